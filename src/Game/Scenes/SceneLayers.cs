using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Scenes;

/// <summary>The two full-screen canvases every scene carries for what other subsystems put over it: the pop-up layer
/// (server error, download confirmation) and, above it, the ad layer (ad overlays, the connecting overlay,
/// cross-promotion pages). Both stay below the fader's loading overlay.</summary>
public static class SceneLayers
{
    public const string PopLayerName = "PopLayer";
    public const string AdLayerName = "AdLayer";
    public const int PopLayerOrder = 20000;
    public const int AdLayerOrder = 25000;

    /// <summary>Makes both layers as objects of the scene being built and hands them to its controller.</summary>
    public static void AddTo(SceneTemplate scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.popLayer = Layer(PopLayerName, PopLayerOrder);
        scene.adLayer = Layer(AdLayerName, AdLayerOrder);
    }

    private static GameObject Layer(string name, int order)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.OverrideSorting = true;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<ScreenCanvasFit>();
        return go;
    }
}
