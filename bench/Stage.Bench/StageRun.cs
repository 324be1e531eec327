/*
 * Drives the game through its stages from inside the host's frame events and measures each frame
 * on the way. Start reads the arguments and Run opens the host; after that, FrameEnded stores the
 * frame's samples and calls Advance, which moves a small state machine on. A stage goes through
 * Entering, Board and Playing, and Next either enters the following stage or ends the run. The
 * sample lists grow for the whole run, and enterFrom and playFrom mark where the current stage's
 * parts begin. The figures are reported only after the host is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage;
using Kurunoki.Online.Bench;

namespace Kurunoki.Stage.Bench;

/// <summary>Plays the four stages of the select's first page one after another, for several rounds, in the game's
/// window: the work of entering each stage (its frames beyond the frame rate's own cost), each stage's frame work while
/// it is played, the resident memory after each round, and, on the busiest stage, the same frame's sprites drawn by a
/// bare Raylib loop for comparison.</summary>
internal sealed partial class StageRun
{
    private const int PlayFrames = 150;

    private readonly int rounds;
    private readonly int stageCount;
    private readonly List<StageFigures> figures = [];
    private readonly int playFrames;
    private readonly bool everyBoard;
    /// <summary>
    /// The three sample lists get one entry each per frame, in step, so a single start index is
    /// valid for all of them.
    /// </summary>
    private readonly List<double> frameTimes = [];
    private readonly List<double> frameCpuTimes = [];
    private readonly List<long> frameAllocations = [];
    /// <summary>
    /// The three start values are set in FrameStarting and subtracted in FrameEnded of the same
    /// frame.
    /// </summary>
    private long frameStart;
    private double frameCpuStart;
    private long frameAllocationStart;
    private Step step = Step.Boot;
    private int round = 1;
    private int stage = 1;
    /// <summary>
    /// Indexes into the sample lists, taken from frameTimes.Count: the first frame after the
    /// entering or the play began.
    /// </summary>
    private int enterFrom;
    private int playFrom;
    private double busiestMedian;
    private DrawList? busiestList;
    private string busiestTag = "";

    private StageRun(int rounds, int stages, int? playFrames)
    {
        this.rounds = rounds;
        stageCount = stages;
        // Given a number of frames, every stage of the first round is played that long after its start board.
        everyBoard = playFrames is not null;
        this.playFrames = playFrames ?? PlayFrames;
    }

    /// <summary>
    /// Boot happens once; Entering, Board and Playing repeat for each stage of each round; Done has
    /// no case in Advance, so later frames change nothing.
    /// </summary>
    private enum Step
    {
        Boot,
        Entering,
        Board,
        Playing,
        Done,
    }

    /// <summary>
    /// Arguments by position: rounds (default 10), stages per round (default 4) and frames of play
    /// in the first round. Text that is not a whole number makes int.Parse throw.
    /// </summary>
    public static int Start(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var stages = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 4;
        int? play = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : null;
        return new StageRun(rounds, stages, play).Run();
    }

    private int Run()
    {
        // The process id in the name gives runs going on at the same time separate data folders.
        var data = Path.Combine(Path.GetTempPath(), "kurunoki-stage-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var platform = new PlatformInfo { PersistentDataPath = data };
        // Declared outside the host, so it is disposed after it and stays available for as long as
        // the host runs.
        using (var outside = GameComposition.BeginOutsideServers(platform))
        {
            using var host = new RaylibHost(GameComposition.WindowDefaults with { Silent = true, Platform = platform, Title = "Stage.Bench" });
            host.FrameStarting += _ =>
            {
                frameStart = Stopwatch.GetTimestamp();
                frameCpuStart = ThreadCpuTime.Seconds;
                // Counts the current thread's allocations only; those of other threads don't show
                // in the figures.
                frameAllocationStart = GC.GetAllocatedBytesForCurrentThread();
            };
            host.FrameEnded += h =>
            {
                frameTimes.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                frameCpuTimes.Add((ThreadCpuTime.Seconds - frameCpuStart) * 1000);
                frameAllocations.Add(GC.GetAllocatedBytesForCurrentThread() - frameAllocationStart);
                // Comes after the samples are added, so the Count that Advance and Enter note is
                // the index of the next frame, and the frame now ending stays out of the new part.
                Advance(h);
            };
            host.Run(world => GameComposition.Start(world, outside));
        }
        Report();
        // A folder that is missing or still in use raises an IOException, which must not change
        // the run's exit code.
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
        // A host that closes before the last round is through leaves another step here, and the
        // exit code is 1.
        return step == Step.Done ? 0 : 1;
    }

    /// <summary>
    /// Null while the current scene is of another type, which the callers use as "not in a stage
    /// yet".
    /// </summary>
    private static GameScene? Scene => SceneController.Instance.currentScene as GameScene;

    private void Advance(RaylibHost host)
    {
        switch (step)
        {
            // Waits until the first start has a recorded time and no scene change is under way,
            // since Enter asks for a scene change itself.
            case Step.Boot when StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is not null && !SceneController.Instance.IsSceneChanging:
                Pro.Instance.TutorialEnd();
                Enter();
                break;
            case Step.Entering:
                // The stage number is checked too, as the previous stage's scene is also a
                // GameScene.
                if (!SceneController.Instance.IsSceneChanging && Scene is { } entered && entered.stageNo == stage)
                {
                    RecordEnter();
                    step = Step.Board;
                }
                else if (!SceneController.Instance.IsSceneChanging && Scene?.stageNo != stage)
                {
                    SceneController.Instance.toScene("GameScene");
                }
                break;
            // Beyond the first page the start board is not waited for: those runs measure entering and memory.
            case Step.Board when round > 1 || (stageCount > 4 && !everyBoard) || Scene?.State == GameScene.SCENE_STAT.TIME_TO_LOCK:
                playFrom = frameTimes.Count;
                step = Step.Playing;
                break;
            // Round 1 plays playFrames frames, 150 by default, and later rounds 10. With more than
            // four stages and no frame count given, round 1 plays 10 as well. From playFrom 400, a
            // 150-frame play is recorded once the count reaches 550.
            case Step.Playing when frameTimes.Count - playFrom >= (round == 1 && (stageCount <= 4 || everyBoard) ? playFrames : 10):
                // Must run before Next, which changes the stage and round that the record is filed
                // under.
                RecordPlay(host);
                Next(host);
                break;
        }
    }

    private void Enter()
    {
        // Raises a stage below RELEASED to that state and leaves one that is further on as it is.
        if (Pro.Instance.GetStageClearStat(stage) < (int)Pro.STAGE_STAT.RELEASED)
        {
            Pro.Instance.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
        }
        // The stage is selected before the scene change is asked for, and enterFrom is noted
        // before it too, so the change's frames all count as entering.
        Pro.Instance.ChangeSelectStageNo(stage);
        enterFrom = frameTimes.Count;
        SceneController.Instance.toScene("GameScene");
        step = Step.Entering;
    }

    /// <summary>
    /// With four stages, stage 4 of round 1 is followed by stage 1 of round 2; with ten rounds,
    /// reaching round 11 ends the run.
    /// </summary>
    private void Next(RaylibHost host)
    {
        stage++;
        if (stage > stageCount)
        {
            stage = 1;
            round++;
        }
        if (round > rounds)
        {
            step = Step.Done;
            CompareBare(host);
            host.RequestQuit();
            return;
        }
        Enter();
    }
}
