using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.SaveStore;

/// <summary>The SQL connection of a store: statements with numbered parameters, rows read back as records
/// matched to the columns by name, and an optional transaction that every statement joins while it is open.</summary>
public sealed class SqlDatabase : IDisposable
{
    private const int BusyTimeoutSeconds = 1;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);
    private SqliteTransaction? transaction;

    public SqlDatabase(string path, bool readOnly = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            // One connection lives for the whole run; a pool would only keep the file open after Dispose.
            Pooling = false,
            // A statement (COMMIT included) meeting another process's lock retries for this long, then fails, and
            // the flush keeps its values in memory for the next try. Our own transactions on a table of a few
            // dozen rows take milliseconds, so a second covers a short competing one; a process that holds the
            // file longer would only stall the game thread for the driver's default 30 s. One second is also the
            // shortest bound the driver's whole-second timeout offers (0 would wait for ever).
            DefaultTimeout = BusyTimeoutSeconds,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
    }

    public string Path { get; }

    public bool InTransaction => transaction is not null;

    /// <summary>Statements run through <see cref="Execute"/> since the connection opened.</summary>
    public int StatementCount { get; private set; }

    public List<Table> QueryTables()
    {
        var result = new List<Table>();
        using var command = CreateCommand("SELECT name FROM sqlite_master WHERE type = 'table'");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            result.Add(new Table { name = reader.GetString(0) });
        }
        return result;
    }

    /// <summary>Every row of a SELECT as records; the columns key, value and type are found by name.
    /// A key or type that is not a text, or a missing column, is an error.</summary>
    public List<etc_data> QueryRecords(string sql) => QueryRecords(sql, null);

    /// <summary>The same, but a row whose key is not a text is reported and skipped, and a value or type that
    /// is a number is read as its text (a blob as absent), so one foreign row never stops the whole read.</summary>
    public List<etc_data> QueryRecords(string sql, Action<string>? onBadRow)
    {
        using var command = CreateCommand(sql);
        using var reader = command.ExecuteReader();
        var keyColumn = reader.GetOrdinal("key");
        var valueColumn = reader.GetOrdinal("value");
        var typeColumn = reader.GetOrdinal("type");
        var result = new List<etc_data>();
        while (reader.Read())
        {
            if (onBadRow is null)
            {
                result.Add(new etc_data
                {
                    key = TextOf(reader, keyColumn) ?? throw new InvalidDataException("A row without a key."),
                    value = TextOf(reader, valueColumn),
                    type = TextOf(reader, typeColumn) ?? "",
                });
                continue;
            }
            var key = LenientTextOf(reader, keyColumn);
            if (key is null || reader.GetValue(keyColumn) is not string)
            {
                onBadRow("a row whose key is " + reader.GetDataTypeName(keyColumn) + ", not a text");
                continue;
            }
            result.Add(new etc_data { key = key, value = LenientTextOf(reader, valueColumn), type = LenientTextOf(reader, typeColumn) ?? "" });
        }
        return result;
    }

    /// <summary>The text keys of every row a SELECT returns; rows whose key is not a text are left out.</summary>
    public HashSet<string> QueryKeys(string sql)
    {
        using var command = CreateCommand(sql);
        using var reader = command.ExecuteReader();
        var keyColumn = reader.GetOrdinal("key");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            if (!reader.IsDBNull(keyColumn) && reader.GetValue(keyColumn) is string key)
            {
                keys.Add(key);
            }
        }
        return keys;
    }

    /// <summary>Runs one statement; parameters bind as ?1, ?2, ... in order, null as NULL.
    /// Statements run often (the flush's insert, update and delete) stay prepared.</summary>
    public int Execute(string sql, params object?[] args)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = CreateCommand(sql);
            for (var i = 0; i < args.Length; i++)
            {
                command.Parameters.Add(new SqliteParameter("?" + (i + 1), SqliteType.Text));
            }
            prepared[sql] = command;
        }
        if (command.Parameters.Count != args.Length)
        {
            throw new ArgumentException($"The statement takes {command.Parameters.Count} parameters, {args.Length} given.", nameof(args));
        }
        for (var i = 0; i < args.Length; i++)
        {
            command.Parameters[i].Value = args[i] ?? DBNull.Value;
        }
        command.Transaction = transaction;
        StatementCount++;
        return command.ExecuteNonQuery();
    }

    /// <summary>Runs a statement that is not kept prepared (table creation, maintenance).</summary>
    public void ExecuteOnce(string sql)
    {
        using var command = CreateCommand(sql);
        command.ExecuteNonQuery();
    }

    public void BeginTransaction()
    {
        if (transaction is not null)
        {
            throw new InvalidOperationException("A transaction is already open on " + Path + ".");
        }
        transaction = connection.BeginTransaction();
    }

    /// <summary>Commits the open transaction. A commit that fails (another process's lock outlasted the wait)
    /// leaves the transaction open in SQLite, so it is rolled back here and the error goes on to the caller.</summary>
    public void Commit()
    {
        var open = transaction ?? throw new InvalidOperationException("No transaction is open.");
        transaction = null;
        try
        {
            open.Commit();
        }
        catch
        {
            RollBack(open);
            throw;
        }
        open.Dispose();
    }

    public void Rollback()
    {
        var open = transaction;
        if (open is null)
        {
            return;
        }
        transaction = null;
        RollBack(open);
    }

    private static void RollBack(SqliteTransaction open)
    {
        try
        {
            open.Rollback();
        }
        finally
        {
            open.Dispose();
        }
    }

    public void Dispose()
    {
        Rollback();
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }
        prepared.Clear();
        connection.Dispose();
    }

    private SqliteCommand CreateCommand(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static string? LenientTextOf(SqliteDataReader reader, int column) =>
        reader.IsDBNull(column) ? null : reader.GetValue(column) switch
        {
            string text => text,
            byte[] => null,
            var other => Convert.ToString(other, System.Globalization.CultureInfo.InvariantCulture),
        };

    private static string? TextOf(SqliteDataReader reader, int column)
    {
        if (reader.IsDBNull(column))
        {
            return null;
        }
        return reader.GetValue(column) as string
            ?? throw new InvalidDataException($"Column {reader.GetName(column)} holds a {reader.GetDataTypeName(column)}, not a text.");
    }
}
