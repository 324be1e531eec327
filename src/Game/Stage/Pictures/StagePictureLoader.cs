using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>Opens a stage's bundle ("stage_" + TAG) and builds its picture from the placement table. One stage is
/// open at a time: only the stage being played is decoded.</summary>
public static partial class StagePictureLoader
{
    public const string BundlePrefix = "stage_";

    public const string PlacementName = "placement";

    private static AssetBundle? open;

    /// <summary>The bundle of the picture loaded last, while it is open.</summary>
    public static AssetBundle? OpenBundle => open is { IsOpen: true } ? open : null;

    /// <summary>The picture of the theme TAG under the parent, or null (logged) when the stage has no picture or
    /// its table is malformed.</summary>
    public static StagePicture? Load(string tag, Transform parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        ArgumentNullException.ThrowIfNull(parent);
        Release();
        var name = BundlePrefix + tag;
        var path = Path.Combine(Application.StreamingAssetsPath, name);
        if (!File.Exists(path))
        {
            EngineLog.Warning($"[StagePictureLoader]: stage {tag} has no picture ({name} is not built).");
            return null;
        }

        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle is null)
        {
            return null;
        }

        StagePlacement placement;
        try
        {
            var text = bundle.LoadAsset<TextAsset>(PlacementName) ?? throw new FormatException($"it has no \"{PlacementName}\" text");
            placement = StagePlacementReader.Read(text.Bytes);
        }
        catch (FormatException e)
        {
            EngineLog.Error($"[StagePictureLoader]: the placement table of {name} is malformed: {e.Message}");
            bundle.Unload(true);
            return null;
        }

        open = bundle;
        // The picture shows nearly every page of its bundle at once: decode them side by side.
        bundle.DecodeAllPages();
        return Build(tag, placement, bundle, parent);
    }

    /// <summary>Closes the bundle of the picture loaded last and forgets the sprite cache's stage sprites, so the
    /// release of unused assets after the scene is left frees the stage's textures.</summary>
    public static void Release()
    {
        if (open is null)
        {
            return;
        }

        open.Unload(false);
        open = null;
        if (SpriteDataMaster.HasInstance)
        {
            // The cache would keep the stage's frame and icon pages alive; a later look-up finds the sprites again.
            var sdm = SpriteDataMaster.Instance;
            sdm.AnimBgs.Clear();
            sdm.AnimCats.Clear();
            sdm.StageCats.Clear();
            sdm.StageItems.Clear();
        }
    }
}
