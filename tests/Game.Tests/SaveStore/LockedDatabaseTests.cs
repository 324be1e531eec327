using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>Another process holding the save file costs a flush a short, bounded wait; the values stay in memory
/// and the next flush after the lock is gone writes them.</summary>
public sealed class LockedDatabaseTests
{
    /// <summary>The wait the store allows itself, with room for a slow machine; the driver's default is 30 s.</summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(3);

    public static TheoryData<string, string> Locks() => new()
    {
        { "another writer", "BEGIN IMMEDIATE" },
        { "another process holding the file alone", "BEGIN EXCLUSIVE" },
        // A reader inside its transaction keeps its shared lock, so only the commit has to wait.
        { "a reader keeping the commit waiting", "BEGIN; SELECT count(*) FROM " + SaveFile.Table },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_locked_file_fails_the_flush_within_the_bound_and_the_next_flush_writes_the_data(string label, string lockSql)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.data["gone"] = true;
        store.flush();
        store.data["a"] = 2;
        store.data["b"] = "new";
        store.data.Remove("gone");

        using (var other = new SqliteConnection("Data Source=" + fixture.DatabasePath + ";Pooling=False"))
        {
            other.Open();
            using (var hold = other.CreateCommand())
            {
                hold.CommandText = lockSql;
                hold.ExecuteNonQuery();
            }
            var watch = Stopwatch.StartNew();
            var error = Record.Exception(store.flush);
            watch.Stop();

            Assert.True(error is SqliteException, label + ": " + error);
            Assert.True(watch.Elapsed < Bound, $"{label}: the flush waited {watch.Elapsed.TotalSeconds:F1} s");
            Assert.False(fixture.Connection!.InTransaction);
            Assert.Equal(1, store.dataLast!["a"]);
            Assert.Equal(2, store.data["a"]);
        }

        store.flush();

        var rows = fixture.Rows();
        Assert.Equal(("2", "PI"), rows["a"]);
        Assert.Equal(("new", "PS"), rows["b"]);
        Assert.False(rows.ContainsKey("gone"));
    }
}
