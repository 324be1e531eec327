using System.Diagnostics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Online;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Services;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The game started as the window starts it (first scene, start-up hook, real bundles of the test output)
/// in a headless world over a fresh data folder; a second run can start over the same folder.</summary>
public sealed class StartUpFixture : IDisposable
{
    public const string Table = "etc_data_" + MainShori.StoreName;

    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;
    private readonly Func<Kurunoki.Engine.Objects.Transform, MyLoading?> previousOverlay = FadeManager.OverlayFactory;
    private readonly Func<object?> previousAdMob = AdManager.GoogleAdMobProvider;

    public StartUpFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "kurunoki-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        EngineLog.Sink = Logs;
    }

    public string Folder { get; }

    public string DatabasePath => Path.Combine(Folder, "kurunoki_save.db");

    public MemoryLogSink Logs { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Real seconds spent inside the engine's frames of this run (our own work, no pacing).</summary>
    public double StepSeconds { get; private set; }

    public int Frames { get; private set; }

    public double AdSeconds { get; set; }

    public MainEngine Main => MainEngine.Instance;

    public SceneController Switcher => SceneController.Instance;

    public FadeManager Fader => FadeManager.Instance;

    /// <summary>The controller that registered last, whatever its kind.</summary>
    public SceneTemplate? Scene => Switcher.currentScene;

    /// <summary>How many times a scene's controller has been started so far, as its start-up log tells.</summary>
    public int StartsOf(string scene) => Logs.Lines.Count(l => l.Message == SceneTemplate.LOG_TAG + "_start() @ " + scene);

    /// <summary>Starts a run: everything static from an earlier run forgotten, then the real boot. The services
    /// hook runs after the services were reset, before the boot (to point the hosts at a local server); the bundles
    /// come from the test output unless another folder is given.</summary>
    public void Boot(Action<MemoryPreferenceStore>? preferences = null, Action? services = null, string? streamingAssets = null)
    {
        Host?.Dispose();
        MySqlLiteManager.CloseAllDB();
        GameStore.Current = null;
        MySQL.sharedObjects = null;
        MainEngine.ResetMetrics();
        OnlineServices.Reset();
        StartUpTimeline.Reset();
        GameServices.Reset();
        var store = new MemoryPreferenceStore();
        preferences?.Invoke(store);
        GameServices.Preferences = store;
        services?.Invoke();
        AdClock.Source = () => AdSeconds;
        // The frame rate is left to the game's scenes, as the window leaves it.
        var platform = new PlatformInfo { PersistentDataPath = Folder };
        Host = new HeadlessHost(640, 1120, streamingAssets is null ? platform : platform with { StreamingAssetsPath = streamingAssets });
        EngineLog.Enabled = true;
        var watch = Stopwatch.StartNew();
        GameBoot.Start(Host.World);
        StepSeconds = watch.Elapsed.TotalSeconds;
        Frames = 0;
    }

    public void Step()
    {
        var watch = Stopwatch.StartNew();
        Host.Step();
        StepSeconds += watch.Elapsed.TotalSeconds;
        Frames++;
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        while (!condition())
        {
            Assert.True(Frames < maxFrames, $"the condition did not hold within {maxFrames} frames");
            Step();
        }
    }

    public void RunToTitleStart() => RunUntil(() => Scene is { StartCount: > 0 } && !Fader.isFading);

    public void ChangeTo(string scene)
    {
        Switcher.toScene(scene);
        RunUntil(() => !Fader.isFading && !Switcher.IsSceneChanging, Frames + 600);
    }

    /// <summary>The value text of a key as the save file holds it, read over a connection of its own.</summary>
    public string? SavedValue(string key)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM " + Table + " WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        Host?.Dispose();
        MySqlLiteManager.CloseAllDB();
        GameStore.Current = null;
        GameServices.Reset();
        MyClickManager.Probe = null;
        FadeManager.OverlayFactory = previousOverlay;
        AdManager.GoogleAdMobProvider = previousAdMob;
        AdClock.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
