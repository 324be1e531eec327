using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The bonus-game scene "OmakeScene": camera, the selected game's background, the play area with both
/// games under it (inactive until the scene selects one), a transparent hit area and the window frames over it, the
/// upper band with the clock and MENU, the lower band with the cheering cat's window, the countdown digits and the
/// start mark, and the pop-ups. The play band is the stage scene's: 640 x 860, centred 80 units above the screen
/// centre.</summary>
public static partial class OmakeSceneLayout
{
    public const string SceneName = "OmakeScene";

    public const float PlayBandCentreY = 80f;
    public const float PlayBandWidth = 640f;
    public const float PlayBandHeight = 860f;

    public const int BackGroundSortingOrder = -1000;
    public const int HitAreaCanvasOrder = 900;
    public const int FrameCanvasOrder = 1000;
    public const int StartMarkSortingOrder = 1100;
    public const int BandCanvasOrder = 2000;

    public static void Build()
    {
        var camera = SceneCamera.Add();
        var root = new GameObject(SceneName);
        root.SetActive(false);
        var scene = root.AddComponent<OmakeScene>();
        SceneLayers.AddTo(scene);
        BuildBackGround(scene, root.Transform);
        BuildPlayArea(scene, root.Transform);
        BuildHitArea(scene, NewCanvas("OmakeHitCanvas", HitAreaCanvasOrder, camera));
        BuildFrames(scene, NewCanvas("OmakeFrameCanvas", FrameCanvasOrder, camera));
        BuildStartMark(scene, root.Transform);
        BuildBands(scene, NewCanvas("OmakeUICanvas", BandCanvasOrder, camera));
        BuildPops(scene);
        root.SetActive(true);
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

    private static GameObject Ui(string name, Transform parent, Vector2 position, Vector2 size, bool ui = true)
    {
        var go = PrefabParts.Ui(name, parent, position, size);
        go.Layer = ui ? LayerMask.UI : LayerMask.Default;
        return go;
    }

    /// <summary>A picture of the UI kit at the given size.</summary>
    private static Image Picture(string name, Transform parent, Vector2 position, string sprite, Vector2 size, bool sliced = false, bool raycast = false, bool ui = true)
    {
        var image = PrefabParts.Picture(Ui(name, parent, position, size, ui), sprite, sliced, raycast);
        return image;
    }

    /// <summary>A picture of the bonus atlas at the given size.</summary>
    internal static Image OmakePicture(string name, Transform parent, Vector2 position, string sprite, Vector2 size)
    {
        var image = PrefabParts.Ui(name, parent, position, size).AddComponent<Image>();
        image.Sprite = SpriteDataMaster.Instance.getOmakeSprite(sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The game being entered: the one chosen at the select, kept to the two games.</summary>
    private static int SelectedGame() =>
        Math.Clamp(Pro.Instance.GetSelectOmakeNo(), (int)Pro.OMAKE_NAME.JOB, (int)Pro.OMAKE_NAME.SATIETY);
}
