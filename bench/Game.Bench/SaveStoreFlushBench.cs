/*
 * Measures what a MySQL store's flush costs after one key changes, next to plain SQLite doing a
 * full read and a one-row update. Setup writes two files with the same rows, so each benchmark
 * changes only its own. Each call raises the counter before writing, so key0, created as 0, gets a
 * new value on each call.
 */
using BenchmarkDotNet.Attributes;
using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Bench;

/// <summary>A flush of one changed key against the bare SQLite cost of the same work: read every row,
/// then one update in one transaction.</summary>
[MemoryDiagnoser]
public class SaveStoreFlushBench
{
    private string folder = "";
    private SqlDatabase? database;
    private MySQL? store;
    private SqliteConnection? bare;
    private SqliteCommand? update;
    private int counter;

    [Params(100, 1000, 10000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchStore.NewFolder();
        database = new SqlDatabase(BenchStore.Create(folder, "store.db", Keys));
        store = new MySQL(database, BenchStore.Table, debug: false);
        bare = BenchStore.OpenBare(BenchStore.Create(folder, "bare.db", Keys));
        update = bare.CreateCommand();
        update.CommandText = "UPDATE " + BenchStore.Table + " SET value = ?1, type = ?2 WHERE key = ?3";
        update.Parameters.Add(new SqliteParameter("?1", SqliteType.Text));
        update.Parameters.Add(new SqliteParameter("?2", SqliteType.Text) { Value = "PI" });
        update.Parameters.Add(new SqliteParameter("?3", SqliteType.Text) { Value = "key0" });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The command and both database handles go before the folder, because an open file can
        // block the delete on some systems. The null checks cover a Setup that stopped halfway.
        update?.Dispose();
        bare?.Dispose();
        database?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int BareReadAndUpdate()
    {
        using var transaction = bare!.BeginTransaction();
        var rows = BenchStore.ReadAllRows(bare, transaction);
        // Microsoft.Data.Sqlite refuses to run a command whose Transaction is not the connection's
        // open one, so the reused command must be given each call's new transaction.
        update!.Transaction = transaction;
        update.Parameters[0].Value = (++counter).ToString(System.Globalization.CultureInfo.InvariantCulture);
        update.ExecuteNonQuery();
        transaction.Commit();
        return rows;
    }

    [Benchmark]
    public int FlushOneChangedKey()
    {
        store!.data["key0"] = ++counter;
        store.flush();
        return store.data.Count;
    }
}
