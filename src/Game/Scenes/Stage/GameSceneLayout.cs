using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Stage;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The stage scene "GameScene": camera, the picture behind a transparent hit area and the window frames,
/// the bands with the clock, icons and buttons, the start board, the templates of the effects and the pop-ups.
/// The picture's play band is 640 x 860, from 350 units below the screen centre to 510 above it; the upper band
/// holds the clock and the buttons, the lower one the target-cat and item icons above the footer banner.</summary>
public static partial class GameSceneLayout
{
    public const string SceneName = "GameScene";

    /// <summary>The centre of the play band, above the screen centre.</summary>
    public const float PlayBandCentreY = 80f;
    public const float PlayBandWidth = 640f;
    public const float PlayBandHeight = 860f;

    public const int HitAreaCanvasOrder = 900;
    public const int FrameCanvasOrder = 1000;
    public const int EffectSortingOrder = 1100;
    public const int BandCanvasOrder = 2000;
    public const int FlyingEffectSortingOrder = 2100;
    public const int BoardCanvasOrder = 3000;

    public static void Build()
    {
        var camera = SceneCamera.Add();
        var root = new GameObject(SceneName);
        root.SetActive(false);
        var scene = root.AddComponent<GameScene>();
        SceneLayers.AddTo(scene);
        BuildPicture(scene, root.Transform);
        BuildFrames(scene, NewCanvas("StageFrameCanvas", FrameCanvasOrder, camera));
        BuildBands(scene, NewCanvas("StageUICanvas", BandCanvasOrder, camera));
        BuildBoard(scene, NewCanvas("StartBoardCanvas", BoardCanvasOrder, camera));
        BuildTemplates(scene, root.Transform);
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

    /// <summary>A picture of the UI kit at its native size, or of the given size.</summary>
    private static Image Picture(string name, Transform parent, Vector2 position, string sprite, Vector2? size = null, bool sliced = false, bool raycast = false, bool ui = true)
    {
        var go = Ui(name, parent, position, size ?? Vector2.Zero, ui);
        var image = PrefabParts.Picture(go, sprite, sliced, raycast);
        if (size is null)
        {
            image.SetNativeSize();
        }
        return image;
    }

    private static Sprite? KitSprite(string name)
    {
        var sprite = MainEngine.resources?.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            EngineLog.Warning("[GameSceneLayout]: the sprite \"" + name + "\" is not in the bundle \"resources\".");
        }
        return sprite;
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform)
        {
            SetLayer(child.GameObject, layer);
        }
    }
}
