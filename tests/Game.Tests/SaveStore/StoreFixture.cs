using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>A save store over a real SQLite file in a fresh folder, reopened as a new run would.</summary>
public sealed class StoreFixture : IDisposable
{
    public const string Table = "etc_data_game_kurunoki";

    private readonly List<SqlDatabase> opened = [];

    public StoreFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "kurunoki-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DatabasePath = Path.Combine(Folder, "save.db");
        MySQL.sharedObjects = null;
        GameServices.Reset();
    }

    public string Folder { get; }

    public string DatabasePath { get; }

    public SqlDatabase? Connection { get; private set; }

    public MySQL Open(bool debug = false)
    {
        Connection?.Dispose();
        Connection = new SqlDatabase(DatabasePath);
        opened.Add(Connection);
        return new MySQL(Connection, Table, debug);
    }

    /// <summary>Closes the current connection and opens the store again, forgetting the older files read.</summary>
    public MySQL Reopen(bool debug = false)
    {
        MySQL.sharedObjects = null;
        return Open(debug);
    }

    /// <summary>The table's rows as they are on disk, read through a connection of its own.</summary>
    public Dictionary<string, (string? Value, string? Type)> Rows()
    {
        using var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, type FROM " + Table;
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (string?, string?)>(StringComparer.Ordinal);
        while (reader.Read())
        {
            rows[reader.GetString(0)] = (reader.IsDBNull(1) ? null : reader.GetValue(1).ToString(), reader.IsDBNull(2) ? null : reader.GetString(2));
        }
        return rows;
    }

    /// <summary>Runs SQL on the file through a connection of its own (rows a foreign writer left, triggers).</summary>
    public void Sql(string sql, params object?[] args)
    {
        using var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < args.Length; i++)
        {
            command.Parameters.AddWithValue("?" + (i + 1), args[i] ?? DBNull.Value);
        }
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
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
