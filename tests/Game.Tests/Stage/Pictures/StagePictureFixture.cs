/*
 * Gives picture tests a headless world that reads its bundles from the fixture build. The
 * constructor loads the shared atlases and stores them in MainEngine, where the stage pictures
 * find their frames, and makes a Parent to load pictures under. Dispose takes this apart again
 * before the base world goes.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Stage.Pictures;

/// <summary>A headless world whose StreamingAssets are the built fixture pictures, with the shared atlases the
/// pictures draw frames from stored as start-up stores them.</summary>
public class StagePictureFixture : FrameworkFixture
{
    private static readonly string[] SharedAtlases = ["resources_bganim_sprite", "resources_catanim_sprite", "resources_stagecat_sprite", "resources_stageitem_sprite"];

    public StagePictureFixture()
        : base(platform: new PlatformInfo
        {
            StreamingAssetsPath = BuiltFixturePictures.StreamingAssets,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "kurunoki-headless-" + Environment.ProcessId),
        })
    {
        foreach (var name in SharedAtlases)
        {
            // The path comes from the platform handed to the base constructor, so the world has to
            // exist before an atlas is loaded.
            var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name));
            Bundles.Add(bundle!);
            MainEngine.StoreAtlas(name, bundle!.LoadAsset<SpriteAtlas>(name));
        }

        Parent = new GameObject("StageZoom", typeof(RectTransform)).Transform;
    }

    public List<AssetBundle> Bundles { get; } = [];

    public Transform Parent { get; }

    public override void Dispose()
    {
        StagePictureLoader.Release();
        // MainEngine lets go of the atlases before their bundles are unloaded, so it does not keep
        // assets whose bundle is gone.
        foreach (var name in SharedAtlases)
        {
            MainEngine.StoreAtlas(name, null);
        }

        foreach (var bundle in Bundles)
        {
            bundle.Unload(true);
        }

        base.Dispose();
    }
}
