using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.Framework;
using Kurunoki.Game.Scenes;
using Kurunoki.Services;

namespace Kurunoki.Game.App;

/// <summary>Starts the game in the window and writes one line of start-up figures once the first scene has
/// started: the first drawn frame, the first <c>_start</c>, and how much of that the frame pacing took.</summary>
public sealed class StartUpFigures
{
    /// <summary>Runs the host's own check scene instead of the game.</summary>
    public const string CheckSceneFlag = "--check-scene";

    private readonly RaylibHost host;
    private double firstFrame = -1;
    private int framesToStart = -1;
    private bool reported;

    public StartUpFigures(RaylibHost host)
    {
        this.host = host;
    }

    public void Start(EngineWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        DesktopServices.Install(Application.PersistentDataPath);
        host.FrameEnded += OnFrameEnded;
        GameBoot.Start(world);
    }

    private void OnFrameEnded(RaylibHost sender)
    {
        if (firstFrame < 0)
        {
            firstFrame = StartUpTimeline.Now;
        }
        if (reported || StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is not { } start)
        {
            return;
        }
        reported = true;
        framesToStart = sender.FramesStepped;
        var interval = sender.FrameInterval();
        var paced = (framesToStart - 1) * interval;
        var own = start - paced;
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Start-up: first frame drawn at {firstFrame:F3} s, first _start at {start:F3} s after {framesToStart} frames; frame pacing {paced:F3} s ({interval * 1000:F1} ms a frame), own work {own:F3} s."));
    }
}
