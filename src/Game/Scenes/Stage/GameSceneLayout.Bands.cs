using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class GameSceneLayout
{
    public const int CatIcons = 6;
    public const int ItemIcons = 3;
    public const float UpperBandY = 535f;
    public const float LowerBandY = -405f;
    public const float IconPitch = 66f;

    /// <summary>The upper band (clock, hint buttons, menu) and the lower band (target-cat icons with their check
    /// marks, item icons), each a holder at the canvas centre that the scene moves by the tall-screen offset.</summary>
    private static void BuildBands(GameScene scene, Transform canvas)
    {
        var upper = Ui("UpperUI", canvas, Vector2.Zero, Vector2.Zero);
        var lower = Ui("LowerUI", canvas, Vector2.Zero, Vector2.Zero);
        scene.UpperUI = upper;
        scene.LowerUI = lower;
        // Taller than the strip, so it also covers what a tall screen shows above the design.
        Picture("UpperBand", upper.Transform, new Vector2(0f, UpperBandY + 55f), "ui_band_upper", new Vector2(660f, 160f), sliced: true, raycast: true);
        // Down past the bottom edge: the footer banner sits on it, and a tall screen shows more below the design.
        Picture("LowerBand", lower.Transform, new Vector2(0f, LowerBandY - 110f), "ui_band_lower", new Vector2(660f, 330f), sliced: true, raycast: true);
        BuildClock(scene, upper.Transform);
        BuildButtons(scene, upper.Transform);
        BuildCatRow(scene, lower.Transform);
        BuildItemRow(scene, lower.Transform);
    }

    private static void BuildClock(GameScene scene, Transform band)
    {
        var holder = Ui("CountTxtContainer", band, new Vector2(-170f, UpperBandY), new Vector2(142f, 48f));
        Picture("ClockFrame", holder.Transform, Vector2.Zero, "ui_clock_frame", new Vector2(142f, 48f));
        Picture("ClockIcon", holder.Transform, new Vector2(-50f, 1f), "ui_icon_clock", new Vector2(34f, 34f));
        var text = PrefabParts.Label("CountTxt", holder.Transform, new Vector2(14f, 1f), new Vector2(100f, 44f), 28, "01:00");
        text.Bold = true;
        text.GameObject.Layer = LayerMask.UI;
        scene.CountTxtContainerRect = (RectTransform)holder.Transform;
        scene.CountTxt = text;
    }

    /// <summary>Elements 1 menu, 2 cat hint, 3 item hint, small round buttons in the upper strip.</summary>
    private static void BuildButtons(GameScene scene, Transform band)
    {
        scene.Buttons = new GameObject?[4];
        scene.Buttons[(int)GameScene.BUTTON_INPUT.MENU] = RoundButton("MenuButton", band, new Vector2(272f, UpperBandY), "ui_btn_round_brown", "ui_icon_menu");
        scene.Buttons[(int)GameScene.BUTTON_INPUT.CAT_HINT] = RoundButton("CatHintButton", band, new Vector2(110f, UpperBandY), "ui_btn_round_gold", "ui_icon_cat_hint");
        scene.Buttons[(int)GameScene.BUTTON_INPUT.ITEM_HINT] = RoundButton("ItemHintButton", band, new Vector2(176f, UpperBandY), "ui_btn_round_sky", "ui_icon_item_hint");
    }

    private static GameObject RoundButton(string name, Transform parent, Vector2 position, string sprite, string icon)
    {
        var button = Picture(name, parent, position, sprite, new Vector2(50f, 52f), raycast: true);
        Picture("Icon", button.Transform, new Vector2(0f, 2f), icon, new Vector2(32f, 32f));
        return button.GameObject;
    }

    /// <summary>The target-cat row: left-aligned in a holder at the screen's left edge, so that its no-limit place
    /// (x 125) centres it once the items are hidden.</summary>
    private static void BuildCatRow(GameScene scene, Transform band)
    {
        var edge = Ui("TargetCatHolder", band, new Vector2(-320f, LowerBandY), Vector2.Zero);
        var row = Ui("TargetCatContainer", edge.Transform, new Vector2(12f, 0f), new Vector2(CatIcons * IconPitch, 80f));
        var rowRect = (RectTransform)row.Transform;
        rowRect.Pivot = new Vector2(0f, 0.5f);
        rowRect.LocalPosition = new Vector3(12f, 0f, 0f);
        scene.TargetCatContainerRect = rowRect;
        scene.targetCats = new GameObject?[CatIcons + 1];
        scene.getMarks = new GameObject?[CatIcons + 1];
        for (var n = 1; n <= CatIcons; n++)
        {
            var x = (n - 0.5f) * IconPitch;
            var slot = Picture("CatSlot" + n, row.Transform, new Vector2(x - (CatIcons * IconPitch * 0.5f), 0f), "ui_icon_slot", new Vector2(62f, 62f));
            var icon = Picture("TargetCat" + n, slot.Transform, Vector2.Zero, "ui_white", new Vector2(56f, 56f));
            icon.PreserveAspect = true;
            scene.targetCats[n] = icon.GameObject;
            var mark = Picture("GetMark" + n, slot.Transform, new Vector2(14f, -14f), "ui_check", new Vector2(40f, 40f));
            mark.GameObject.SetActive(false);
            scene.getMarks[n] = mark.GameObject;
        }
    }

    private static void BuildItemRow(GameScene scene, Transform band)
    {
        var row = Ui("TargetItemsContainer", band, new Vector2(210f, LowerBandY), new Vector2(ItemIcons * IconPitch, 80f));
        scene.TargetItemsContainer = row;
        scene.targetItems = new GameObject?[ItemIcons + 1];
        for (var n = 1; n <= ItemIcons; n++)
        {
            var x = (n - 2) * IconPitch;
            var slot = Picture("ItemSlot" + n, row.Transform, new Vector2(x, 0f), "ui_item_slot", new Vector2(60f, 60f));
            var icon = Picture("TargetItem" + n, slot.Transform, Vector2.Zero, "ui_white", new Vector2(48f, 48f));
            icon.PreserveAspect = true;
            scene.targetItems[n] = icon.GameObject;
        }
    }
}
