using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

public static partial class SelectSceneLayout
{
    public const string Title = "ステージセレクト";
    public const float RibbonY = 468f;
    public const float DotRowY = -448f;
    public const float ArrowX = 262f;
    public static readonly Vector2 ArrowSize = new(70f, 84f);

    /// <summary>The upper band with the title ribbon and the lower band with the arrows and the dot template, each a
    /// holder at the canvas centre that the scene moves by the tall-screen offset. The dots and the arrows share the
    /// lower band, whose local coordinates the dot row is laid out in.</summary>
    private static void BuildBands(SelectScene scene, Transform canvas)
    {
        var upper = PrefabParts.Ui("UpperUI", canvas, Vector2.Zero, Vector2.Zero);
        var lower = PrefabParts.Ui("LowerUI", canvas, Vector2.Zero, Vector2.Zero);
        scene.UpperUI = upper;
        scene.LowerUI = lower;
        BuildRibbon(upper.Transform);
        scene.StageMoveButtons = new GameObject?[3];
        scene.StageMoveButtons[(int)SelectScene.MOVE_BUTTON.LEFT] = Arrow("PrevButton", lower.Transform, -ArrowX, "ui_arrow_left");
        scene.StageMoveButtons[(int)SelectScene.MOVE_BUTTON.RIGHT] = Arrow("NextButton", lower.Transform, ArrowX, "ui_arrow_right");
        var dot = PageDotLayout.BuildTemplate(lower.Transform);
        dot.Transform.LocalPosition = new Vector3(0f, DotRowY, 0f);
        scene.PageDotOriginal = dot;
    }

    private static void BuildRibbon(Transform band)
    {
        var ribbon = PrefabParts.Ui("TitleRibbon", band, new Vector2(0f, RibbonY), new Vector2(440f, 96f));
        PrefabParts.Picture(ribbon, "ui_panel_header", sliced: true);
        var paw = PrefabParts.Ui("Paw", ribbon.Transform, new Vector2(-170f, 4f), new Vector2(44f, 44f));
        PrefabParts.Picture(paw, "ui_icon_paw");
        var title = PrefabParts.Label("TitleText", ribbon.Transform, new Vector2(14f, 4f), new Vector2(330f, 70f), 40, Title);
        title.Bold = true;
        title.Color = new Engine.Rendering.Color(1f, 0.98f, 0.93f, 1f);
    }

    private static GameObject Arrow(string name, Transform band, float x, string sprite)
    {
        var arrow = PrefabParts.Ui(name, band, new Vector2(x, DotRowY), ArrowSize);
        var image = PrefabParts.Picture(arrow, sprite, raycastTarget: true);
        image.PreserveAspect = true;
        return arrow;
    }
}
