using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.App;

/// <summary>Writes one line of start-up figures once the game's first scene has started in the window: the first
/// drawn frame, the first <c>_start</c>, and how much of that the frame pacing took.</summary>
public sealed class StartUpFigures
{
    private double firstFrame = -1;
    private int requestFrame = -1;
    private int coveredFrame = -1;
    private readonly List<double> intervals = [];
    private bool reported;

    private StartUpFigures()
    {
    }

    /// <summary>Watches the window's frames from now on and reports once.</summary>
    public static void Watch(RaylibHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.FrameEnded += new StartUpFigures().OnFrameEnded;
    }

    private void OnFrameEnded(RaylibHost sender)
    {
        if (!reported)
        {
            // Each frame's own interval: a scene may change the rate during the start-up.
            intervals.Add(sender.FrameInterval());
        }
        if (firstFrame < 0)
        {
            firstFrame = StartUpTimeline.Now;
        }
        if (requestFrame < 0 && StartUpTimeline.SecondsOf(StartUpTimeline.TitleRequested) is not null)
        {
            requestFrame = sender.FramesStepped;
        }
        if (coveredFrame < 0 && requestFrame >= 0 && FadeManager.Instance.Alpha >= 1f)
        {
            coveredFrame = sender.FramesStepped;
        }
        if (reported || StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is not { } start)
        {
            return;
        }
        reported = true;
        var frames = sender.FramesStepped;
        // Prescribed: the frames the first scene and the bundle routines wait, the 0.5 s fade-in (its frames
        // count game time, so a slow frame shortens it), and the frames of the held scene load.
        var waited = 0;
        var frameWaits = 0.0;
        for (var i = 0; i < intervals.Count; i++)
        {
            if ((i >= 1 && i < requestFrame) || i >= coveredFrame)
            {
                waited++;
                frameWaits += intervals[i];
            }
        }
        const double fade = 0.5;
        var own = start - frameWaits - fade;
        EngineLog.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Start-up: first frame drawn at {firstFrame:F3} s; first _start at {start:F3} s after {frames} frames: prescribed waits {frameWaits + fade:F3} s (fade-in {fade:F1} s, {waited} frame waits at {1.0 / sender.FrameInterval():F0} fps), own work {own:F3} s (of which {firstFrame:F3} s before the first frame)."));
    }
}
