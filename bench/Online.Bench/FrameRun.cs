/*
 * Plays the game in a window for a fixed number of frames under one server condition and records
 * each frame's wall and processor time. Measure prepares the hosts, begins the outside servers,
 * hooks the host's frame events and then runs the game; the handlers fill the list that
 * FrameFigures.Of summarises. The Stopped case works through a settings file written beforehand,
 * while Hanging and Garbage change the local server's replies once the game has started.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Kurunoki.AppServer;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Services;

namespace Kurunoki.Online.Bench;

/// <summary>One run in the window: the game from a fresh save for the given seconds, each frame's own time kept.</summary>
internal static class FrameRun
{
    public static FrameFigures Measure(ServerCase serverCase, int seconds, string dataFolder)
    {
        var platform = new PlatformInfo { PersistentDataPath = dataFolder };
        if (serverCase == ServerCase.Stopped)
        {
            StopEveryHost(dataFolder);
        }
        // The length is set in frames, so a run that falls below the game's frame rate lasts
        // longer than the given seconds.
        var frameCount = seconds * GameComposition.GameFrameRate;
        var frames = new List<(double Wall, double Cpu)>(frameCount);
        var titleFrame = -1;
        // Set when a frame starts and read when it ends, so time between the two events of
        // neighbouring frames is not counted.
        var (wallStart, cpuStart) = (0L, 0.0);
        int received;
        using (var outside = GameComposition.BeginOutsideServers(platform))
        {
            // As the game's entry point does, with its start-up line (the run's first console output) below.
            _ = StartUpWarmUp.Begin();
            using var host = new RaylibHost(GameComposition.WindowDefaults with { Silent = true, Platform = platform, MaxFrames = frameCount });
            StartUpFigures.Watch(host);
            host.FrameStarting += _ => (wallStart, cpuStart) = (Stopwatch.GetTimestamp(), ThreadCpuTime.Seconds);
            host.FrameEnded += _ =>
            {
                frames.Add((Stopwatch.GetElapsedTime(wallStart).TotalSeconds, ThreadCpuTime.Seconds - cpuStart));
                if (titleFrame < 0 && StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is not null)
                {
                    // Taken after the frame was added, so it is the index of the next one: a start
                    // noticed at the end of frame 41 gives 41, and the title's figures begin with
                    // frame 42.
                    titleFrame = frames.Count;
                }
            };
            host.Run(world =>
            {
                GameComposition.Start(world, outside);
                var fault = serverCase switch
                {
                    ServerCase.Hanging => ReplyFault.Hang,
                    ServerCase.Garbage => ReplyFault.Garbage,
                    _ => null,
                };
                // Answering and Stopped leave fault null, so they do not require a local server
                // here.
                if (fault is not null)
                {
                    (outside.LocalServer ?? throw new InvalidOperationException("The local app server did not start.")).Replies.SetDefault(fault);
                }
            });
            // Read before the using disposes the outside servers; without a local server the count
            // is 0.
            received = outside.LocalServer?.Received.Count ?? 0;
        }
        return FrameFigures.Of(serverCase, frames, titleFrame, received);
    }

    // Every host on a loopback port that was free a moment ago and is closed now: connections are refused at once.
    private static void StopEveryHost(string dataFolder)
    {
        // Port 0 lets the system pick a free port, which is known only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var host = "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture);
        var path = DesktopHosts.SettingsPath(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $$"""
            { "AppServerHost": "{{host}}", "PushServerHost": "{{host}}", "CorporateHost": "{{host}}", "AppSiteHost": "{{host}}", "IosPushHost": "{{host}}" }
            """);
    }
}
