using System.Diagnostics;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Scenes;

namespace Kurunoki.Game.App;

/// <summary>The real start-up without a window (the engine's software renderer draws instead), frames stepped back
/// to back at the game's frame interval: the time to the first <c>_start</c> is our own work, with no window
/// creation and no frame pacing.</summary>
public static class HeadlessStartUp
{
    public const int FrameLimit = 600;

    public static int Run()
    {
        var begun = StartUpTimeline.Now;
        var platform = new PlatformInfo();
        using var outside = GameComposition.BeginOutsideServers(platform);
        _ = StartUpWarmUp.Begin();
        using var host = GameComposition.CreateHeadlessHost(platform);
        var delta = 1f / GameComposition.GameFrameRate;
        var watch = Stopwatch.StartNew();
        GameComposition.Start(host.World, outside);
        var boot = watch.Elapsed.TotalSeconds;
        double firstFrame = -1;
        var frames = 0;
        while (StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is null)
        {
            if (frames >= FrameLimit)
            {
                EngineLog.Error($"Headless start-up: no _start within {FrameLimit} frames.");
                return 1;
            }
            host.Step(delta);
            frames++;
            if (firstFrame < 0)
            {
                firstFrame = watch.Elapsed.TotalSeconds;
            }
        }
        var own = watch.Elapsed.TotalSeconds;
        EngineLog.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Headless start-up: runtime to our code {begun:F3} s; boot {boot:F3} s; first frame done {firstFrame:F3} s; first _start after {frames} frames ({frames * delta:F3} s of frame time at {GameComposition.GameFrameRate} fps): own work {own:F3} s, {begun + own:F3} s with the runtime's start."));
        return 0;
    }
}
