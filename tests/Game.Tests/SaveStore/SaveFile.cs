using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>A save file in a fresh folder: the connections the store opens on it, reads and writes of its
/// rows through connections of their own, and the clean-up of both.</summary>
public sealed class SaveFile : IDisposable
{
    public const string Table = "etc_data_game_kurunoki";

    private readonly List<SqlDatabase> opened = [];

    public SaveFile(string folderPrefix)
    {
        Folder = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DatabasePath = Path.Combine(Folder, "save.db");
        MySQL.sharedObjects = null;
    }

    public string Folder { get; }

    public string DatabasePath { get; }

    /// <summary>A new connection on the file, as a new run opens it; closed when the file is disposed.</summary>
    public SqlDatabase Connect()
    {
        var connection = new SqlDatabase(DatabasePath);
        opened.Add(connection);
        return connection;
    }

    /// <summary>The table's rows as they are on disk.</summary>
    public Dictionary<string, (string? Value, string? Type)> Rows()
    {
        using var connection = OpenRaw();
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

    /// <summary>Runs SQL on the file with numbered parameters (rows a foreign writer or an earlier run left, triggers).</summary>
    public void Sql(string sql, params object?[] args)
    {
        using var connection = OpenRaw();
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
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        return connection;
    }
}
