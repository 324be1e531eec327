using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Bench;

/// <summary>Save files of a given size for the benchmarks: keys of the kinds the game keeps (texts, ints,
/// floats, truth values and progress texts), in a fresh folder.</summary>
internal static class BenchStore
{
    public const string Table = "etc_data_game_kurunoki";

    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kurunoki-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Writes a store of the given number of keys and returns its file.</summary>
    public static string Create(string folder, string fileName, int keys)
    {
        var path = Path.Combine(folder, fileName);
        using var database = new SqlDatabase(path);
        var store = new MySQL(database, Table, debug: false);
        for (var i = 0; i < keys; i++)
        {
            store.data["key" + i] = (i % 5) switch
            {
                0 => i,
                1 => "1,2,0,0,4,0,0,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0",
                2 => i * 0.5f,
                3 => i % 2 == 0,
                _ => "System.value." + i,
            };
        }
        store.flush();
        return path;
    }

    public static SqliteConnection OpenBare(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The bare cost of reading every row the way a store reads them.</summary>
    public static int ReadAllRows(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        using var select = connection.CreateCommand();
        select.Transaction = transaction;
        select.CommandText = "SELECT * FROM " + Table;
        using var reader = select.ExecuteReader();
        var rows = new List<(string, string?, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetString(2)));
        }
        return rows.Count;
    }
}
