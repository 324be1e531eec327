using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.SaveStore;

/// <summary>The registry of open stores, one per table name, opened on first request.</summary>
public static class MySqlLiteManager
{
    public static readonly Dictionary<string, MySQL> mysqls = new(StringComparer.Ordinal);

    /// <summary>The store of table "etc_data_" + store name. A store already open is given whatever the tag and
    /// debug mode. Otherwise no object carrying the tag is a set-up error, and an object without the SQL manager
    /// component gives a warning and none (a later call tries again).</summary>
    public static MySQL? getLocal(string tag, string storeName, bool debug)
    {
        var table = MySQL.TablePrefix + storeName;
        MySQL.CheckIdentifier(table);
        if (mysqls.TryGetValue(table, out var open))
        {
            return open;
        }
        var manager = FindManager(tag);
        if (manager is null)
        {
            return null;
        }
        var store = OpenStore(manager, table, debug);
        mysqls[table] = store;
        return store;
    }

    /// <summary>Opens the store; a save file SQLite cannot read at all is moved aside and the store opens on a
    /// fresh one, so the game still plays and saves. A file another open store uses is never moved.</summary>
    private static MySQL OpenStore(SQLiteManager manager, string table, bool debug)
    {
        var connection = manager.Connection;
        try
        {
            return new MySQL(connection, table, debug);
        }
        catch (SqliteException e) when (SQLiteManager.IsDamagedFile(e) && !mysqls.Values.Any(s => s.manager == connection))
        {
            manager.MoveDamagedFileAside(e);
            return new MySQL(manager.Connection, table, debug);
        }
    }

    public static void DebugListTables(string tag)
    {
        var manager = FindManager(tag);
        if (manager is null)
        {
            return;
        }
        foreach (var table in manager.Connection.QueryTables())
        {
            EngineLog.Debug(table.name);
        }
    }

    public static string GetDBFilePath(string tag) =>
        (FindManager(tag) ?? throw new InvalidOperationException("No SQL manager carries the tag " + tag + ".")).DatabasePath;

    public static byte[] ReadDBFile()
    {
        var path = GetDBFilePath(SQLiteManager.DefaultTag);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("DB ファイルが存在しない。ファイル: " + path, path);
        }
        return ReadDBFile(path);
    }

    /// <summary>The whole file, read while the database stays open.</summary>
    public static byte[] ReadDBFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > int.MaxValue)
        {
            throw new IOException("The database file is larger than 2147483647 bytes: " + path);
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static void CloseAllDB()
    {
        foreach (var store in mysqls.Values)
        {
            store.close();
        }
        mysqls.Clear();
    }

    private static SQLiteManager? FindManager(string tag)
    {
        var holder = GameObject.FindWithTag(tag)
            ?? throw new InvalidOperationException("No active object carries the tag \"" + tag + "\": the first scene must hold the SQL manager.");
        var manager = holder.GetComponent<SQLiteManager>();
        if (manager is null)
        {
            EngineLog.Warning("[MySqlLiteManager]: getLocal() @ SQLManagerが見つかりません: " + tag);
        }
        return manager;
    }
}
