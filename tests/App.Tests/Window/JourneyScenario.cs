using System.Collections;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Menu.Title;
using Kurunoki.Game.Stage;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: a newcomer's first road through the whole game in the window, on a fresh save and with the
/// mouse alone: the full-screen page over the title closed by its button, START, stage 1's frame, the start board,
/// the tutorial tapped through, every cat tapped to the clear, the result's way back to the select, and there the
/// first clear's animations (stage 1's medal, then the next stages opening) to the end, when stage 2's frame is
/// tapped. Screenshots of each step and "journey.json" go to the output folder.</summary>
internal sealed partial class JourneyScenario(string folder) : MouseScenario<JourneyRecord>(folder, "journey.json")
{
    public const string Name = "journey";

    // Into each animation (both fade from 1 s to 3 s, easing out): stage 1's medal about half faded in and still
    // large, the opening stages' gray overlays about half faded off.
    private const double IntoAnimation = 1.5;

    public static void Run(string folder) => new JourneyScenario(folder).Run();

    protected override void EachFrame()
    {
        if (SceneManager.GetActiveScene().Name is { Length: > 0 } name && (Record.Scenes.Count == 0 || Record.Scenes[^1] != name))
        {
            Record.Scenes.Add(name);
        }
    }

    protected override IEnumerator Play()
    {
        Record.StagesFresh = Stages();
        yield return Title();
        yield return Select();
        yield return Stage();
        yield return BackOnTheSelect();
    }

    private IEnumerable Title()
    {
        yield return Until(() => AdManager.Instance._is_disp_jishaZengamen && Page is { status: JishaZengamen.WebViewStatus.VIEWING }, "the full-screen page");
        Record.PageShown = true;
        yield return Seconds(0.5);
        Shot("title");
        var page = Page!;
        var clickedAt = Host.Now;
        yield return Click(page.closeButton!);
        yield return Until(() => !AdManager.Instance._is_disp_jishaZengamen, "the full-screen page to close");
        // Shown pages time out no more; only the button (or a page error) closes one.
        Record.PageClosedByClick = page.status == JishaZengamen.WebViewStatus.VIEWING && Host.Now - clickedAt < 2;
        var title = (TitleScene)SceneController.Instance.currentScene!;
        yield return Until(() => Pro.Instance.loadSeComp == 1, "the sound effects");
        yield return Seconds(0.5);
        Shot("page-closed");
        yield return Click(title.StartButton!);
    }

    private IEnumerable Select()
    {
        yield return Until(() => SelectSceneNow is { State: SelectScene.SCENE_STAT.INPUT_RECEPTION } scene
            && !FadeManager.Instance.isFading && scene.magnetClass!.ObjectImage!.RaycastTarget, "the select screen");
        yield return Seconds(0.3);
        Shot("select");
        Record.FramesOnEntry = Frames(SelectSceneNow!);
        yield return Click(SelectSceneNow!.StageButtons[1]!);
        yield return Until(() => GameSceneNow is not null || SelectSceneNow?.StageSelectPop?.Pop is { ActiveSelf: true }, "stage 1 or its start pop-up");
        if (SelectSceneNow?.StageSelectPop is { } pop && pop.Pop is { ActiveSelf: true })
        {
            Record.StartPopShown = true;
            yield return Until(() => !pop.isPopAnimationNow, "the start pop-up to open");
            Shot("start-pop");
            yield return Click(pop.Buttons[(int)StageSelectPop.BUTTON_INPUT.NORMAL]!);
            yield return Until(() => GameSceneNow is not null, "stage 1");
        }
    }

    private IEnumerable Stage()
    {
        yield return Until(() => GameSceneNow is { State: GameScene.SCENE_STAT.START_DELAY }, "the start board");
        var scene = GameSceneNow!;
        Record.StageEntered = scene.stageNo;
        yield return Seconds(3.5);
        Shot("board");
        yield return Tutorial(scene);

        // The click is scripted at once; the hunt watches the cat, not the script, to see the tap land.
        var hunt = new CatHunt(Host, scene, at => Click(at), Drained);
        yield return hunt.FindEveryCat(n =>
        {
            if (n == 1)
            {
                Shot("found");
            }
        });
        Record.CatsFound = hunt.Found;
        Record.CatsInPicture = scene.selectStageClass!.Cats.Count(c => c is not null);
        yield return Until(() => scene.State == GameScene.SCENE_STAT.CLEAR_DELAY, "the clear");
        yield return Seconds(1.0);
        Shot("clear");
        yield return Until(() => scene.State == GameScene.SCENE_STAT.RESULT, "the result");
        var result = scene.ResultClear!;
        yield return Until(() => result.Buttons.Skip(1).All(b => b is null || b.ActiveInHierarchy), "the result's buttons");
        yield return Seconds(0.5);
        Shot("result");
        Record.StagesAtResult = Stages();
        yield return Click(result.Buttons[2]!);
    }

    /// <summary>The first play's tutorial, a tap on its panel for every page and one more to close it, each once
    /// the page has settled and its marker invites the tap.</summary>
    private IEnumerable Tutorial(GameScene scene)
    {
        var tutorial = scene.TutorialPop!;
        yield return Until(() => tutorial.Pop is { ActiveSelf: true }, "the tutorial");
        while (tutorial.Pop!.ActiveSelf)
        {
            yield return Until(() => (!tutorial.isPopAnimationNow && !tutorial.isTextDelay) || !tutorial.Pop.ActiveSelf, "the tutorial's page to settle");
            if (!tutorial.Pop.ActiveSelf)
            {
                break;
            }
            var page = tutorial.pageNo;
            if (page <= tutorial.pageMax && !Record.TutorialPages.Contains(page))
            {
                Record.TutorialPages.Add(page);
                Record.TutorialFingers.Add(tutorial.Fingers.ElementAtOrDefault(page) is { } finger && finger.GameObject.ActiveInHierarchy);
                Shot("tutorial-" + page);
            }
            yield return Click(tutorial.Pop);
            yield return Until(() => tutorial.pageNo != page || tutorial.isPopAnimationNow, "the tutorial to take the tap");
        }
        Record.TutorialSeen = Pro.Instance.isTutorialEnd();
    }

    private IEnumerable BackOnTheSelect()
    {
        yield return Until(() => SelectSceneNow is { State: SelectScene.SCENE_STAT.INPUT_RECEPTION }, "the select screen again");
        var select = SelectSceneNow!;
        var clearStart = CatHunt.GameTime;
        yield return Seconds(IntoAnimation);
        Shot("select-clearing");
        Record.StagesClearing = Stages();
        Record.InputDuringClear = InputOn(select);
        Record.ArrowsDuringClear = Arrows(select);

        yield return Until(() => Pro.Instance.GetStageClearStat(2) == (int)Pro.STAGE_STAT.RELEASED, "the next stages to open");
        var releaseStart = CatHunt.GameTime;
        Record.SecondsOfClear = releaseStart - clearStart;
        yield return Seconds(IntoAnimation);
        Shot("select-opening");
        Record.StagesOpening = Stages();
        Record.InputDuringRelease = InputOn(select);
        Record.ArrowsDuringRelease = Arrows(select);

        yield return Until(() => InputOn(select), "input to come back");
        Record.SecondsOfRelease = CatHunt.GameTime - releaseStart;
        yield return Seconds(0.5);
        Shot("select-after");
        Record.StagesAfter = Stages();
        Record.FramesAfter = Frames(select);
        Record.ArrowsAfter = Arrows(select);
        Record.Page = select.magnetClass!.CurrentItemNo();

        yield return Click(select.StageButtons[2]!);
        yield return Until(() => GameSceneNow is { State: GameScene.SCENE_STAT.START_DELAY }, "stage 2 from its opened frame");
        Record.NextStageEntered = GameSceneNow!.stageNo;
    }

    private static bool InputOn(SelectScene select) =>
        select.magnetClass!.ObjectImage!.RaycastTarget && select.StageButtonsClasses[1]!.ObjectImage!.RaycastTarget;

    /// <summary>Whether the previous and the next arrow show.</summary>
    private static bool[] Arrows(SelectScene select) =>
        [select.StageMoveButtons[1]!.ActiveSelf, select.StageMoveButtons[2]!.ActiveSelf];

    private static JishaZengamen? Page => EngineObject.FindFirstObjectByType<JishaZengamen>();

    private static SelectScene? SelectSceneNow => SceneController.Instance.currentScene as SelectScene;

    private static GameScene? GameSceneNow => SceneController.Instance.currentScene as GameScene;

    private static int[] Stages()
    {
        var pro = Pro.Instance;
        return [.. Enumerable.Range(1, pro.getStageMax()).Select(pro.GetStageClearStat)];
    }
}
