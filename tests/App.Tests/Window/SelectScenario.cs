using System.Collections;
using System.Numerics;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own, with four stages cleared, the fifth just
/// cleared, three stages waiting to open and ten items found. The select screen is opened and used with the mouse:
/// its clear and release animations, the previous arrow, a drag to the next page, the dots to the bonus pages and a
/// tap on a cleared stage. Screenshots of each step and "select.json" go to the output folder.</summary>
internal sealed class SelectScenario(string folder) : MouseScenario<SelectRecord>(folder, "select.json")
{
    public const string Name = "select";

    public static void Run(string folder) => new SelectScenario(folder).Run();

    private static void Prepare(Pro pro)
    {
        for (var n = 1; n <= 4; n++)
        {
            pro.SetStageClearStat(n, (int)Pro.STAGE_STAT.CLEAR);
        }
        pro.SetStageClearStat(5, (int)Pro.STAGE_STAT.WAITING_CLEAR);
        for (var n = 6; n <= 8; n++)
        {
            pro.SetStageClearStat(n, (int)Pro.STAGE_STAT.WAITING_RELEASE);
        }
        for (var n = 9; n <= 14; n++)
        {
            pro.SetStageClearStat(n, (int)Pro.STAGE_STAT.RELEASED);
        }
        int[][] found = [[1, 3], [1, 2, 3], [2], [1, 2, 3], [1]];
        for (var n = 1; n <= found.Length; n++)
        {
            foreach (var item in found[n - 1])
            {
                pro.SetStageItemStat(n, item);
            }
        }
        pro.ChangeSelectStageNo(5);
    }

    protected override IEnumerator Play()
    {
        Prepare(Pro.Instance);
        // Asked again each frame while the title's own fade still refuses it.
        yield return Until(() =>
        {
            if (Scene is null && !SceneController.Instance.IsSceneChanging)
            {
                SceneController.Instance.toScene("SelectScene");
            }
            return Scene is { State: SelectScene.SCENE_STAT.INPUT_RECEPTION };
        }, "the select screen");
        yield return Until(() => !FadeManager.Instance.isFading, "the fade");
        Record.EntryPage = Scene!.magnetClass!.CurrentItemNo();
        yield return Seconds(1.5);
        Shot("anim");
        yield return Until(() => Scene!.magnetClass!.ObjectImage!.RaycastTarget, "the animations' end");
        Record.ReviewAsked = Pro.Instance.isReviewEnd();
        // The fifth clear brings the rating prompt: answered "not so much", then closed from its thank-you.
        var review = Scene!.ReviewPopClasses!;
        yield return Until(() => review.Pop is { ActiveSelf: true } && !review.isPopAnimationNow, "the rating prompt");
        Shot("review");
        yield return Click(review.Buttons[(int)ReviewPop.BUTTON_INPUT.SUBTLE]!);
        yield return Until(() => review.reviewStep == 3, "the rating prompt's thanks");
        yield return Click(review.Buttons[(int)ReviewPop.BUTTON_INPUT.CLOSE]!);
        yield return Until(() => review.Pop is { ActiveSelf: false }, "the rating prompt to close");
        yield return Seconds(0.5);
        Shot("page1");

        yield return Click(Scene!.StageMoveButtons[1]!);
        yield return Seconds(0.5);
        Record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());
        Shot("page0");

        var from = OnScreen(new Vector3(120f, 60f, 0f));
        Script.Hold(Script.Next(from), 3);
        Script.Hold(Script.Next(left: true), 3);
        for (var i = 1; i <= 8; i++)
        {
            Script.Hold(Script.Next(from + new Vector2(-25f * i, 0f)), 2);
        }
        yield return Drained();
        Shot("drag");
        Script.Hold(Script.Next(left: false), 4);
        yield return Drained();
        yield return Seconds(0.5);
        Record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());

        yield return Click(Scene!.PageDots[9]!);
        yield return Seconds(2.0);
        Shot("bonus1-opening");
        yield return Until(() => Scene!.magnetClass!.ObjectImage!.RaycastTarget, "the bonus release's end");
        Record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());
        Record.Omake1Stat = Pro.Instance.GetOmakeStageStat(1);
        Shot("bonus1");

        yield return Click(Scene!.StageMoveButtons[2]!);
        yield return Seconds(0.5);
        Record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());
        Shot("bonus2");

        yield return Click(Scene!.PageDots[1]!);
        yield return Seconds(0.5);
        yield return Click(Scene!.StageButtons[2]!);
        yield return Seconds(1.0);
        Record.PopStage = Scene!.StageSelectPop!.changeStageNo;
        Shot("pop");
    }

    private static SelectScene? Scene => SceneController.Instance.currentScene as SelectScene;
}

/// <summary>What the select scenario saw.</summary>
public sealed class SelectRecord : IScenarioRecord
{
    public string? Failure { get; set; }

    public int EntryPage { get; set; } = -1;

    public bool ReviewAsked { get; set; }

    /// <summary>The centre page after the previous arrow, the drag, the first bonus dot and the next arrow.</summary>
    public List<int> Pages { get; set; } = [];

    public int Omake1Stat { get; set; } = -1;

    public int PopStage { get; set; }
}
