/*
 * Feeds a hidden window a fixed run of input samples (40 normal, 100 minimised, 40 normal, one
 * close request), then writes the probe's notices and the final frame count to notices.json for
 * NoticeWindowTests.
 */
using System.Text.Json;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the window is scripted to be minimised (losing focus), restored, then closed; the notices a
/// behaviour receives and the frames stepped meanwhile are saved.</summary>
internal static class NoticeScenario
{
    public const int MinimisedPolls = 100;

    public static void Run(string folder)
    {
        var script = new ScriptedRawInputSource();
        var normal = script.Next();
        script.Hold(normal, 40);
        script.Hold(normal with { Minimized = true, Focused = false }, MinimisedPolls);
        script.Hold(normal, 40);
        script.Enqueue(normal with { CloseRequested = true });
        // Set inside the start callback, so it is null until the host has run that callback.
        NoticeProbe? probe = null;
        using var host = new RaylibHost(new HostOptions { Hidden = true, Silent = true, InputSource = script, MaxFrames = 1000 });
        host.Run(world =>
        {
            world.TargetFrameRate = 30;
            var go = new GameObject("Probe");
            probe = go.AddComponent<NoticeProbe>();
            // Reads the count when a notice arrives, so equal stamps on pause and resume mean no
            // frame was stepped between them.
            probe.FrameCounter = () => host.FramesStepped;
        });
        var result = new NoticeRecord(probe!.Notices, host.FramesStepped);
        File.WriteAllText(Path.Combine(folder, "notices.json"), JsonSerializer.Serialize(result));
    }
}

internal sealed record NoticeRecord(List<string> Notices, int FramesStepped);
