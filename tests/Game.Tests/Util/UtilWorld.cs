/*
 * Sets up and tears down the process-wide state a game test needs: the log sink, the game services
 * and the current save store, all over a temp folder with a random name. The constructor creates
 * the folders and redirects the log before it builds the host and opens the database, and Dispose
 * lets go of the host and the store before it deletes the folder. Tests look for log lines through
 * Logged and reach the store through Store or the static GameStore.Current.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Util;

/// <summary>A headless world with a fresh data folder, the log captured, inert services and an open save store.</summary>
public sealed class UtilWorld : IDisposable
{
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly SqlDatabase database;

    public UtilWorld()
    {
        Root = Path.Combine(Path.GetTempPath(), "kurunoki-util-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        EngineLog.Sink = Lines;
        EngineLog.Enabled = true;
        GameServices.Reset();
        Host = new HeadlessHost(platform: new PlatformInfo { PersistentDataPath = DataPath });
        database = new SqlDatabase(Path.Combine(Root, "save.db"));
        Store = new MySQL(database, "etc_data_game_kurunoki", debug: false);
        GameStore.Current = Store;
    }

    public string Root { get; }

    public string DataPath => Path.Combine(Root, "data");

    public HeadlessHost Host { get; }

    public MySQL Store { get; }

    public SqlDatabase Database => database;

    public MemoryLogSink Lines { get; } = new();

    public bool Logged(LogLevel level, string fragment) =>
        Lines.Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        GameStore.Current = null;
        database.Dispose();
        GameServices.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = false;
        try
        {
            // Comes after the host and the database are disposed; an IOException here does not
            // fail the test, it may only leave files in the temp folder.
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
