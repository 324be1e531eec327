using System.Collections;
using System.Numerics;
using System.Text.Json;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side of a scenario played with the scripted mouse: the whole game in a hidden window on a save of its
/// own, and once the title has started, a routine of nested steps advanced one a frame (a step yields null to wait a
/// frame, or a nested sequence to run first). The record is written as JSON into the output folder at the end, with the
/// first exception as its failure.</summary>
internal abstract class MouseScenario<TRecord>(string folder, string recordFile)
    where TRecord : class, IScenarioRecord, new()
{
    private readonly Stack<IEnumerator> routine = new();
    private RaylibHost? host;

    protected string Folder { get; } = folder;

    protected ScriptedRawInputSource Script { get; } = new();

    protected TRecord Record { get; } = new();

    /// <summary>How long one wait may last before the scenario fails.</summary>
    protected virtual double StepPatience => 25;

    protected RaylibHost Host => host ?? throw new InvalidOperationException("The window has not started.");

    /// <summary>The scenario's steps, started on the first frame after the title's start.</summary>
    protected abstract IEnumerator Play();

    /// <summary>Called every frame before the routine steps, to note what the scenario watches.</summary>
    protected virtual void EachFrame()
    {
    }

    public void Run()
    {
        var platform = new PlatformInfo { PersistentDataPath = Path.Combine(Folder, "data") };
        using (var outside = GameComposition.BeginOutsideServers(platform))
        {
            using var window = new RaylibHost(GameComposition.WindowDefaults with { Hidden = true, Silent = true, Platform = platform, InputSource = Script });
            window.FrameEnded += OnFrame;
            try
            {
                window.Run(world => GameComposition.Start(world, outside));
            }
            catch (Exception e)
            {
                Record.Failure ??= e.ToString();
            }
        }
        WriteRecord();
    }

    /// <summary>Writes what the scenario saw into the output folder.</summary>
    protected virtual void WriteRecord() => File.WriteAllText(Path.Combine(Folder, recordFile), JsonSerializer.Serialize(Record));

    private void OnFrame(RaylibHost window)
    {
        if (host is null)
        {
            if (StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is null)
            {
                return;
            }
            host = window;
            routine.Push(Play());
        }
        try
        {
            EachFrame();
            if (!Step())
            {
                window.RequestQuit();
            }
        }
        catch (Exception e)
        {
            Record.Failure ??= e.Message + "\n" + e.StackTrace;
            window.RequestQuit();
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

    protected IEnumerable Until(Func<bool> condition, string what)
    {
        var since = Host.Now;
        while (!condition())
        {
            if (Host.Now - since > StepPatience)
            {
                throw new TimeoutException("waited in vain for " + what);
            }
            yield return null;
        }
    }

    protected IEnumerable Seconds(double seconds)
    {
        var until = Host.Now + seconds;
        while (Host.Now < until)
        {
            yield return null;
        }
    }

    /// <summary>Saves the window as "NAME.png" in the output folder.</summary>
    protected void Shot(string name) => Host.SaveScreenshot(Path.Combine(Folder, name + ".png"));

    /// <summary>A short click at a screen point, then a wait until the script has been read.</summary>
    protected IEnumerable Click(Vector2 at)
    {
        Script.Hold(Script.Next(at), 4);
        Script.Hold(Script.Next(left: true), 2);
        Script.Hold(Script.Next(left: false), 6);
        return Drained();
    }

    /// <summary>A short click in the middle of a UI object.</summary>
    protected IEnumerable Click(GameObject target) => Click(Middle(target));

    /// <summary>Waits until every scripted sample has been polled and every change in it taken by a frame: the host
    /// polls several times a frame and a frame takes one press or release, so a script polled to its end may still
    /// have clicks waiting for later frames.</summary>
    protected IEnumerable Drained() => Until(() => Script.Pending == 0 && Host.Pointers.QueuedEvents == 0, "the scripted input to be read");

    protected static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    protected static Vector2 Middle(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        return OnScreen((corners[0] + corners[2]) / 2f);
    }
}
