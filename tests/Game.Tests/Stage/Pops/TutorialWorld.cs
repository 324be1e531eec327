/*
 * Loads the sprite atlas bundle from the streaming assets and stores it with the engine after the
 * base world is set up, then clears that entry on disposal before the base world is torn down.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The pop-up world with the game-effect atlas of the tutorial's pictures loaded.</summary>
public class TutorialWorld : StagePopWorld
{
    public const string Atlas = "resources_gameanim_sprite";

    public TutorialWorld()
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, Atlas));
        Assert.NotNull(bundle);
        Assert.True(MainEngine.StoreAtlas(Atlas, bundle.LoadAsset<SpriteAtlas>(Atlas)));
    }

    public override void Dispose()
    {
        MainEngine.StoreAtlas(Atlas, null);
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
