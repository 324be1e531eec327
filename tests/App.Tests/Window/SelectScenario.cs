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
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window on a save of its own, with four stages cleared, the fifth just
/// cleared, three stages waiting to open and ten items found. The select screen is opened and used with the mouse:
/// its clear and release animations, the previous arrow, a drag to the next page, the dots to the bonus pages and a
/// tap on a cleared stage. Screenshots of each step and "select.json" go to the output folder.</summary>
internal sealed class SelectScenario
{
    public const string Name = "select";

    private const double StepPatience = 25;

    private readonly string folder;
    private readonly ScriptedRawInputSource script = new();
    private readonly SelectRecord record = new();
    private readonly Stack<IEnumerator> routine = new();
    private bool started;

    private SelectScenario(string folder) => this.folder = folder;

    public static void Run(string folder) => new SelectScenario(folder).Run();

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
        File.WriteAllText(Path.Combine(folder, "select.json"), JsonSerializer.Serialize(record));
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

    private IEnumerator Play(RaylibHost host)
    {
        Prepare(Pro.Instance);
        // Asked again each frame while the title's own fade still refuses it.
        yield return Until(host, () =>
        {
            if (Scene is null && !SceneController.Instance.IsSceneChanging)
            {
                SceneController.Instance.toScene("SelectScene");
            }
            return Scene is { State: SelectScene.SCENE_STAT.INPUT_RECEPTION };
        }, "the select screen");
        yield return Until(host, () => !FadeManager.Instance.isFading, "the fade");
        record.EntryPage = Scene!.magnetClass!.CurrentItemNo();
        yield return Seconds(host, 1.5);
        host.SaveScreenshot(Path.Combine(folder, "anim.png"));
        yield return Until(host, () => Scene!.magnetClass!.ObjectImage!.RaycastTarget, "the animations' end");
        record.ReviewAsked = Pro.Instance.isReviewEnd();
        // The fifth clear brings the rating prompt: answered "not so much", then closed from its thank-you.
        var review = Scene!.ReviewPopClasses!;
        yield return Until(host, () => review.Pop is { ActiveSelf: true } && !review.isPopAnimationNow, "the rating prompt");
        host.SaveScreenshot(Path.Combine(folder, "review.png"));
        Click(Middle(review.Buttons[(int)ReviewPop.BUTTON_INPUT.SUBTLE]!));
        yield return Drained(host);
        yield return Until(host, () => review.reviewStep == 3, "the rating prompt's thanks");
        Click(Middle(review.Buttons[(int)ReviewPop.BUTTON_INPUT.CLOSE]!));
        yield return Drained(host);
        yield return Until(host, () => review.Pop is { ActiveSelf: false }, "the rating prompt to close");
        yield return Seconds(host, 0.5);
        host.SaveScreenshot(Path.Combine(folder, "page1.png"));

        Click(Middle(Scene!.StageMoveButtons[1]!));
        yield return Drained(host);
        yield return Seconds(host, 0.5);
        record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());
        host.SaveScreenshot(Path.Combine(folder, "page0.png"));

        var from = OnScreen(new Vector3(120f, 60f, 0f));
        script.Hold(script.Next(from), 3);
        script.Hold(script.Next(left: true), 3);
        for (var i = 1; i <= 8; i++)
        {
            script.Hold(script.Next(from + new Vector2(-25f * i, 0f)), 2);
        }
        yield return Drained(host);
        host.SaveScreenshot(Path.Combine(folder, "drag.png"));
        script.Hold(script.Next(left: false), 4);
        yield return Drained(host);
        yield return Seconds(host, 0.5);
        record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());

        Click(Middle(Scene!.PageDots[9]!));
        yield return Drained(host);
        yield return Seconds(host, 2.0);
        host.SaveScreenshot(Path.Combine(folder, "bonus1-opening.png"));
        yield return Until(host, () => Scene!.magnetClass!.ObjectImage!.RaycastTarget, "the bonus release's end");
        record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());
        record.Omake1Stat = Pro.Instance.GetOmakeStageStat(1);
        host.SaveScreenshot(Path.Combine(folder, "bonus1.png"));

        Click(Middle(Scene!.StageMoveButtons[2]!));
        yield return Drained(host);
        yield return Seconds(host, 0.5);
        record.Pages.Add(Scene!.magnetClass!.CurrentItemNo());
        host.SaveScreenshot(Path.Combine(folder, "bonus2.png"));

        Click(Middle(Scene!.PageDots[1]!));
        yield return Drained(host);
        yield return Seconds(host, 0.5);
        Click(Middle(Scene!.StageButtons[2]!));
        yield return Drained(host);
        yield return Seconds(host, 1.0);
        record.PopStage = Scene!.StageSelectPop!.changeStageNo;
        host.SaveScreenshot(Path.Combine(folder, "pop.png"));
    }

    private static SelectScene? Scene => SceneController.Instance.currentScene as SelectScene;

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

/// <summary>What the select scenario saw.</summary>
public sealed class SelectRecord
{
    public string? Failure { get; set; }

    public int EntryPage { get; set; } = -1;

    public bool ReviewAsked { get; set; }

    /// <summary>The centre page after the previous arrow, the drag, the first bonus dot and the next arrow.</summary>
    public List<int> Pages { get; set; } = [];

    public int Omake1Stat { get; set; } = -1;

    public int PopStage { get; set; }
}
