/*
 * Shows that a row the store cannot decode is isolated: the store opens, the other keys load, and
 * the row stays on disk. Each test opens a store to create the table, plants a bad row by SQL
 * through a separate connection, and reopens. The skipped key is missing from both data and
 * dataLast, so flush sees no difference and leaves the row alone until the key is set again.
 */
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>Rows a store cannot read never stop the opening, never cost another key, and are left in the table.</summary>
public sealed class UnreadableRowTests
{
    /// <summary>
    /// Columns are label, value and type code. One bad element rejects the whole list, so
    /// "1\nnull\n3\n" does not load as 1 and 3. Codes are case-sensitive, and a missing value
    /// differs from empty text, which loads as an empty list.
    /// </summary>
    public static TheoryData<string, object?, string?> Rows() => new()
    {
        { "unknown code", "x", "ZZ" },
        { "bare missing code", "null", "P" },
        { "list kind with no form", null, "V" },
        { "three list levels", "1\t\n", "VVVI" },
        { "int list without a value", null, "VI" },
        { "int list with a missing element", "1\nnull\n3\n", "VI" },
        { "int list with an unparsable element", "1\nx\n", "VI" },
        { "bool list with undefined", "True\nundefined\n", "VB" },
        { "nested list without a value", null, "VVS" },
        { "dictionary without a value", null, "A" },
        { "nested dictionary piece without key2", "&key1=x&value=1\t\n", "AA" },
        { "dictionary line with too few values", "&key1=a&key1=b&value=1\n", "A" },
        { "code in another letter case", "1", "pi" },
        { "value stored as a blob", new byte[] { 1, 2 }, "VI" },
        { "type missing", "1", null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_unreadable_row_is_skipped_kept_in_the_table_and_costs_nothing_else(string label, object? value, string? type)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        store.data["before"] = 1;
        store.data["after"] = new List<int> { 2 };
        store.flush();
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES ('bad', ?1, ?2)", value, type);

        var next = fixture.Reopen();
        // Nothing was changed, so this flush must not touch the table.
        next.flush();

        Assert.False(next.data.ContainsKey("bad"), label);
        Assert.Equal(1, next.data["before"]);
        Assert.Equal([2], (List<int>)next.data["after"]!);
        // A key in dataLast but not in data would look like a removal.
        Assert.Equal(next.dataLast!.Keys.Order(), next.data.Keys.Order());
        Assert.Equal(0, fixture.Connection!.StatementCount);
        Assert.True(fixture.Rows().ContainsKey("bad"));
    }

    [Fact]
    public void A_skipped_row_is_replaced_when_its_key_is_written_again()
    {
        using var fixture = new StoreFixture();
        fixture.Open();
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES ('bad', 'x', 'ZZ')");
        var store = fixture.Reopen();

        // The key is new to the store but its row exists, so flush must replace that row rather
        // than fail on the primary key.
        store.data["bad"] = "fixed";
        store.flush();

        Assert.Equal(("fixed", "PS"), fixture.Rows()["bad"]);
    }

    [Fact]
    public void A_row_whose_key_is_not_a_text_is_skipped()
    {
        using var fixture = new StoreFixture();
        fixture.Open();
        // SQLite's TEXT affinity does not convert blobs, so this key stays a blob in a text
        // column.
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES (x'0102', '1', 'PI')");
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES ('ok', '1', 'PI')");

        var store = fixture.Reopen();
        store.data["ok"] = 2;
        store.flush();

        Assert.Single(store.data);
        Assert.Equal(("2", "PI"), fixture.Rows()["ok"]);
    }
}
