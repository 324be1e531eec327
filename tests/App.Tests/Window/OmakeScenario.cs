using System.Collections;
using System.Numerics;
using System.Text.Json;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own, prepared once the title has started
/// (two records of the mouse game, none of the paper game). The paper game is entered as the select enters it and
/// played from its title through the tutorial, the countdown and the clock to the result; RETRY starts it again
/// without the title; the menu leads back to the select; then the mouse game runs from its title with records to a
/// new best. Every step is clicked with the mouse and photographed; "omake.json" goes to the output folder.</summary>
internal sealed partial class OmakeScenario
{
    public const string Name = "omake";

    private const double StepPatience = 60;

    private readonly string folder;
    private readonly ScriptedRawInputSource script = new();
    private readonly OmakeRecord record = new();
    private readonly Stack<IEnumerator> routine = new();
    private bool started;

    private OmakeScenario(string folder) => this.folder = folder;

    public static void Run(string folder) => new OmakeScenario(folder).Run();

    private void Run()
    {
        var platform = new PlatformInfo { PersistentDataPath = Path.Combine(folder, "data") };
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
        File.WriteAllText(Path.Combine(folder, "omake.json"), JsonSerializer.Serialize(record));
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
            Note();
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
        Pro.Instance.UpdateOmakeRecode(2, 87);
        Pro.Instance.UpdateOmakeRecode(2, 45);

        yield return Enter(host, 1);
        yield return FirstPlay(host);
        yield return Retry(host);
        yield return Enter(host, 2);
        yield return PlayWithRecords(host);
    }

    /// <summary>The paper game's first play: its title, the five talks of the tutorial, the countdown and the clock.</summary>
    private IEnumerable FirstPlay(RaylibHost host)
    {
        yield return Seconds(host, 0.5);
        record.TitleRecords = [.. Scene!.TitlePopClass!.Records[1..].Select(t => t!.Value)];
        yield return Shot(host, "1-title");
        yield return Click(host, Scene!.TitlePopClass!.Buttons[1]!);
        var tutorial = Scene!.TutorialPopClass!;
        yield return Until(host, () => tutorial.talkNo == 1 && !tutorial.isPopAnimationNow, "the first talk");
        yield return Shot(host, "1-tutorial-1");
        for (var talk = 2; talk <= OmakeTutorialPop.TalkMax; talk++)
        {
            yield return Until(host, () => !tutorial.isTextDelay, "the next talk to be allowed");
            yield return Click(host, tutorial.CatWindow!);
            yield return Until(host, () => tutorial.talkNo == talk, "talk " + talk);
            if (talk == 3)
            {
                yield return Shot(host, "1-tutorial-3");
            }
        }
        yield return Seconds(host, 0.3);
        yield return Shot(host, "1-tutorial-5");
        yield return Click(host, tutorial.Buttons[(int)OmakeTutorialPop.BUTTON_INPUT.YES]!);
        yield return Seconds(host, 0.5);
        yield return Shot(host, "1-tutorial-closing");
        yield return Until(host, () => Scene!.coundDownObjects[3]!.ActiveSelf, "digit 3 of the start countdown");
        yield return Seconds(host, 0.15);
        yield return Shot(host, "1-countdown");
        yield return Until(host, () => Scene!.CountDownStartObject!.ActiveSelf, "the start mark");
        yield return Seconds(host, 0.3);
        yield return Shot(host, "1-start");
        yield return ToResult(host, "1");
    }

    private IEnumerable ToResult(RaylibHost host, string game)
    {
        yield return Until(host, () => Scene?.State == OmakeScene.SCENE_STAT.TIME_TO_LOCK, "the start of play");
        yield return Until(host, () => Scene!.countUpTime >= 12.5f, "00:18");
        yield return Shot(host, game + "-play");
        yield return Until(host, () => Scene!.countUpTime >= 27.6f, "00:03");
        yield return Shot(host, game + "-last-seconds");
        yield return Until(host, () => Scene?.State == OmakeScene.SCENE_STAT.TIME_OVER, "the time-up");
        // The games still empty on this branch never end their time-up; one that has ended leaves this as it is.
        var played = Scene!.selectOmakeClass!;
        if (played.score == 0)
        {
            played.score = game == "1" ? 4321 : 120;
        }
        played.timeUpAnimFlg = 0;
        yield return Until(host, () => Scene?.State == OmakeScene.SCENE_STAT.RESULT, "the result");
        var result = Scene!.ResultPopClass!;
        yield return Seconds(host, 4.3);
        yield return Shot(host, game + "-result-score");
        yield return Until(host, () => !result.isPopAnimationNow, "the result's buttons");
        yield return Until(host, () => result.NewRecord!.ActiveSelf || result.rankinFlg == 0, "the new-record mark");
        yield return Seconds(host, 0.2);
        record.ResultRecords = [.. result.RecordTexts[1..].Select(t => t!.Value)];
        yield return Shot(host, game + "-result");
    }

    /// <summary>RETRY: the scene again, straight into the countdown; then MENU and the way back to the select.</summary>
    private IEnumerable Retry(RaylibHost host)
    {
        var first = Scene;
        yield return Click(host, Scene!.ResultPopClass!.Buttons[(int)OmakeResultPop.BUTTON_INPUT.RETRY]!);
        yield return Until(host, () => Scene is { } again && again != first && !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading, "the retried scene");
        record.RetrySkippedTheTitle = !Scene!.TitlePopClass!.Pop!.ActiveSelf && Scene.State == OmakeScene.SCENE_STAT.START_COUNT_DOWN;
        yield return Until(host, () => Scene!.coundDownObjects[2]!.ActiveSelf, "digit 2 of the start countdown");
        yield return Click(host, Scene!.Buttons[(int)OmakeScene.BUTTON_INPUT.MENU]!);
        var menu = Scene!.MenuPopClass!;
        yield return Until(host, () => menu.Pop!.ActiveSelf && !menu.isPopAnimationNow, "the menu");
        yield return Shot(host, "1-menu");
        yield return Click(host, menu.Buttons[(int)MenuPop.BUTTON_INPUT.STAGE_SELECT]!);
        yield return Until(host, () => SceneManager.GetActiveScene().Name == "SelectScene" && !FadeManager.Instance.isFading, "the select");
        record.SceneAfterMenu = SceneManager.GetActiveScene().Name ?? "";
    }

    /// <summary>The mouse game with two records: its title, then straight to the countdown and a new best.</summary>
    private IEnumerable PlayWithRecords(RaylibHost host)
    {
        yield return Seconds(host, 0.5);
        yield return Shot(host, "2-title");
        yield return Click(host, Scene!.TitlePopClass!.Buttons[1]!);
        yield return ToResult(host, "2");
    }

    /// <summary>Chooses bonus game n as the select does and asks for the scene, again each frame while a change or a
    /// fade still refuses it.</summary>
    private IEnumerable Enter(RaylibHost host, int omakeNo)
    {
        Pro.Instance.ChangeSelectStageNo(Pro.OMAKE_STAGE_NO_CORRECTION + omakeNo, false);
        record.States.Add([]);
        var since = host.Now;
        while (Scene is not { } scene || SceneController.Instance.IsSceneChanging || scene.stageNo != omakeNo || FadeManager.Instance.isFading)
        {
            if (host.Now - since > StepPatience)
            {
                throw new TimeoutException("the bonus scene of game " + omakeNo + " never came");
            }
            if (!SceneController.Instance.IsSceneChanging && Scene is null)
            {
                SceneController.Instance.toScene("OmakeScene");
            }
            yield return null;
        }
    }

    private static OmakeScene? Scene => SceneController.Instance.currentScene as OmakeScene;

    private void Note()
    {
        if (Scene is not { } scene || record.States.Count == 0)
        {
            return;
        }
        var states = record.States[^1];
        var state = scene.State.ToString();
        if (states.Count == 0 || states[^1] != state)
        {
            states.Add(state);
        }
    }

    private IEnumerable Shot(RaylibHost host, string what)
    {
        host.SaveScreenshot(Path.Combine(folder, what + ".png"));
        record.Shots.Add(what);
        yield return null;
    }

    private static IEnumerable Until(RaylibHost host, Func<bool> condition, string what)
    {
        var since = host.Now;
        while (!condition())
        {
            if (host.Now - since > StepPatience)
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

    /// <summary>A short click in the middle of a UI object, then a wait until the script has been read.</summary>
    private IEnumerable Click(RaylibHost host, GameObject target)
    {
        var at = Middle(target);
        script.Hold(script.Next(at), 4);
        script.Hold(script.Next(left: true), 2);
        script.Hold(script.Next(left: false), 6);
        return Until(host, () => script.Pending == 0, "the scripted input to be read");
    }

    private static Vector2 Middle(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y));
    }
}
