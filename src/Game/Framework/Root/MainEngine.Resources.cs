using System.Collections;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    public const string ResourcesBundleName = "resources";
    public const string ZengamenBundleName = "resources_zengamen";

    /// <summary>The bundle "resources": overlays and pop-ups of several subsystems.</summary>
    public static AssetBundle? resources;

    public static AssetBundle? seResources;

    public static AssetBundle? bgmResources;

    /// <summary>The bundle "resources_zengamen": the full-screen cross-promotion page.</summary>
    public static AssetBundle? resources_zengamen;

    /// <summary>Set when the bundle "resources" has been stored.</summary>
    public bool IsLoadedLocalResources { get; private set; }

    public bool IsLoadedDownloadedResources { get; private set; }

    /// <summary>Opens the two resource bundles, one a frame, then skins the app wall.</summary>
    public IEnumerator LoadLocalResources()
    {
        EngineLog.Debug("LoadLocalResources() @ リソース読み込み開始");
        var zengamen = OpenBundle(ZengamenBundleName);
        yield return null;
        resources_zengamen = zengamen;
        var local = OpenBundle(ResourcesBundleName);
        yield return null;
        resources = local;
        IsLoadedLocalResources = true;
        StartUpTimeline.Mark(StartUpTimeline.ResourcesStored);
        SystemSetup();
        EngineLog.Debug("LoadLocalResources() @ リソース読み込み完了");
    }

    /// <summary>Opens the ten atlas bundles, one a frame, and stores the atlas of each under its name.</summary>
    public IEnumerator resourcesAssetBundleLoad()
    {
        foreach (var name in AtlasBundleNames)
        {
            var atlas = OpenBundle(name)?.LoadAsset<SpriteAtlas>(name);
            if (atlas is null)
            {
                EngineLog.Error("[MainEngine]: resourcesAssetBundleLoad() @ the bundle \"" + name + "\" holds no atlas of its name.");
            }
            yield return null;
            StoreAtlas(name, atlas);
            EngineLog.Debug(name + "=" + (atlas?.ToString() ?? "null"));
        }
        StartUpTimeline.Mark(StartUpTimeline.AtlasesStored);
    }

    /// <summary>Gives the app wall its skin.</summary>
    public void SystemSetup() => AdManager.Instance.useJishaWall("wall_haikei", "wall_botan_tojiru", "wall_rogo_jisya");

    /// <summary>How many bundles start-up has opened so far (both routines).</summary>
    public static int BundlesOpened { get; private set; }

    /// <summary>The frame in which each bundle was opened, in opening order.</summary>
    public static IReadOnlyList<(string Name, int Frame)> OpenedBundles => opened;

    private static readonly List<(string Name, int Frame)> opened = [];

    private static AssetBundle? OpenBundle(string name)
    {
        var path = Path.Combine(Application.StreamingAssetsPath, name);
        BundlesOpened++;
        opened.Add((name, Engine.Timing.Time.FrameCount));
        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle is null)
        {
            EngineLog.Error("[MainEngine]: the bundle \"" + name + "\" could not be opened from " + path + ".");
        }
        return bundle;
    }

    /// <summary>Forgets the bundles and atlases of an earlier run in this process (tests start several).</summary>
    internal static void ResetResources()
    {
        resources = null;
        seResources = null;
        bgmResources = null;
        resources_zengamen = null;
        foreach (var name in AtlasBundleNames)
        {
            StoreAtlas(name, null);
        }
        BundlesOpened = 0;
        opened.Clear();
    }
}
