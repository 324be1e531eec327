using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Scenes.Overlays;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The framework world with the real bundles "resources" and "resources_zengamen", the overlays' layouts,
/// the cat and game-animation atlases, the engine's ray cast for taps, and a recording banner and rectangle.</summary>
public class AdOverlayFixture : FrameworkFixture
{
    private static readonly string[] Atlases = ["resources_catanim_sprite", "resources_gameanim_sprite"];

    public AdOverlayFixture()
    {
        MyClickManager.Probe = new RaycastHitProbe();
        MainEngine.resources = Open(MainEngine.ResourcesBundleName);
        MainEngine.resources_zengamen = Open(MainEngine.ZengamenBundleName);
        foreach (var name in Atlases)
        {
            Assert.True(MainEngine.StoreAtlas(name, Open(name).LoadAsset<SpriteAtlas>(name)));
        }
        AdOverlayPrefabs.Register();
        Ads.Bind(Recorded, Recorded, null);
    }

    internal RecordingAds Recorded { get; } = new();

    public override void Dispose()
    {
        MainEngine.ResetResources();
        MyClickManager.Probe = null;
        base.Dispose();
    }

    private static AssetBundle Open(string name)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name));
        Assert.True(bundle is not null, $"bundle \"{name}\" did not open");
        return bundle;
    }

    /// <summary>Changes to <paramref name="scene"/> and gives it what a built scene has: a camera and a full-screen
    /// ad layer canvas.</summary>
    public GameObject EnterSceneWithAdLayer(string scene)
    {
        ChangeTo(scene);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        var layer = new GameObject("AdLayer", typeof(RectTransform));
        var canvas = layer.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        // Over the scene's own canvases, as the scene's ad layer is.
        canvas.SortingOrder = SceneLayers.AdLayerOrder;
        layer.AddComponent<CanvasScaler>();
        Scene!.adLayer = layer;
        Host.Step();
        return layer;
    }

    /// <summary>A tap in the middle of the object's rectangle, as the player's finger.</summary>
    public void TapOn(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        Host.Tap(Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y)));
    }
}
