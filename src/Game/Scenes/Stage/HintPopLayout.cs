/*
 * Builds the hint pop-up for either cats or items from one routine, with the type choosing names,
 * captions, row count and row height. The shell from StagePopLayout comes first, then two frames
 * of equal size and place inside its window: hint rows and the locked offer. Both frames start
 * inactive, so one must be activated before its content can show. Wiring comes last, handing the
 * finished objects to the HintPop component on the shell's root.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The cat or item hint pop-up, laid out under the stage scene's pop-up layer: the locked frame offering
/// the video, the released frame with one picture and one hint per target, and the ad-failure notice above both.</summary>
public static class HintPopLayout
{
    /// <summary>Every stage hides this many target cats and items.</summary>
    public const int CatTargets = 6;
    public const int ItemTargets = 3;

    /// <summary>
    /// The {0} takes the subject together with its particle, such as "ねこのヒントが", so the sentence
    /// reads on into its last line.
    /// </summary>
    public const string LockedText = "動画を見ると\nこのステージの{0}\nぜんぶ見られるよ！";

    private static readonly Vector2 WindowSize = new(580f, 840f);

    public static HintPop Build(Transform parent, HintPop.POP_TYPE type)
    {
        // Any type other than ITEM is laid out as the cat version.
        var isCat = type != HintPop.POP_TYPE.ITEM;
        var shell = StagePopLayout.Build(isCat ? "CatHintPop" : "ItemHintPop", parent, WindowSize);
        var window = shell.Window;
        StagePopLayout.Header(window, "ui_logo_hint");
        StagePopLayout.Label(window, new Vector2(0f, 330f), new Vector2(480f, 44f), 28, isCat ? "ねこのヒント" : "アイテムのヒント").Bold = true;
        var close = StagePopLayout.CloseButton(window);

        var targets = isCat ? CatTargets : ItemTargets;
        var released = PrefabParts.Ui("ReleasedFrame", window, new Vector2(0f, -40f), new Vector2(540f, 680f));
        // Targets count from 1 and slot 0 stays null, so the cat arrays have 7 entries and the
        // item arrays 4.
        var images = new Image?[targets + 1];
        var texts = new Text?[targets + 1];
        var rowHeight = isCat ? 104f : 150f;
        // Centres the rows on the frame: six cat rows of 104 run from 260 down to -260, three item
        // rows of 150 from 150 down to -150.
        var top = (rowHeight * (targets - 1)) * 0.5f;
        for (var n = 1; n <= targets; n++)
        {
            var row = PrefabParts.Ui("Hint" + n, released.Transform, new Vector2(0f, top - ((n - 1) * rowHeight)), new Vector2(520f, rowHeight - 10f));
            PrefabParts.Picture(row, "ui_panel_inner", sliced: true);
            var slot = PrefabParts.Ui("Slot", row.Transform, new Vector2(-200f, 0f), new Vector2(84f, 84f));
            PrefabParts.Picture(slot, isCat ? "ui_icon_slot" : "ui_item_slot");
            var picture = PrefabParts.Ui("Picture", slot.Transform, Vector2.Zero, new Vector2(72f, 72f));
            images[n] = PrefabParts.Picture(picture, "ui_white");
            // Keeps a target's picture undistorted when its proportions differ from the square 72
            // x 72 box.
            images[n]!.PreserveAspect = true;
            texts[n] = StagePopLayout.Label(row.Transform, new Vector2(50f, 0f), new Vector2(380f, rowHeight - 16f), 24, "", TextAlignment.MiddleLeft);
        }

        var unopened = PrefabParts.Ui("UnopenedFrame", window, new Vector2(0f, -40f), new Vector2(540f, 680f));
        StagePopLayout.Icon(unopened.Transform, new Vector2(0f, 220f), "ui_icon_lock", 96f);
        PrefabParts.Picture(PrefabParts.Ui("Cat", unopened.Transform, new Vector2(0f, 80f), new Vector2(140f, 140f)), "ui_cat_ask");
        StagePopLayout.Label(unopened.Transform, new Vector2(0f, -60f), new Vector2(500f, 130f), 28,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, LockedText, isCat ? "ねこのヒントが" : "アイテムのヒントが"));
        var view = StagePopLayout.IconPill("ViewButton", unopened.Transform, new Vector2(0f, -190f), 340f, "gold", "ui_icon_video", "動画を見る");
        var dontWatch = PrefabParts.PillButton("DontWatchButton", unopened.Transform, new Vector2(0f, -290f), "ui_btn_cream", "見ない");

        released.SetActive(false);
        unopened.SetActive(false);
        // Wire puts null at index 0, so the close, view and don't-watch buttons become 1, 2 and 3;
        // reordering the arguments renumbers them.
        var pop = shell.Wire(shell.Root.AddComponent<HintPop>(), close, view, dontWatch);
        pop.ReleasedFrame = released;
        pop.UnopenedFrame = unopened;
        pop.ItemImages = images;
        pop.Texts = texts;
        // Parented to the root, beside the panel and not inside it, so the panel's inactive state
        // doesn't hide the notice.
        pop.AdFailurePop = AdFailurePopLayout.Build(shell.Root.Transform);
        return pop;
    }
}
