/*
 * Compares constructing a MySQL store over an existing file with a plain read of the same rows;
 * both benchmarks use the one file that Setup writes.
 */
using BenchmarkDotNet.Attributes;
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Bench;

/// <summary>Opening a store (read and decode every row, copy the table) against reading its rows bare.</summary>
[MemoryDiagnoser]
public class SaveStoreOpenBench
{
    private string folder = "";
    private string path = "";

    [Params(100, 1000, 10000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchStore.NewFolder();
        path = BenchStore.Create(folder, "store.db", Keys);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int BareReadAllRows()
    {
        // Opened inside the measured call, and OpenBare turns pooling off, so each call pays for a
        // real open.
        using var connection = BenchStore.OpenBare(path);
        return BenchStore.ReadAllRows(connection);
    }

    [Benchmark]
    public int OpenStore()
    {
        using var database = new SqlDatabase(path);
        return new MySQL(database, BenchStore.Table, debug: false).data.Count;
    }
}
