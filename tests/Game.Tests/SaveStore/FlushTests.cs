/*
 * Drives MySQL.flush through a StoreFixture and judges it by the rows in the table and by the
 * connection's StatementCount. The usual path is to open a store, fill data, flush, change data
 * and flush again. The store compares the live data with dataLast, its copy from the last
 * successful flush, and that copy may only move on when a flush succeeds. Reopen stands for the
 * next run of the game and brings a new connection, so a count taken earlier belongs to the old
 * one.
 */
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>The flush writes exactly the rows that differ, and a failed flush changes nothing.</summary>
public sealed class FlushTests
{
    [Fact]
    public void Flush_with_nothing_changed_runs_no_statement()
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.data["b"] = new List<int> { 1, 2 };
        store.data["c"] = new Dictionary<string, object?> { ["x"] = "y" };
        store.flush();
        var first = fixture.Connection!;
        var before = first.StatementCount;

        store.flush();
        Assert.Equal(before, first.StatementCount);

        fixture.Reopen().flush();
        // The count is still zero after a load and an unchanged flush, so reading the rows does
        // not add to it. The values loaded must also compare equal to what was stored, or this
        // flush would write them again.
        Assert.Equal(0, fixture.Connection!.StatementCount);
    }

    /// <summary>
    /// The last three columns are the key, its expected text and its type code; a null type means
    /// the row must be gone. Both 1f and 1L are still written as "1", so only the type code shows
    /// the change. The list case edits an element in place, which goes unnoticed if the last
    /// written copy shares the list.
    /// </summary>
    public static TheoryData<string, Action<MySQL>, string, string?, string?> Changes() => new()
    {
        { "new key is inserted", s => s.data["n"] = "new", "n", "new", "PS" },
        { "changed value is updated", s => s.data["a"] = 2, "a", "2", "PI" },
        { "int to float of the same number is updated", s => s.data["a"] = 1f, "a", "1", "PF" },
        { "int to long of the same number is updated", s => s.data["a"] = 1L, "a", "1", "PL" },
        { "removed key is deleted", s => s.data.Remove("a"), "a", null, null },
        { "missing value is written as null", s => s.data["a"] = null, "a", "null", "P" },
        { "list element change is updated", s => ((List<int>)s.data["list"]!)[0] = 9, "list", "9\n2\n", "VI" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void One_change_runs_one_statement_and_leaves_the_other_rows(string label, Action<MySQL> change, string key, string? value, string? type)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.data["list"] = new List<int> { 1, 2 };
        store.data["other"] = "keep";
        store.flush();
        var before = fixture.Connection!.StatementCount;

        change(store);
        store.flush();

        Assert.True(fixture.Connection.StatementCount - before == 1, label);
        var rows = fixture.Rows();
        Assert.Equal(("keep", "PS"), rows["other"]);
        if (type is null)
        {
            Assert.False(rows.ContainsKey(key));
        }
        else
        {
            Assert.Equal((value, type), rows[key]);
        }
    }

    /// <summary>
    /// A null is stored as the text "null" with type P, and loading leaves such a key out of data.
    /// The following flush must not take that absence for a removal and delete the row.
    /// </summary>
    [Fact]
    public void A_missing_value_is_absent_in_the_next_run_while_its_row_stays()
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = null;
        store.flush();

        var next = fixture.Reopen();
        next.flush();

        Assert.False(next.data.ContainsKey("a"));
        Assert.Equal(("null", "P"), fixture.Rows()["a"]);
        Assert.Equal(0, fixture.Connection!.StatementCount);
    }

    /// <summary>
    /// Neither the dictionary nor the table's key may fold letter case, or the second value would
    /// replace the first.
    /// </summary>
    [Fact]
    public void Keys_differing_in_letter_case_are_two_rows()
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["key"] = 1;
        store.data["Key"] = 2;
        store.flush();

        var next = fixture.Reopen();

        Assert.Equal(1, next.data["key"]);
        Assert.Equal(2, next.data["Key"]);
    }

    [Fact]
    public void A_row_removed_behind_the_stores_back_is_inserted_again()
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.flush();
        // data and dataLast still agree after this, so comparing those two alone would find
        // nothing to write. The flush has to notice that the row itself is missing.
        fixture.Sql("DELETE FROM " + StoreFixture.Table);

        store.flush();

        Assert.Equal(("1", "PI"), fixture.Rows()["a"]);
    }

    /// <summary>
    /// Each arrange step runs after a first good flush and makes the next one fail. The trigger
    /// refuses only the row "z", so other statements of the same flush may already have run and
    /// must be undone. The other two add a value under "zz": lists nested three deep, and a
    /// dictionary whose values are int, not object.
    /// </summary>
    public static TheoryData<string, Action<MySQL, StoreFixture>> Failures() => new()
    {
        { "a statement the database refuses", (s, f) => f.Sql("CREATE TRIGGER boom BEFORE INSERT ON " + StoreFixture.Table + " WHEN NEW.key = 'z' BEGIN SELECT RAISE(ABORT, 'refused'); END") },
        { "a value the encoding refuses", (s, f) => s.data["zz"] = new List<List<List<int>>> { new() { new() { 1 } } } },
        { "a dictionary of another kind", (s, f) => s.data["zz"] = new Dictionary<string, int> { ["x"] = 1 } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_flush_leaves_the_table_and_the_last_written_copy_as_they_were(string label, Action<MySQL, StoreFixture> arrange)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.data["b"] = "keep";
        store.data["gone"] = true;
        store.flush();
        var rowsBefore = fixture.Rows();

        // One update, one removal and two inserts are pending together, so a partial write of any
        // of these kinds would show in the row comparison.
        store.data["a"] = 2;
        store.data.Remove("gone");
        store.data["y"] = "new";
        store.data["z"] = "new too";
        arrange(store, fixture);

        Assert.ThrowsAny<Exception>(store.flush);
        Assert.Equal(rowsBefore, fixture.Rows());
        // If dataLast had moved on to 2, the next flush would see no difference and the change
        // would never reach the table.
        Assert.Equal(1, store.dataLast!["a"]);
        Assert.True(store.dataLast.ContainsKey("gone"), label);
        Assert.False(fixture.Connection!.InTransaction);

        // These two lines take away whichever cause was arranged, and each does nothing in the
        // other cases. The pending changes are not set again, so the retry must find them by
        // itself.
        fixture.Sql("DROP TRIGGER IF EXISTS boom");
        store.data.Remove("zz");
        store.flush();
        var rows = fixture.Rows();
        Assert.Equal(("2", "PI"), rows["a"]);
        Assert.Equal(("new too", "PS"), rows["z"]);
        Assert.False(rows.ContainsKey("gone"));
    }

    /// <summary>
    /// The expected type code has one V per list level and no element letter after it, while a list
    /// of int gives "VI".
    /// </summary>
    public static TheoryData<string, object, string> ListsWithoutALetter() => new()
    {
        { "a list of lists of objects", new List<List<object>> { new() { 1, "x" } }, "VV" },
        { "a list of dates", new List<DateTime> { new(2024, 5, 6, 0, 0, 0, DateTimeKind.Utc) }, "V" },
        { "a list of addresses", new List<Uri> { new("https://example.org/") }, "V" },
        { "a list of objects holding an address", new List<object?> { 1, new Uri("https://example.org/") }, "V" },
    };

    [Theory]
    [MemberData(nameof(ListsWithoutALetter))]
    public void A_list_the_row_format_has_no_letter_for_is_written_without_a_value_and_never_blocks_the_other_keys(string label, object odd, string type)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.data["odd"] = odd;

        store.flush();
        Assert.Equal((null, type), fixture.Rows()["odd"]);

        // The odd value is still in data with no text in its row. Only the change to "a" may cost
        // a statement, so the odd row must not be rewritten on every flush.
        var before = fixture.Connection!.StatementCount;
        store.data["a"] = 2;
        store.flush();
        Assert.Equal(("2", "PI"), fixture.Rows()["a"]);
        Assert.True(fixture.Connection.StatementCount - before == 1, label);

        // A row without a value gives no key on loading, yet a later flush that writes another key
        // has to leave that row in place.
        var next = fixture.Reopen();
        Assert.False(next.data.ContainsKey("odd"));
        Assert.Equal(2, next.data["a"]);
        next.data["a"] = 3;
        next.flush();
        Assert.Equal((null, type), fixture.Rows()["odd"]);
        Assert.Equal(("3", "PI"), fixture.Rows()["a"]);
    }

    public static TheoryData<object, Action<object>, string?, string> ValuesThatLaterTakeAnElementWithoutCopy() => new()
    {
        { new List<object?> { 1 }, v => ((List<object?>)v).Add(new Uri("https://example.org/")), null, "V" },
        {
            new Dictionary<string, object?> { ["n"] = 1 },
            v => ((Dictionary<string, object?>)v)["when"] = new List<DateTime> { DateTime.UnixEpoch },
            "&key1=n&value=1\n&key1=when&value=[1970-01-01T00:00:00.0000000Z]\n", "A"
        },
    };

    [Theory]
    [MemberData(nameof(ValuesThatLaterTakeAnElementWithoutCopy))]
    public void A_value_that_later_holds_something_without_a_copy_is_written_and_the_flush_goes_on(object value, Action<object> change, string? text, string type)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.data["v"] = value;
        store.flush();

        // data holds this same instance, so the change reaches the store without a new assignment.
        // The first flush could copy the value; now it contains an element that cannot be copied.
        change(value);
        store.data["a"] = 2;
        store.flush();
        var before = fixture.Connection!.StatementCount;
        // A further flush with no change must run nothing, even though the value has no full copy
        // to compare with. The removal below must still delete the row.
        store.flush();

        Assert.Equal(("2", "PI"), fixture.Rows()["a"]);
        Assert.Equal((text, type), fixture.Rows()["v"]);
        Assert.Equal(before, fixture.Connection.StatementCount);
        store.data.Remove("v");
        store.flush();
        Assert.False(fixture.Rows().ContainsKey("v"));
    }

    [Fact]
    public void Clear_removes_every_row_also_those_load_skipped()
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["a"] = 1;
        store.flush();
        // Loading skips the unknown type ZZ, so this key is in neither data nor dataLast. A clear
        // that deleted only known keys would leave the row behind.
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES ('odd', 'x', 'ZZ')");
        store = fixture.Reopen();

        store.clear();

        Assert.Empty(fixture.Rows());
        Assert.Empty(store.data);
        Assert.Empty(store.dataLast!);
    }
}
