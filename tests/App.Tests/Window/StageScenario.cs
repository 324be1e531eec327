using System.Collections;
using System.Numerics;
using System.Text.Json;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own. Once the title has started, the save is
/// prepared (tutorial seen) and each stage of the run is entered as the select would enter it, then played with the
/// mouse: a wrong tap on the picture, a wheel zoom and back, a drag, a tap on every cat to the clear pop-up, RETRY,
/// and wrong taps until the time is over. Screenshots of each step and "stage.json" go to the output folder.</summary>
internal sealed partial class StageScenario
{
    public const string Name = "stage";

    // A step that waits longer than this (in real seconds) has failed; a run of two stages stays inside the parent's
    // timeout.
    private const double StepPatience = 25;

    private readonly string folder;
    private readonly int[] stages;
    private readonly ScriptedRawInputSource script = new();
    private readonly StageRecord record = new();
    private readonly Stack<IEnumerator> routine = new();
    private bool started;

    private StageScenario(string folder, int[] stages)
    {
        this.folder = folder;
        this.stages = stages;
    }

    /// <summary>The stages a scenario name asks for: "stage-1-2" plays stages 1 and 2.</summary>
    public static int[] StagesOf(string scenario) =>
        [.. scenario[(Name.Length + 1)..].Split('-').Select(int.Parse)];

    public static void Run(string folder, string scenario) => new StageScenario(folder, StagesOf(scenario)).Run();

    private void Run()
    {
        var data = Path.Combine(folder, "data");
        var platform = new PlatformInfo { PersistentDataPath = data };
        using (var outside = GameComposition.BeginOutsideServers(platform))
        {
            using var host = new RaylibHost(GameComposition.WindowDefaults with { Hidden = true, Silent = true, Platform = platform, InputSource = script });
            host.FrameEnded += OnFrame;
            try
            {
                host.Run(world => GameComposition.Start(world, outside));
            }
            catch (Exception e)
            {
                record.Failure ??= e.ToString();
            }
        }
        if (hintsOnly)
        {
            hintRecord.Failure ??= record.Failure;
            SaveHints();
        }
        else
        {
            File.WriteAllText(Path.Combine(folder, "stage.json"), JsonSerializer.Serialize(record));
        }
    }

    private void OnFrame(RaylibHost host)
    {
        if (!started)
        {
            if (StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is null)
            {
                return;
            }
            started = true;
            record.Window = [host.ScreenWidth, host.ScreenHeight];
            routine.Push(Play(host));
        }
        try
        {
            if (!Step())
            {
                host.RequestQuit();
            }
        }
        catch (Exception e)
        {
            record.Failure ??= e.Message + "\n" + e.StackTrace;
            host.RequestQuit();
        }
    }

    /// <summary>Runs the script to its next frame wait: a yielded sequence runs nested, at once; null waits a frame.
    /// False when the script has ended.</summary>
    private bool Step()
    {
        while (routine.Count > 0)
        {
            var top = routine.Peek();
            if (!top.MoveNext())
            {
                routine.Pop();
                continue;
            }
            if (top.Current is IEnumerable nested)
            {
                routine.Push(nested.GetEnumerator());
                continue;
            }
            return true;
        }
        return false;
    }

    private IEnumerator Play(RaylibHost host)
    {
        Pro.Instance.TutorialEnd();
        foreach (var stage in stages)
        {
            var run = new StageRun { Stage = stage };
            record.Runs.Add(run);
            // As if the stage had been opened: a first clear then moves it on as it would in play.
            if (Pro.Instance.GetStageClearStat(stage) < (int)Pro.STAGE_STAT.RELEASED)
            {
                Pro.Instance.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
            }
            Pro.Instance.ChangeSelectStageNo(stage);
            if (hintsOnly)
            {
                yield return Enter(host, stage);
                yield return Until(host, () => Scene?.State == GameScene.SCENE_STAT.TIME_TO_LOCK, "the end of the start board");
                yield return PlayHints(host);
                yield break;
            }
            yield return Enter(host, stage);
            yield return Until(host, () => Scene is { State: GameScene.SCENE_STAT.START_DELAY }, "the start board of stage " + stage);
            run.Tag = Scene!.stageTag;
            Note(run);
            yield return Seconds(host, 3.5);
            host.SaveScreenshot(Shot(run, "board"));
            yield return Until(host, () => Scene?.State == GameScene.SCENE_STAT.TIME_TO_LOCK, "the end of the start board");
            Note(run);
            yield return PlayToClear(host, run);
            yield return PlayToTimeOver(host, run);
        }
    }

    /// <summary>Asks for the stage scene as the select does, again each frame while a fade still refuses it.</summary>
    private static IEnumerable Enter(RaylibHost host, int stage)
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

    private string Shot(StageRun run, string what) => Path.Combine(folder, $"{run.Stage:00}-{run.Tag}-{what}.png");

    /// <summary>Waits a frame at a time until the condition holds; throws after <see cref="StepPatience"/>.</summary>
    private static IEnumerable Until(RaylibHost host, Func<bool> condition, string what)
    {
        var started = host.Now;
        while (!condition())
        {
            if (host.Now - started > StepPatience)
            {
                throw new TimeoutException("waited in vain for " + what);
            }
            yield return null;
        }
    }

    private static IEnumerable Seconds(RaylibHost host, double seconds)
    {
        var until = host.Now + seconds;
        while (host.Now < until)
        {
            yield return null;
        }
    }

    /// <summary>A short press at a screen point (engine pixels, y up): down in one frame, up in the next, as quick as
    /// a player's tap, so that a slow frame of a busy machine still leaves it within the tap's time.</summary>
    private void Click(Vector2 at)
    {
        script.Hold(script.Next(at), 4);
        script.Hold(script.Next(left: true), 2);
        script.Hold(script.Next(left: false), 6);
    }

    private IEnumerable Drained(RaylibHost host) => Until(host, () => script.Pending == 0, "the scripted input to be read");

    private static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    private static Vector2 Middle(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        return OnScreen((corners[0] + corners[2]) / 2f);
    }
}
