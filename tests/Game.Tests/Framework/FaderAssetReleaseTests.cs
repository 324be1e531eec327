/*
 * Checks which decoded sprites survive a scene change by comparing object identity. One sprite is
 * shown by a scene that is then left, the other by an object kept across scenes; asking each atlas
 * for the name again tells whether it still holds the same instance.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Scenes;

namespace Kurunoki.Game.Tests.Framework;

public sealed class FaderAssetReleaseTests : FrameworkFixture
{
    [Fact]
    public void AfterASceneChangeThePagesOnlyTheSceneLeftBehindUsedAreReleasedAndPersistentOnesStay()
    {
        // The atlases become available only after some frames, so the test must wait before it
        // reads their sprite names.
        Host.RunUntil(() => MainEngine.resources_omake_sprite is not null && MainEngine.resources_select_thumb_sprite is not null);
        var sceneAtlas = MainEngine.resources_omake_sprite!;
        var keptAtlas = MainEngine.resources_select_thumb_sprite!;
        var sceneSprite = sceneAtlas.GetSprite(sceneAtlas.SpriteNames[0])!;
        var keptSprite = keptAtlas.GetSprite(keptAtlas.SpriteNames[0])!;
        Host.World.Scenes.Register("Shelf", _ =>
        {
            var shelf = new GameObject("Shelf");
            shelf.AddComponent<PlaceholderScene>();
            shelf.AddComponent<SpriteRenderer>().Sprite = sceneSprite;
        });
        var keeper = new GameObject("keeper");
        keeper.AddComponent<SpriteRenderer>().Sprite = keptSprite;
        EngineObject.DontDestroyOnLoad(keeper);

        ChangeTo("Shelf");
        // While Shelf is the current scene the atlas must keep handing out the same instance,
        // which makes the later difference the result of leaving it.
        Assert.Same(sceneSprite, sceneAtlas.GetSprite(sceneSprite.Name));
        ChangeTo("TitleScene");

        // The shelf's page was given back, so the atlas decodes its sprite anew; the persistent one's stays.
        Assert.NotSame(sceneSprite, sceneAtlas.GetSprite(sceneSprite.Name));
        Assert.Same(keptSprite, keptAtlas.GetSprite(keptSprite.Name));
        Assert.Same(keeper.GetComponent<SpriteRenderer>()!.Sprite, keptSprite);
    }
}
