using System.Collections;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own with twenty items found (none of the stages
/// cleared, neither bonus game unlocked) and two records of the mouse game. From the title to the select, the dot and
/// the arrow page to the bonus pages, whose unlocks play; the first bonus frame opens the paper game, played by
/// mouse flicks from its title through the tutorial to the result; RETRY starts it again without the title and its
/// menu leads back to the select; the next arrow and the second bonus frame open the mouse game, played by clicking
/// the mice. Every step is clicked with the mouse and photographed; "omake.json" goes to the output folder.</summary>
internal sealed partial class OmakeScenario(string folder) : BonusPagesScenario<OmakeRecord>(folder, "omake.json")
{
    public const string Name = "omake";

    public const int ItemsFound = 20;

    /// <summary>The mouse game's records before it is played.</summary>
    public static readonly int[] MouseRecords = [87, 45];

    public static void Run(string folder) => new OmakeScenario(folder).Run();

    protected override double StepPatience => 60;

    private static OmakeScene? Scene => SceneController.Instance.currentScene as OmakeScene;

    protected override IEnumerator Play()
    {
        var pro = Pro.Instance;
        FindItems(pro, ItemsFound);
        foreach (var score in MouseRecords)
        {
            pro.UpdateOmakeRecode((int)Pro.OMAKE_NAME.SATIETY, score);
        }
        Record.Window = [Host.ScreenWidth, Host.ScreenHeight];
        Record.ItemsFound = pro.ItemGetNum();

        yield return ToSelect();
        Record.StagePages = Select!.magnetClass!.MaxPageNo();
        Shot("select");
        yield return UnlockBothBonusGames();

        yield return ClickDotOf(BonusPage(1));
        yield return UntilSettledOn(BonusPage(1));
        yield return Enter(1);
        yield return PaperFirstPlay();
        yield return RetryThenMenu();

        yield return UntilSelectTakesInput("the select after the menu");
        Record.PageAfterMenu = Select!.magnetClass!.CurrentItemNo();
        yield return ClickNextArrow();
        yield return UntilSettledOn(BonusPage(2));
        yield return Enter(2);
        yield return MouseGameWithRecords();
    }

    /// <summary>The dot to the first bonus page and the arrow to the second: each unlocks as it comes to the centre.</summary>
    private IEnumerable UnlockBothBonusGames()
    {
        yield return ClickDotOf(BonusPage(1));
        yield return Seconds(2.0);
        Shot("bonus1-opening");
        yield return UntilSettledOn(BonusPage(1));
        Record.BonusPages.Add(Select!.magnetClass!.CurrentItemNo());
        Shot("bonus1");

        yield return ClickNextArrow();
        yield return Seconds(2.0);
        Shot("bonus2-opening");
        yield return UntilSettledOn(BonusPage(2));
        Record.BonusPages.Add(Select!.magnetClass!.CurrentItemNo());
        Record.OmakeStats = [Pro.Instance.GetOmakeStageStat(1), Pro.Instance.GetOmakeStageStat(2)];
        Shot("bonus2");
    }

    /// <summary>Clicks the centre page's bonus frame and waits for its game's scene to settle.</summary>
    private IEnumerable Enter(int omakeNo)
    {
        Record.States.Add([]);
        yield return Click(Select!.OmakeButtons[omakeNo]!);
        yield return Until(
            () => Scene is { } scene && scene.stageNo == omakeNo && !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading,
            "the bonus scene of game " + omakeNo);
        yield return Seconds(0.5);
    }

    /// <summary>RETRY: the scene again, straight into the countdown; then MENU and the way back to the select.</summary>
    private IEnumerable RetryThenMenu()
    {
        var first = Scene;
        yield return Click(Scene!.ResultPopClass!.Buttons[(int)OmakeResultPop.BUTTON_INPUT.RETRY]!);
        yield return Until(() => Scene is { } again && again != first && !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading, "the retried scene");
        Record.RetrySkippedTheTitle = !Scene!.TitlePopClass!.Pop!.ActiveSelf && Scene.State == OmakeScene.SCENE_STAT.START_COUNT_DOWN;
        yield return Until(() => Scene!.coundDownObjects[2]!.ActiveSelf, "digit 2 of the start countdown");
        yield return Click(Scene!.Buttons[(int)OmakeScene.BUTTON_INPUT.MENU]!);
        var menu = Scene!.MenuPopClass!;
        yield return Until(() => menu.Pop!.ActiveSelf && !menu.isPopAnimationNow, "the menu");
        ShotNoted("1-menu");
        yield return Click(menu.Buttons[(int)MenuPop.BUTTON_INPUT.STAGE_SELECT]!);
        yield return Until(() => SceneManager.GetActiveScene().Name == "SelectScene" && !FadeManager.Instance.isFading, "the select");
        Record.SceneAfterMenu = SceneManager.GetActiveScene().Name ?? "";
    }

    /// <summary>The countdown, then the clock with the player's moves in between: photographed at 00:18 and 00:03,
    /// until the time-up, and the result once the game has played its time-up out.</summary>
    private IEnumerable PlayToResult(string game, Func<IEnumerable> move)
    {
        yield return Until(() => Scene?.State == OmakeScene.SCENE_STAT.TIME_TO_LOCK, "the start of play");
        var shots = new Queue<(float At, string Name)>([(12.5f, game + "-play"), (27.6f, game + "-last-seconds")]);
        while (Scene!.State is OmakeScene.SCENE_STAT.TIME_TO_LOCK or OmakeScene.SCENE_STAT.TIME_TO_LOOK_COUNTDOWN)
        {
            if (shots.TryPeek(out var shot) && Scene.countUpTime >= shot.At)
            {
                ShotNoted(shots.Dequeue().Name);
                continue;
            }
            yield return move();
        }
        var result = Scene!.ResultPopClass!;
        yield return Until(() => Scene?.State == OmakeScene.SCENE_STAT.RESULT, "the result");
        yield return Seconds(4.3);
        ShotNoted(game + "-result-score");
        yield return Until(() => !result.isPopAnimationNow, "the result's buttons");
        yield return Until(() => result.NewRecord!.ActiveSelf || result.rankinFlg == 0, "the new-record mark");
        yield return Seconds(0.2);
        ShotNoted(game + "-result");
    }

    /// <summary>The game just ended, from its result pop-up and the saved records.</summary>
    private static OmakeGameResult Outcome()
    {
        var scene = Scene!;
        var result = scene.ResultPopClass!;
        return new OmakeGameResult
        {
            Score = scene.selectOmakeClass!.score,
            ScoreText = result.CurrentScoreText!.Value,
            ShownRecords = [.. result.RecordTexts[1..].Select(t => t!.Value)],
            SavedRecords = [.. Enumerable.Range(1, 3).Select(rank => Pro.Instance.GetOmakeRecode(scene.stageNo, rank))],
        };
    }

    protected override void SceneEntered(string scene) => Record.Scenes.Add(scene);

    protected override void EachFrame()
    {
        base.EachFrame();
        NotePaperSpeed();
        for (var k = 1; k <= 2; k++)
        {
            if (Select?.OmakeButtonClasses[k] is { releaseAnimFlg: > 0 })
            {
                Record.UnlocksAnimated[k - 1] = true;
            }
        }
        if (Scene is not { } scene || Record.States.Count == 0)
        {
            return;
        }
        var states = Record.States[^1];
        var state = scene.State.ToString();
        if (states.Count == 0 || states[^1] != state)
        {
            states.Add(state);
        }
    }

    private void ShotNoted(string name)
    {
        Shot(name);
        Record.Shots.Add(name);
    }
}
