using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.SaveStore;

/// <summary>The typed key/value save store over one SQLite table of (key, value, type) text rows.
/// Callers read and write <see cref="data"/> directly and then call <see cref="flush"/>, which writes only
/// what differs from the last written copy <see cref="dataLast"/>, all in one transaction.</summary>
public sealed partial class MySQL
{
    public const string TablePrefix = "etc_data_";

    /// <summary>Values read from the older version's files, by table name; absent until an import reads them.</summary>
    public static Dictionary<string, Dictionary<string, object?>>? sharedObjects;

    public readonly SqlDatabase manager;

    public readonly string name;

    public Dictionary<string, object?> data = NewTable();

    /// <summary>An independent copy of <see cref="data"/> as last written or loaded; a value the deep copy has no
    /// form for is held as the row it was written as. Absent only while the store opens.</summary>
    public Dictionary<string, object?>? dataLast;

    public bool traceFlush;

    public bool debuging;

    /// <summary>Opens the store: creates the table (and imports the older version's data) when it is missing, or
    /// imports again when an earlier start's import did not finish, then loads it. A row that cannot be read is
    /// skipped; the opening never fails on the rows.</summary>
    public MySQL(SqlDatabase manager, string tableName, bool debug)
    {
        ArgumentNullException.ThrowIfNull(manager);
        CheckIdentifier(tableName);
        this.manager = manager;
        name = tableName;
        debuging = debug;
        Open();
    }

    /// <summary>Table names are pasted into the statements, so only plain identifiers are accepted.</summary>
    public static void CheckIdentifier(string tableName)
    {
        ArgumentException.ThrowIfNullOrEmpty(tableName);
        var ok = char.IsAsciiLetter(tableName[0]) || tableName[0] == '_';
        for (var i = 1; ok && i < tableName.Length; i++)
        {
            ok = char.IsAsciiLetterOrDigit(tableName[i]) || tableName[i] == '_';
        }
        if (!ok)
        {
            throw new ArgumentException($"\"{tableName}\" is not a plain table name (letters, digits and \"_\" only).", nameof(tableName));
        }
    }

    /// <summary>Marks a table whose older-version import has not finished yet.</summary>
    private string PendingImportTable => name + "_import_pending";

    private void Open()
    {
        var exists = false;
        var importPending = false;
        foreach (var table in manager.QueryTables())
        {
            exists |= table.name == name;
            importPending |= table.name == PendingImportTable;
        }
        if (!exists)
        {
            trace(name + " テーブルは未作成です");
            CreateTable();
            importPending = true;
        }
        if (importPending)
        {
            ImportGuarded();
        }
        if (dataLast is null)
        {
            trace("nullなのでLoadします");
            load();
        }
        trace("dataLast:" + dataLast);
    }

    // The table and the mark that its import is still to come appear together; only a finished import removes the
    // mark, so a start whose import failed (or was cut short) imports again at the next start.
    private void CreateTable()
    {
        manager.BeginTransaction();
        try
        {
            manager.ExecuteOnce("CREATE TABLE IF NOT EXISTS " + name + "(key  TEXT NOT NULL, value  TEXT, type  TEXT, PRIMARY KEY (key ASC))");
            manager.ExecuteOnce("CREATE TABLE IF NOT EXISTS " + PendingImportTable + "(mark TEXT)");
            manager.Commit();
        }
        catch
        {
            manager.Rollback();
            throw;
        }
    }

    private void ImportGuarded()
    {
        try
        {
            ImportOlderVersion();
            manager.ExecuteOnce("DROP TABLE IF EXISTS " + PendingImportTable);
        }
        catch (Exception e)
        {
            // Start-up goes on: whatever the import committed is loaded, and memory matches the table again.
            // The mark stays, so the next start tries the import again.
            EngineLog.Error("[MySQL]: Import() @ 旧データの移行に失敗しました（次回の起動で再試行します）: " + e.Message);
            data = NewTable();
            dataLast = null;
        }
    }

    /// <summary>Writes the text to the log while <see cref="debuging"/> is set.</summary>
    public void trace(string text)
    {
        if (debuging)
        {
            EngineLog.Debug(text);
        }
    }

    /// <summary>Whether a kind is the optional form of a number or truth value.</summary>
    public static bool isNullable(Type kind) => Nullable.GetUnderlyingType(kind) is not null;

    public void close() => manager.Dispose();

    public static Dictionary<string, object?> NewTable() => [];
}
