using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

public static partial class OmakeSceneLayout
{
    public const string JobBackGround = "omake_bg_job";
    public const string SatietyBackGround = "omake_bg_satiety";

    /// <summary>Builds bonus game n under the play area; the games' own layouts unless a test puts in its own.</summary>
    public static Func<int, Transform, OmakeSetBase> GameSource { get; set; } = BuildGame;

    /// <summary>The selected game's background over the whole screen, behind everything; drawn at half size, so at
    /// scale 2.</summary>
    private static void BuildBackGround(OmakeScene scene, Transform root)
    {
        var go = new GameObject("BackGround");
        go.Transform.SetParent(root, false);
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteDataMaster.Instance.getOmakeSprite(SelectedGame() == 1 ? JobBackGround : SatietyBackGround);
        renderer.SortingOrder = BackGroundSortingOrder;
        scene.BackGround = go;
    }

    /// <summary>The play area at the centre of the play band, unscaled, with both games under it: element n of the
    /// scene's games is bonus game n.</summary>
    private static void BuildPlayArea(OmakeScene scene, Transform root)
    {
        var area = new GameObject("PlayArea", typeof(RectTransform));
        var rect = (RectTransform)area.Transform;
        rect.SetParent(root, false);
        rect.LocalPosition = new Vector3(0f, PlayBandCentreY, 0f);
        rect.SizeDelta = new Vector2(PlayBandWidth, PlayBandHeight);
        scene.omakeSetClasses = [null, GameSource(1, rect), GameSource(2, rect)];
    }

    private static OmakeSetBase BuildGame(int omakeNo, Transform area) =>
        omakeNo == 1 ? OmakeJobLayout.Build(area) : OmakeSatietyLayout.Build(area);

    /// <summary>In front of the game for the ray cast; it takes the flicks of the paper game and passes every touch
    /// on to what lies behind it (the mice).</summary>
    private static void BuildHitArea(OmakeScene scene, Transform canvas)
    {
        var hit = Picture("HitArea", canvas, new Vector2(0f, PlayBandCentreY), "ui_white",
            new Vector2(PlayBandWidth, PlayBandHeight), raycast: true, ui: false);
        hit.Color = new Color(1f, 1f, 1f, 0f);
        scene.HitArea = hit.GameObject;
    }

    /// <summary>The two frames around the play band (the red one of the last 3 seconds inactive) and the digits 0 to
    /// 3 in its middle.</summary>
    private static void BuildFrames(OmakeScene scene, Transform canvas)
    {
        var size = new Vector2(PlayBandWidth, PlayBandHeight);
        var centre = new Vector2(0f, PlayBandCentreY);
        scene.NormalStageWindow = Picture("NormalStageWindow", canvas, centre, "ui_stage_window_normal", size, sliced: true, raycast: true, ui: false).GameObject;
        var countdown = Picture("CountDownStageWindow", canvas, centre, "ui_stage_window_countdown", size, sliced: true, raycast: true, ui: false);
        countdown.GameObject.SetActive(false);
        scene.CountDownStageWindow = countdown.GameObject;
        scene.coundDownObjects = new GameObject?[4];
        for (var digit = 0; digit <= 3; digit++)
        {
            var image = PrefabParts.Picture(Ui("CountDown" + digit, canvas, centre, Vector2.Zero), "ui_count_" + digit);
            image.SetNativeSize();
            image.GameObject.SetActive(false);
            scene.coundDownObjects[digit] = image.GameObject;
        }
    }

    /// <summary>The start mark after the countdown, a sprite in the middle of the play band above the frames.</summary>
    private static void BuildStartMark(OmakeScene scene, Transform root)
    {
        var mark = new GameObject("CountDownStartObject");
        mark.Transform.SetParent(root, false);
        mark.Transform.LocalPosition = new Vector3(0f, PlayBandCentreY, 0f);
        var renderer = mark.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteDataMaster.Instance.getOmakeSprite("omake_start_mark");
        renderer.SortingOrder = StartMarkSortingOrder;
        mark.SetActive(false);
        scene.CountDownStartObject = mark;
    }
}
