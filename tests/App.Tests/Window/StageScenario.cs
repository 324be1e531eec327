using System.Collections;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own. Once the title has started, the save is
/// prepared (tutorial seen) and each stage of the run is entered as the select would enter it, then played with the
/// mouse: a wrong tap on the picture, a wheel zoom and back, a drag, a tap on every cat to the clear pop-up, RETRY,
/// and wrong taps until the time is over. Screenshots of each step and "stage.json" go to the output folder.</summary>
internal sealed partial class StageScenario(string folder, int[] stages) : MouseScenario<StageRecord>(folder, "stage.json")
{
    public const string Name = "stage";

    /// <summary>The stages a scenario name asks for: "stage-1-2" plays stages 1 and 2.</summary>
    public static int[] StagesOf(string scenario) =>
        [.. scenario[(Name.Length + 1)..].Split('-').Select(int.Parse)];

    public static void Run(string folder, string scenario) => new StageScenario(folder, StagesOf(scenario)).Run();

    protected override void WriteRecord()
    {
        if (hintsOnly)
        {
            hintRecord.Failure ??= Record.Failure;
            SaveHints();
        }
        else
        {
            base.WriteRecord();
        }
    }

    protected override IEnumerator Play()
    {
        var host = Host;
        Record.Window = [host.ScreenWidth, host.ScreenHeight];
        Pro.Instance.TutorialEnd();
        foreach (var stage in stages)
        {
            var run = new StageRun { Stage = stage };
            Record.Runs.Add(run);
            // As if the stage had been opened: a first clear then moves it on as it would in play.
            if (Pro.Instance.GetStageClearStat(stage) < (int)Pro.STAGE_STAT.RELEASED)
            {
                Pro.Instance.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
            }
            Pro.Instance.ChangeSelectStageNo(stage);
            if (hintsOnly)
            {
                yield return Enter(host, stage);
                yield return Until(() => Scene?.State == GameScene.SCENE_STAT.TIME_TO_LOCK, "the end of the start board");
                yield return PlayHints(host);
                yield break;
            }
            yield return Enter(host, stage);
            yield return Until(() => Scene is { State: GameScene.SCENE_STAT.START_DELAY }, "the start board of stage " + stage);
            run.Tag = Scene!.stageTag;
            Note(run);
            yield return Seconds(3.5);
            host.SaveScreenshot(Shot(run, "board"));
            yield return Until(() => Scene?.State == GameScene.SCENE_STAT.TIME_TO_LOCK, "the end of the start board");
            Note(run);
            yield return PlayToClear(host, run);
            yield return PlayToTimeOver(host, run);
        }
    }

    /// <summary>Asks for the stage scene as the select does, again each frame while a fade still refuses it.</summary>
    private IEnumerable Enter(RaylibHost host, int stage)
    {
        var started = host.Now;
        while (Scene is not { } scene || scene.stageNo != stage)
        {
            if (host.Now - started > StepPatience)
            {
                throw new TimeoutException("the stage scene of stage " + stage + " never came");
            }
            if (!SceneController.Instance.IsSceneChanging)
            {
                SceneController.Instance.toScene("GameScene");
            }
            yield return null;
        }
    }

    private static GameScene? Scene => SceneController.Instance.currentScene as GameScene;

    private static void Note(StageRun run)
    {
        var state = Scene?.State.ToString() ?? "(left)";
        if (run.States.Count == 0 || run.States[^1] != state)
        {
            run.States.Add(state);
        }
    }

    private string Shot(StageRun run, string what) => Path.Combine(Folder, $"{run.Stage:00}-{run.Tag}-{what}.png");
}
