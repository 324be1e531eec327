/*
 * Pins the text and type code that each kind of value leaves in the save table, and what loading
 * makes of them. The first theory goes the whole way: set a value, flush, inspect the row through
 * a separate connection, then reopen and compare. The other two start from the row instead,
 * inserting text by SQL to show how the parser treats input that the store itself might not write.
 * Each test has its own StoreFixture, and its first Open creates the table that the SQL inserts
 * need.
 */
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>Every value kind written through a real file, the exact row it leaves, and what a new run reads back.</summary>
public sealed class SaveRowFormatTests
{
    /// <summary>
    /// Marks cases whose key must be missing after a reload. It is recognised by reference, so it
    /// cannot be confused with a stored value.
    /// </summary>
    private static readonly object Absent = new();

    /// <summary>
    /// Columns are label, value, expected code, expected text and reloaded value. Floats keep 7
    /// significant digits and doubles 15, so some values change: 12345678f is written as
    /// 1.234568E+07 and returns as 12345680f. List items end in a line feed; inner items end in a
    /// tab, so {1, 2} inside a list is "1\t2\t\n". In text lists, "null" and "undefined" both
    /// return as null, so those words do not survive. Dictionary keys are sorted and their values
    /// return as text: 2 becomes "2". An empty inner dictionary leaves a bare line feed and its key
    /// is lost.
    /// </summary>
    public static TheoryData<string, object?, string, string?, object?> Cases() => new()
    {
        { "text", "あいう", "PS", "あいう", "あいう" },
        { "empty text", "", "PS", "", "" },
        { "int", -42, "PI", "-42", -42 },
        { "uint", 4000000000u, "PUI", "4000000000", 4000000000u },
        { "long", long.MinValue, "PL", "-9223372036854775808", long.MinValue },
        { "true", true, "PB", "True", true },
        { "false", false, "PB", "False", false },
        { "float 0.7", 0.7f, "PF", "0.7", 0.7f },
        { "float 1/3", 1f / 3, "PF", "0.3333333", 0.3333333f },
        { "float big", 12345678f, "PF", "1.234568E+07", 12345680f },
        { "float 1e7", 10000000f, "PF", "1E+07", 10000000f },
        { "float small", 0.00001f, "PF", "1E-05", 0.00001f },
        { "float 0.0001", 0.0001f, "PF", "0.0001", 0.0001f },
        { "double 1/3", 1d / 3, "PD", "0.333333333333333", 0.333333333333333d },
        { "double big", 12345678d, "PD", "12345678", 12345678d },
        { "double -2.5", -2.5d, "PD", "-2.5", -2.5d },
        { "missing", null, "P", "null", Absent },
        { "other scalar as text", new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc), "PS", "2020-01-02T03:04:05.0000000Z", "2020-01-02T03:04:05.0000000Z" },
        { "int list", new List<int> { 1, -2, 30 }, "VI", "1\n-2\n30\n", new List<int> { 1, -2, 30 } },
        { "empty int list", new List<int>(), "VI", "", new List<int>() },
        { "one empty text", new List<string> { "" }, "VS", "\n", new List<string> { "" } },
        { "texts with missing", new List<string?> { "a", null, "null", "undefined" }, "VS", "a\nnull\nnull\nundefined\n", new List<string?> { "a", null, null, null } },
        { "float list is N", new List<float> { 0.5f, 1f / 3 }, "VN", "0.5\n0.3333333\n", new List<float> { 0.5f, 0.3333333f } },
        { "double list", new List<double> { 1d / 3 }, "VD", "0.333333333333333\n", new List<double> { 0.333333333333333d } },
        { "uint list", new List<uint> { 7u }, "VUI", "7\n", new List<uint> { 7u } },
        { "long list", new List<long> { -1L }, "VL", "-1\n", new List<long> { -1L } },
        { "optional bools become plain", new List<bool?> { true, false }, "VB", "True\nFalse\n", new List<bool> { true, false } },
        { "nested ints", new List<List<int>?> { new() { 1, 2 }, new(), null }, "VVI", "1\t2\t\n\nnull\n", new List<List<int>> { new() { 1, 2 }, new(), new() } },
        { "nested floats", new List<List<float>> { new() { 1.5f } }, "VVN", "1.5\t\n", new List<List<float>> { new() { 1.5f } } },
        { "nested doubles", new List<List<double>> { new() { 2d } }, "VVD", "2\t\n", new List<List<double>> { new() { 2d } } },
        { "object list has no form", new List<object> { 1, "a" }, "V", null, Absent },
        {
            "dictionary sorted, texts back",
            new Dictionary<string, object?> { ["b"] = 2, ["a"] = null },
            "A", "&key1=a&value=null\n&key1=b&value=2\n",
            new Dictionary<string, object?> { ["a"] = "null", ["b"] = "2" }
        },
        {
            "nested dictionary",
            new Dictionary<string, object?> { ["x"] = new Dictionary<string, object?> { ["p"] = 1, ["q"] = "s" }, ["y"] = 5 },
            "AA", "&key1=x&key2=p&value=1\t&key1=x&key2=q&value=s\t\n&key1=y&value=5\n",
            new Dictionary<string, object?> { ["x"] = new Dictionary<string, object?> { ["p"] = "1", ["q"] = "s" }, ["y"] = "5" }
        },
        { "empty dictionary", new Dictionary<string, object?>(), "A", "", new Dictionary<string, object?>() },
        {
            "only an empty inner dictionary",
            new Dictionary<string, object?> { ["x"] = new Dictionary<string, object?>() },
            "AA", "\n", new Dictionary<string, object?>()
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Value_is_written_as_its_row_and_read_back_by_a_new_run(string label, object? value, string code, string? text, object? reloaded)
    {
        using var fixture = new StoreFixture();
        var store = fixture.Open();
        // Setting the entry only changes memory; the row appears at flush.
        store.data["k"] = value;
        store.flush();

        Assert.Equal((text, code), fixture.Rows()["k"]);
        var next = fixture.Reopen();
        // Such a row is written but cannot be loaded, so the new run has no entry while the row
        // stays on disk.
        if (ReferenceEquals(reloaded, Absent))
        {
            Assert.False(next.data.ContainsKey("k"), label);
            Assert.True(fixture.Rows().ContainsKey("k"), "the row stays until the key is written again");
            return;
        }
        // Compares lists and dictionaries by content; the label names the failing case.
        Assert.True(MySQLUtility.ValueEquals(reloaded!, next.data["k"]!), label);
        // The loaded data must equal the baseline that flush compares with, or an untouched value
        // would look changed.
        Assert.True(MySQLUtility.ValueEquals(next.data["k"]!, next.dataLast!["k"]!));
    }

    /// <summary>
    /// Bools ignore case and surrounding spaces, and other words give false. Numbers that do not
    /// parse or do not fit give zero: 2147483648 is one above int.MaxValue, and -1 is below the
    /// range of uint. A comma is accepted as a thousands separator, so "1,000.5" gives 1000.5.
    /// </summary>
    [Theory]
    [InlineData("PB", " True ", true)]
    [InlineData("PB", "TRUE", true)]
    [InlineData("PB", "yes", false)]
    [InlineData("PI", "abc", 0)]
    [InlineData("PI", "2147483648", 0)]
    [InlineData("PI", " 12 ", 12)]
    [InlineData("PUI", "-1", 0u)]
    [InlineData("PF", "1,000.5", 1000.5f)]
    [InlineData("PD", "x", 0d)]
    [InlineData("PL", "99999999999", 99999999999L)]
    public void Scalar_texts_from_any_writer_parse_or_fall_back_to_zero(string code, string text, object expected)
    {
        using var fixture = new StoreFixture();
        // Opened only to create the table; the insert below would fail without it.
        fixture.Open();
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES (?1, ?2, ?3)", "k", text, code);

        var store = fixture.Reopen();

        Assert.Equal(expected, store.data["k"]);
        // The fallback must keep the type its code names: a failed PUI gives 0u, not an int zero.
        Assert.Equal(expected.GetType(), store.data["k"]!.GetType());
    }

    /// <summary>
    /// Text after the last line feed is dropped, so "1\n2" gives only 1. A carriage return before
    /// the line feed does no harm, and empty text is a valid empty list.
    /// </summary>
    [Theory]
    [InlineData("VI", "1\n2", new[] { 1 })]
    [InlineData("VI", "1\r\n2\r\n", new[] { 1, 2 })]
    [InlineData("VI", "", new int[0])]
    public void Element_lines_need_their_final_line_feed(string code, string text, int[] expected)
    {
        using var fixture = new StoreFixture();
        fixture.Open();
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES (?1, ?2, ?3)", "k", text, code);

        Assert.Equal(expected, Assert.IsType<List<int>>(fixture.Reopen().data["k"]));
    }

    [Theory]
    [InlineData("&key1=a&value=1\n&key1=b&value=x&y\n", "a=1;b=x")]
    [InlineData("&key1=a&value=1\n\n\nplain line\n", "a=1;1=;2=;3=plain line")]
    public void Dictionary_lines_are_cut_at_markers_and_ampersands(string text, string expected)
    {
        using var fixture = new StoreFixture();
        fixture.Open();
        fixture.Sql("INSERT INTO " + StoreFixture.Table + " VALUES (?1, ?2, ?3)", "k", text, "A");

        var loaded = Assert.IsType<Dictionary<string, object?>>(fixture.Reopen().data["k"]);

        // Joining the entries checks their order as well as their content.
        Assert.Equal(expected, string.Join(";", loaded.Select(e => e.Key + "=" + e.Value)));
    }
}
