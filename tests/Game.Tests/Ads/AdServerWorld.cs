/*
 * Builds a game world wired to a local app server and puts the global state back on Dispose. The
 * constructor clears the server and the services, points the services at the server and then
 * creates the host. Tests step that host through StepUntil and read the requests from the server
 * and the lines from the log. The log sink and the services are static, so two of these worlds
 * must not be alive at once.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>A headless world whose app server is the local stand-in, with the log captured and a fresh preference
/// store. Answers come from pool threads, so the waits here step frames while real time passes.</summary>
internal sealed class AdServerWorld : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Field initialisers run before the constructor's body, so this still sees the sink that Logs
    /// is about to replace.
    /// </summary>
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;

    public AdServerWorld(AppServerHost server, int width = 640, int height = 1120)
    {
        Server = server;
        server.Reset();
        EngineLog.Sink = Logs;
        EngineLog.Enabled = true;
        GameServices.Reset();
        GameServices.Hosts.AppServerHost = server.Address;
        GameServices.Preferences = Preferences;
        Host = new HeadlessHost(width, height);
        Host.World.TargetFrameRate = 30;
    }

    public AppServerHost Server { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Logs { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public int Requests(AppServerEndpoint endpoint) => Server.Received.Of(endpoint).Count;

    public bool Logged(string fragment) => Logs.Contains(fragment);

    public int LoggedCount(string fragment) => Logs.Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Steps frames until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        // The limit is real time, whatever game time the frames add up to. The condition is tested
        // first, so one that already holds costs no frame.
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("Waited in vain for " + what + "; log: " + string.Join(" | ", Logs.Lines.Select(l => l.Message)) + "; received: "
                    + string.Join(", ", Server.Received.Snapshot()));
            }
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // The server stays running, since the caller passed it in and may use it for the next
        // world.
        Host.Dispose();
        GameServices.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
    }
}
