using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

public static partial class OmakeSceneLayout
{
    public const float UpperBandY = 535f;
    public const float LowerBandY = -405f;

    /// <summary>The upper band (the clock in the middle, MENU at the right) and the lower band (the cheering cat's
    /// window above the footer banner), each a holder at the canvas centre that the scene moves by the tall-screen
    /// offset.</summary>
    private static void BuildBands(OmakeScene scene, Transform canvas)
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
        BuildMenuButton(scene, canvas);
        var window = CatWindow(lower.Transform, new Vector2(0f, LowerBandY));
        scene.CatWindowContainer = window.Root;
        scene.WindowCatImage = window.Cat;
        scene.WindowNameText = window.Name;
        scene.WindowDialogText = window.Dialog;
    }

    private static void BuildClock(OmakeScene scene, Transform band)
    {
        var holder = Ui("CountTxtContainer", band, new Vector2(0f, UpperBandY), new Vector2(170f, 56f));
        Picture("ClockFrame", holder.Transform, Vector2.Zero, "ui_clock_frame", new Vector2(170f, 56f));
        Picture("ClockIcon", holder.Transform, new Vector2(-58f, 1f), "ui_icon_clock", new Vector2(40f, 40f));
        var text = PrefabParts.Label("CountTxt", holder.Transform, new Vector2(16f, 1f), new Vector2(120f, 50f), 32, "00:30");
        text.Bold = true;
        text.GameObject.Layer = LayerMask.UI;
        scene.CountTxtContainerRect = (RectTransform)holder.Transform;
        scene.CountTxt = text;
    }

    /// <summary>MENU, a round button at the right of the upper strip. It sits on the canvas itself: the scene moves it
    /// by the tall-screen offset on its own.</summary>
    private static void BuildMenuButton(OmakeScene scene, Transform canvas)
    {
        var button = Picture("MenuButton", canvas, new Vector2(272f, UpperBandY), "ui_btn_round_brown", new Vector2(50f, 52f), raycast: true);
        Picture("Icon", button.Transform, new Vector2(0f, 2f), "ui_icon_menu", new Vector2(32f, 32f));
        scene.Buttons = [null, button.GameObject];
    }
}
