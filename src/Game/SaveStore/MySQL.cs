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

    /// <summary>Opens the store: creates the table (and imports the older version's data) when it is missing,
    /// then loads it. A row that cannot be read is skipped; the opening never fails on the rows.</summary>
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

    private void Open()
    {
        var exists = false;
        foreach (var table in manager.QueryTables())
        {
            if (table.name == name)
            {
                exists = true;
                break;
            }
        }
        if (!exists)
        {
            trace(name + " テーブルは未作成です");
            manager.ExecuteOnce("CREATE TABLE IF NOT EXISTS " + name + "(key  TEXT NOT NULL, value  TEXT, type  TEXT, PRIMARY KEY (key ASC))");
            ImportGuarded();
        }
        if (dataLast is null)
        {
            trace("nullなのでLoadします");
            load();
        }
        trace("dataLast:" + dataLast);
    }

    private void ImportGuarded()
    {
        try
        {
            ImportOlderVersion();
        }
        catch (Exception e)
        {
            // Start-up goes on: whatever the import committed is loaded, and memory matches the table again.
            Log.Error("[MySQL]: Import() @ 旧データの移行に失敗しました: " + e.Message);
            data = NewTable();
            dataLast = null;
        }
    }

    /// <summary>Writes the text to the log while <see cref="debuging"/> is set.</summary>
    public void trace(string text)
    {
        if (debuging)
        {
            Log.Debug(text);
        }
    }

    /// <summary>Whether a kind is the optional form of a number or truth value.</summary>
    public static bool isNullable(Type kind) => Nullable.GetUnderlyingType(kind) is not null;

    public void close() => manager.Dispose();

    public static Dictionary<string, object?> NewTable() => [];
}
