using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes.Title;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The stage-select scene "SelectScene": camera, the background with the drifting paw pattern, the page
/// carousel in the middle of the screen, the upper band with the title ribbon, the lower band with the page dots
/// between the arrows, and the two pop-ups.</summary>
public static partial class SelectSceneLayout
{
    public const string SceneName = "SelectScene";

    public const int BackgroundCanvasOrder = 0;
    public const int CarouselCanvasOrder = 1000;
    public const int BandCanvasOrder = 2000;

    public static void Build()
    {
        var camera = SceneCamera.Add();
        var root = new GameObject(SceneName);
        root.SetActive(false);
        var scene = root.AddComponent<SelectScene>();
        SceneLayers.AddTo(scene);
        BuildBackground(scene, NewCanvas("SelectBackCanvas", BackgroundCanvasOrder, camera));
        BuildCarousel(scene, NewCanvas("SelectCarouselCanvas", CarouselCanvasOrder, camera));
        BuildBands(scene, NewCanvas("SelectUICanvas", BandCanvasOrder, camera));
        var pops = scene.popLayer!.Transform;
        scene.StageSelectPop = StageSelectPopLayout.Build(pops);
        scene.ReviewPopClasses = ReviewPopLayout.Build(pops);
        root.SetActive(true);
    }

    /// <summary>The select background, taller than the design so a tall screen shows no edge, under the pattern.</summary>
    private static void BuildBackground(SelectScene scene, Transform canvas)
    {
        var back = PrefabParts.Ui("Haikei", canvas, Vector2.Zero, new Vector2(320f, 700f));
        PrefabParts.Picture(back, "ui_bg_select");
        back.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        scene.BackGroundAnim = PawPatternLayout.Build(canvas);
    }

    private static Transform NewCanvas(string name, int order, Camera camera)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.WorldCamera = camera;
        go.AddComponent<CanvasScaler>();
        return go.Transform;
    }
}
