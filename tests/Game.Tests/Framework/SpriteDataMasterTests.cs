/*
 * Loads real atlas bundles from disk, stores them in MainEngine under their bundle names and reads
 * sprites back through SpriteDataMaster, whose getters cache by sprite name, one cache per atlas.
 * An atlas has to be stored before its getter can find anything. The stored atlases are static, so
 * Dispose empties them after each test.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The sprite caches over the real atlas bundles of the test output.</summary>
public sealed class SpriteDataMasterTests : FrameworkFixture
{
    /// <summary>
    /// The bundle's name is also the name of the atlas asset inside it, so one string serves for
    /// the file, the asset and the slot.
    /// </summary>
    private static void Store(string bundleName)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, bundleName));
        Assert.NotNull(bundle);
        Assert.True(MainEngine.StoreAtlas(bundleName, bundle.LoadAsset<SpriteAtlas>(bundleName)));
    }

    public override void Dispose()
    {
        // Clears every slot, whichever ones the test filled, so that a later test which expects an
        // unloaded atlas does not find this one's.
        foreach (var name in MainEngine.AtlasBundleNames)
        {
            MainEngine.StoreAtlas(name, null);
        }
        base.Dispose();
    }

    [Fact]
    public void ANameIsLookedUpOnceAndTheSameSpriteComesBack()
    {
        Store("resources_select_thumb_sprite");
        var sprites = SpriteDataMaster.Instance;
        var first = sprites.getSelectThumb("Thumb_CAFE");
        Assert.NotNull(first);
        Assert.Same(first, sprites.getSelectThumb("Thumb_CAFE"));
        Assert.Same(first, sprites.SelectThumbs["Thumb_CAFE"]);
        Assert.True(sprites.getSelectThumbSpriteLoaded());
    }

    [Fact]
    public void AMissingSpriteIsLoggedWithItsAtlasOnceAndCachedAsNone()
    {
        Store("resources_stagecat_sprite");
        var sprites = SpriteDataMaster.Instance;
        Assert.Null(sprites.getStageCat("Cat_NOWHERE_9"));
        Assert.Null(sprites.getStageCat("Cat_NOWHERE_9"));
        // Two lookups but one log line: the second answer comes from the cache, where the key
        // exists with no sprite.
        Assert.Single(Logs.Lines, l => l.Message.Contains("resources_stagecat_sprite / Cat_NOWHERE_9", StringComparison.Ordinal));
        Assert.True(sprites.StageCats.ContainsKey("Cat_NOWHERE_9"));
    }

    [Fact]
    public void BeforeItsAtlasIsLoadedAGetterAnswersNoneAndCachesNothing()
    {
        var sprites = SpriteDataMaster.Instance;
        Assert.False(sprites.getSelectThumbGraySpriteLoaded());
        Assert.Null(sprites.getSelectThumbGray("Thumb_CAFE_g"));
        // Had the early miss been cached, the getter would go on answering null after the atlas is
        // stored below.
        Assert.Empty(sprites.SelectThumbGrays);
        Store("resources_select_thumb_gray_sprite");
        Assert.NotNull(sprites.getSelectThumbGray("Thumb_CAFE_g"));
    }

    [Fact]
    public void EachAtlasKeepsItsOwnCache()
    {
        Store("resources_select_thumb_sprite");
        var sprites = SpriteDataMaster.Instance;
        Assert.NotNull(sprites.getSelectThumb("Thumb_ZOO"));
        // The name is already cached for the thumbnails, but the omake atlas is not stored, so the
        // answer is null and its cache stays empty.
        Assert.Null(sprites.getOmakeSprite("Thumb_ZOO"));
        Assert.Empty(sprites.OmakeSprites);
    }

    [Fact]
    public void EveryAtlasBundleHoldsTheAtlasOfItsName()
    {
        foreach (var name in MainEngine.AtlasBundleNames)
        {
            // Store asserts on each bundle, so a missing file or an atlas under another name fails
            // here, before the getters are asked.
            Store(name);
        }
        var sprites = SpriteDataMaster.Instance;
        Assert.True(new[]
        {
            sprites.getCatAnimSpriteLoaded(), sprites.getStageCatSpriteLoaded(), sprites.getBgAnimSpriteLoaded(), sprites.getTitleAnimSpriteLoaded(),
            sprites.getGameAnimSpriteLoaded(), sprites.getGameNoAnimSpriteLoaded(), sprites.getSelectThumbSpriteLoaded(),
            sprites.getSelectThumbGraySpriteLoaded(), sprites.GetOmakeSpriteLoaded(),
        }.All(loaded => loaded));
        Assert.NotNull(sprites.getTitleAnim("title_ねこ1"));
    }
}
