using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.SaveStore;

/// <summary>The SQL manager component of the first scene's object tagged "SQLManager": it owns the save file's
/// connection. The file lives in the persistent data folder (or a base-path override) under the working name,
/// or the packaged database's name + ".bytes"; a missing file starts empty (the store makes its own table),
/// and an existing one is never replaced; one SQLite cannot read at all is moved aside, never deleted. The file
/// opens on first use, so the scene can set the fields first.</summary>
public sealed class SQLiteManager : Behaviour
{
    public const string DefaultTag = "SQLManager";

    public const string LOG_TAG = "[SQLiteManager]: ";

    // SQLite's primary result codes SQLITE_NOTADB and SQLITE_CORRUPT.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    private static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];

    /// <summary>The clock whose time names a damaged file moved aside.</summary>
    public static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>An absolute folder, or one relative to the persistent data folder; empty for that folder itself.</summary>
    public string basePath = "";

    public bool useWorkingName = true;

    public string workingName = "kurunoki_save.db";

    public string initialDatabaseName = "kurunoki";

    private SqlDatabase? connection;

    public SqlDatabase Connection => connection ??= Open();

    public string DatabasePath
    {
        get
        {
            var root = Application.PersistentDataPath;
            var folder = string.IsNullOrEmpty(basePath) ? root : Path.Combine(root, basePath);
            return Path.Combine(folder, useWorkingName ? workingName.Trim() : initialDatabaseName + ".bytes");
        }
    }

    private SqlDatabase Open()
    {
        var path = DatabasePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new SqlDatabase(path);
    }

    /// <summary>Whether SQLite refused the file as a database or reported it corrupt: nothing in it can be read.</summary>
    public static bool IsDamagedFile(SqliteException error) => (error.SqliteErrorCode & 0xFF) is NotADatabase or Corrupt;

    /// <summary>Closes the file and moves it aside beside itself under a name with the time in it, with any journal
    /// SQLite keeps next to it; nothing is deleted. The next use opens a fresh file under the working name.</summary>
    public string MoveDamagedFileAside(SqliteException error)
    {
        Close();
        var path = DatabasePath;
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside);
            foreach (var suffix in CompanionSuffixes)
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(LOG_TAG + "the damaged save file " + path + " could not be moved aside to " + aside + ": " + e.Message);
            throw new InvalidOperationException("The damaged save file " + path + " could not be moved aside.", e);
        }
        EngineLog.Error(LOG_TAG + "the save file " + path + " cannot be read (" + error.Message + "); it was moved aside to " + aside
            + " and a fresh save file is started.");
        return aside;
    }

    private static string AsideName(string path)
    {
        var stem = path + ".corrupt-" + UtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return aside;
    }

    public void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    protected override void OnDestroy() => Close();
}
