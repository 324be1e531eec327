/*
 * Builds the rating prompt as one pop-up shell whose window holds three panels stacked in the same
 * place. Build makes the shell and its ribbon, has Step make each panel, hangs the buttons on the
 * panel they belong to, and then wires them to the ReviewPop component. Each panel leaves Step
 * inactive and Build activates none, so the pop-up shows no step until a panel is switched on.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The rating prompt under the select scene's pop-up layer: one panel a step (the question, the review
/// request, the thanks), each with its cat, its message and the buttons it offers.</summary>
public static class ReviewPopLayout
{
    public const string Title = "アンケート";
    public const string QuestionText = "ねこさがしは\nたのしんで もらえてる？";
    public const string RequestText = "よかった！\nストアで レビューを かいて\nおうえん してくれると うれしいな";
    public const string ThanksText = "こたえてくれて ありがとう！\nこれからも よろしくね";

    private static readonly Vector2 WindowSize = new(560f, 600f);

    public static ReviewPop Build(Transform parent)
    {
        var shell = StagePopLayout.Build("ReviewPop", parent, WindowSize);
        var window = shell.Window;
        StageSelectPopLayout.Ribbon(window, Title);

        var question = Step(window, "QuestionFrame", "ui_cat_ask", QuestionText);
        var funny = StagePopLayout.IconPill("FunnyButton", question.Transform, new Vector2(-128f, -180f), 236f, "coral", "ui_icon_heart", "たのしい！");
        var subtle = PrefabParts.PillButton("SubtleButton", question.Transform, new Vector2(128f, -180f), "ui_btn_cream", "いまいち…");

        var request = Step(window, "RequestFrame", "ui_cat_happy", RequestText);
        var review = StagePopLayout.IconPill("ReviewButton", request.Transform, new Vector2(0f, -130f), 380f, "gold", "ui_icon_review", "レビューする");
        // The pill is 84 high, so it reaches down to -264, 6 units inside the panel's lower edge
        // at -270.
        var doNot = PrefabParts.PillButton("DoNotButton", request.Transform, new Vector2(0f, -222f), "ui_btn_cream", "また こんど");

        var thanks = Step(window, "ThanksFrame", "ui_cat_thanks", ThanksText);
        var close = PrefabParts.PillButton("CloseButton", thanks.Transform, new Vector2(0f, -180f), "ui_btn_green", "とじる");

        var pop = shell.Wire(shell.Root.AddComponent<ReviewPop>(), close, funny, subtle, review, doNot);
        // Element 0 is left empty, so the question is element 1, the request 2 and the thanks 3;
        // changing the order changes which panel an index reaches.
        pop.Frames = [null, question, request, thanks];
        return pop;
    }

    /// <summary>A step's panel over the whole window, hidden until its step is shown.</summary>
    private static GameObject Step(RectTransform window, string name, string cat, string message)
    {
        // The panel is 540 x 540 and sits 20 below the window's centre, which leaves 50 units free
        // at the top and 10 at the bottom.
        var frame = PrefabParts.Ui(name, window, new Vector2(0f, -20f), WindowSize - new Vector2(20f, 60f));
        PrefabParts.Picture(PrefabParts.Ui("Cat", frame.Transform, new Vector2(0f, 140f), new Vector2(140f, 140f)), cat);
        // The text box spans -65 to 65 and the cat starts at 70, so a taller message box would run
        // into the picture.
        StagePopLayout.Label(frame.Transform, new Vector2(0f, 0f), new Vector2(500f, 130f), 28, message);
        frame.SetActive(false);
        return frame;
    }
}
