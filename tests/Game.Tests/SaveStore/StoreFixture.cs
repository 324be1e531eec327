using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>A save store over a real SQLite file in a fresh folder, reopened as a new run would.</summary>
public sealed class StoreFixture : IDisposable
{
    public const string Table = SaveFile.Table;

    private readonly SaveFile file = new("kurunoki-store-");

    public StoreFixture() => GameServices.Reset();

    public string Folder => file.Folder;

    public string DatabasePath => file.DatabasePath;

    public SqlDatabase? Connection { get; private set; }

    public MySQL Open(bool debug = false)
    {
        Connection?.Dispose();
        Connection = file.Connect();
        return new MySQL(Connection, Table, debug);
    }

    /// <summary>Closes the current connection and opens the store again, forgetting the older files read.</summary>
    public MySQL Reopen(bool debug = false)
    {
        MySQL.sharedObjects = null;
        return Open(debug);
    }

    /// <summary>The table's rows as they are on disk, read through a connection of its own.</summary>
    public Dictionary<string, (string? Value, string? Type)> Rows() => file.Rows();

    /// <summary>Runs SQL on the file through a connection of its own (rows a foreign writer left, triggers).</summary>
    public void Sql(string sql, params object?[] args) => file.Sql(sql, args);

    public void Dispose()
    {
        file.Dispose();
        GameServices.Reset();
    }
}
