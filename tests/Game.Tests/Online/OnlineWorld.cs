using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.Online;

/// <summary>A headless world with an open save store and preferences, whose app server is the given local server
/// (or a loopback port nobody listens on); <see cref="Restart"/> starts a new run over the same save file. Frames are
/// stepped on the manual clock: a small step while an answer is awaited over the network, larger ones to let seconds
/// of game and real time pass without waiting for them.</summary>
public sealed class OnlineWorld : IDisposable
{
    public const string Table = "etc_data_game_kurunoki";

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;
    private SqlDatabase database = null!;
    private readonly string host;

    public OnlineWorld(AppServerHost? server)
    {
        Server = server;
        server?.Reset();
        host = server?.Address ?? DownAddress();
        Root = Path.Combine(Path.GetTempPath(), "kurunoki-online-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        EngineLog.Sink = Lines;
        EngineLog.Enabled = true;
        Start();
    }

    public AppServerHost? Server { get; }

    public string Root { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public MySQL Store { get; private set; } = null!;

    public MemoryPreferenceStore Preferences { get; private set; } = new();

    public MemoryLogSink Lines { get; } = new();

    public double RealTime => Host.World.Clock.RealtimeSinceStartup;

    public string DatabasePath => Path.Combine(Root, "save.db");

    /// <summary>A loopback address where nothing listens: every request is refused.</summary>
    public static string DownAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return "127.0.0.1:" + ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>The process ends (without a pause notice) and starts again over the same save file and preferences.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    private void Start()
    {
        GameServices.Reset();
        GameServices.Preferences = Preferences;
        GameServices.Hosts.AppServerHost = host;
        Host = new HeadlessHost(platform: new PlatformInfo { PersistentDataPath = Path.Combine(Root, "data"), SystemLanguage = "Japanese", Version = "1.2.0" });
        database = new SqlDatabase(DatabasePath);
        MySQL.sharedObjects = null;
        Store = new MySQL(database, Table, debug: false);
        GameStore.Current = Store;
    }

    private void Stop()
    {
        Host.Dispose();
        GameStore.Current = null;
        database.Dispose();
        SqliteConnection.ClearAllPools();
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

    public bool Logged(LogLevel level, string fragment) =>
        Lines.Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public int CountLogged(string fragment) => Lines.Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Stop();
        GameServices.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
