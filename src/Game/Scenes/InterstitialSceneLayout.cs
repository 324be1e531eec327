using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Effects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Scenes.Overlays;

namespace Kurunoki.Game.Scenes;

/// <summary>The intermediate scene "InterstitialScene": its camera (taps and the rectangle ad's placement are
/// reckoned through it), a screen canvas holding a copy of the cover "InterAdMC", and the scene's component, which
/// registers with the scene switcher and opens the cover during the change. The cover belongs to this scene and is
/// removed with it.</summary>
public static class InterstitialSceneLayout
{
    /// <summary>Above the scene canvases, below the fader's loading overlay.</summary>
    public const int SortingOrder = 20000;

    public static void Build()
    {
        var camera = SceneCamera.Add();

        var canvasObject = new GameObject("InterstitialCanvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.WorldCamera = camera;
        canvasObject.AddComponent<CanvasScaler>();

        var scene = new GameObject("InterAdScene");
        scene.SetActive(false);
        var component = scene.AddComponent<InterAdScene>();
        component.interAdMC = CoverUnder(canvasObject.Transform);
        scene.SetActive(true);
    }

    private static InterAdMC? CoverUnder(Transform parent)
    {
        var template = MainEngine.resources?.LoadAsset<GameObject>(AdManager.InterAdTemplateName);
        if (template is null)
        {
            EngineLog.Error("[InterstitialScene]: the cover \"" + AdManager.InterAdTemplateName + "\" is not in the bundle \"resources\"; a plain cover is used.");
            return InterAdMCPrefab.Build(parent).GetComponent<InterAdMC>();
        }
        var copy = EngineObject.Instantiate(template, parent);
        copy.Name = AdManager.InterAdTemplateName;
        return copy.GetComponent<InterAdMC>();
    }
}
