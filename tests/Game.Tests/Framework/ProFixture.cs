using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.SaveStore;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The framework's world with a real save file in a fresh folder; the progress model is started
/// on it as the title scene would, and can be started again over the same file as a new run would.</summary>
public class ProFixture : FrameworkFixture
{
    public const string Table = SaveFile.Table;

    private readonly SaveFile file;

    public ProFixture()
    {
        file = new SaveFile("kurunoki-pro-");
        Services.InstallAll();
    }

    public string Folder => file.Folder;

    public string DatabasePath => file.DatabasePath;

    public Fakes Services { get; } = new();

    /// <summary>The stage list's size in the packaged master text.</summary>
    public int Stages => Pro.Instance.getStageMax();

    /// <summary>Opens the store on the file (a new connection, as a new run) and creates the model over it.</summary>
    public Pro StartPro()
    {
        OpenStore();
        return Pro.Instance;
    }

    /// <summary>Ends the running model and starts a new one over the file, as the next run of the game.</summary>
    public Pro Restart()
    {
        if (Pro.HasInstance)
        {
            EngineObject.DestroyImmediate(Pro.Instance.GameObject);
        }
        return StartPro();
    }

    public MySQL OpenStore()
    {
        Main.so = new MySQL(file.Connect(), Table, false);
        return Main.so;
    }

    /// <summary>Writes rows straight into the file before the store opens, as an earlier run left them.</summary>
    public void Seed(params (string Key, string Value, string Type)[] rows)
    {
        file.Sql("CREATE TABLE IF NOT EXISTS " + Table + " (key TEXT PRIMARY KEY, value TEXT, type TEXT)");
        foreach (var (key, value, type) in rows)
        {
            file.Sql("INSERT OR REPLACE INTO " + Table + " (key, value, type) VALUES (?1, ?2, ?3)", key, value, type);
        }
    }

    /// <summary>The rows on disk, read through a connection of their own.</summary>
    public Dictionary<string, string?> Rows() =>
        file.Rows().ToDictionary(static row => row.Key, static row => row.Value.Value, StringComparer.Ordinal);

    /// <summary>A stage-record text as the store keeps it: element 0 empty, then one row of 31 cells per slot.</summary>
    public static string StageRecords(int slots, Func<int, int, int>? cell = null)
    {
        var rows = new List<string> { "" };
        for (var slot = 1; slot <= slots; slot++)
        {
            var s = slot;
            rows.Add(string.Join(",", Enumerable.Range(0, 31).Select(c => cell?.Invoke(s, c) ?? 0)));
        }
        return string.Join("\t", rows);
    }

    public override void Dispose()
    {
        Main.so = null;
        base.Dispose();
        file.Dispose();
        GameServices.Reset();
    }
}
