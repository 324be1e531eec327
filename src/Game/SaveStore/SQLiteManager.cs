using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.SaveStore;

/// <summary>The SQL manager component of the first scene's object tagged "SQLManager": it owns the save file's
/// connection. The file lives in the persistent data folder (or a base-path override) under the working name,
/// or the packaged database's name + ".bytes"; a missing file starts empty (the store makes its own table),
/// and an existing one is never replaced. The file opens on first use, so the scene can set the fields first.</summary>
public sealed class SQLiteManager : Behaviour
{
    public const string DefaultTag = "SQLManager";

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

    public void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    protected override void OnDestroy() => Close();
}
