using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kurunoki.AppServer;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Online;

/// <summary>A headless world with an open save store whose app server is the given local server (or a loopback
/// port nobody listens on). Frames are stepped on the manual clock: a small step while an answer is awaited over
/// the network, larger ones to let seconds of game and real time pass without waiting for them.</summary>
public sealed class OnlineWorld : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly UtilWorld world = new();

    public OnlineWorld(AppServerHost? server)
    {
        Server = server;
        server?.Reset();
        GameServices.Hosts.AppServerHost = server?.Address ?? DownAddress();
    }

    public AppServerHost? Server { get; }

    public HeadlessHost Host => world.Host;

    public MySQL Store => world.Store;

    public UtilWorld Util => world;

    public double RealTime => Host.World.Clock.RealtimeSinceStartup;

    /// <summary>A loopback address where nothing listens: every request is refused.</summary>
    public static string DownAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return "127.0.0.1:" + ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Steps frames of <paramref name="delta"/> seconds, sleeping a little between them so that answers
    /// can arrive, until the condition holds; fails after ten seconds of waiting.</summary>
    public void StepUntil(Func<bool> condition, string what, float delta = 0.001f)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, "not in time: " + what);
            Host.Step(delta);
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets the given seconds of game and real time pass in frames of a quarter second.</summary>
    public void Advance(double seconds, float delta = 0.25f)
    {
        var end = RealTime + seconds - 1e-6;
        while (RealTime < end)
        {
            Host.Step((float)Math.Min(delta, end - RealTime + 1e-6));
        }
    }

    public bool Logged(Kurunoki.Engine.Diagnostics.LogLevel level, string fragment) => world.Logged(level, fragment);

    public void Dispose() => world.Dispose();
}
