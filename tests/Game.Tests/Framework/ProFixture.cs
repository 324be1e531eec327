using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Util;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The framework's world with a real save file in a fresh folder; the progress model is started
/// on it as the title scene would, and can be started again over the same file as a new run would.</summary>
public class ProFixture : FrameworkFixture
{
    public const string Table = "etc_data_game_kurunoki";

    private readonly List<SqlDatabase> opened = [];

    public ProFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "kurunoki-pro-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DatabasePath = Path.Combine(Folder, "save.db");
        MySQL.sharedObjects = null;
        Services.InstallAll();
    }

    public string Folder { get; }

    public string DatabasePath { get; }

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
        var connection = new SqlDatabase(DatabasePath);
        opened.Add(connection);
        Main.so = new MySQL(connection, Table, false);
        return Main.so;
    }

    /// <summary>Writes rows straight into the file before the store opens, as an earlier run left them.</summary>
    public void Seed(params (string Key, string Value, string Type)[] rows)
    {
        using var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = "CREATE TABLE IF NOT EXISTS " + Table + " (key TEXT PRIMARY KEY, value TEXT, type TEXT)";
        create.ExecuteNonQuery();
        foreach (var (key, value, type) in rows)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO " + Table + " (key, value, type) VALUES ($k, $v, $t)";
            insert.Parameters.AddWithValue("$k", key);
            insert.Parameters.AddWithValue("$v", value);
            insert.Parameters.AddWithValue("$t", type);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>The rows on disk, read through a connection of their own.</summary>
    public Dictionary<string, string?> Rows()
    {
        using var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM " + Table;
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string?>(StringComparer.Ordinal);
        while (reader.Read())
        {
            rows[reader.GetString(0)] = reader.IsDBNull(1) ? null : reader.GetValue(1).ToString();
        }
        return rows;
    }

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
        foreach (var connection in opened)
        {
            connection.Dispose();
        }
        MySQL.sharedObjects = null;
        GameServices.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
