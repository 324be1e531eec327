/*
 * Fixes how integer lists, and lists of them, are written to text and read back by MyUtil, along
 * with its trimming and random draw. Commas separate numbers and tabs separate rows. Encoding is
 * not fully reversible: null and empty lists share the empty text, and the round-trip test records
 * what they come back as.
 */
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Util;

/// <summary>The progress lists' text form is stored in every save file, so it is pinned to the character.</summary>
public sealed class IntListCodecTests
{
    /// <summary>
    /// Splitting gives one piece more than there are commas, and an empty piece reads as 0. That is
    /// why the empty text gives one zero and not an empty list.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("1,,3", new[] { 1, 0, 3 })]
    [InlineData(",", new[] { 0, 0 })]
    [InlineData("4,", new[] { 4, 0 })]
    [InlineData(" 5", new[] { 5 })]
    [InlineData("-8", new[] { -8 })]
    public void Flat_text_decodes_with_empty_pieces_as_zero(string text, int[] expected) =>
        Assert.Equal(expected, MyUtil.StringToList(text));

    /// <summary>
    /// Only empty pieces are forgiven. A malformed or too large number, or null text, raises to the
    /// caller, with no partial list returned.
    /// </summary>
    [Theory]
    [InlineData("x", typeof(FormatException))]
    [InlineData("1.5", typeof(FormatException))]
    [InlineData("1,+", typeof(FormatException))]
    [InlineData("2147483648", typeof(OverflowException))]
    [InlineData(null, typeof(ArgumentNullException))]
    public void Bad_flat_text_raises_for_the_caller_to_guard(string? text, Type error) =>
        Assert.Throws(error, () => MyUtil.StringToList(text!));

    [Theory]
    [InlineData(null, "")]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 0 }, "0")]
    [InlineData(new[] { 1, -2, 30 }, "1,-2,30")]
    public void Flat_list_encodes_without_spaces_or_brackets(int[]? list, string expected) =>
        Assert.Equal(expected, MyUtil.ListToString(list?.ToList()));

    /// <summary>
    /// Supplied by a method because attributes cannot hold nested lists. The first three cases all
    /// write the empty text, so a reader cannot tell them apart.
    /// </summary>
    public static TheoryData<string, List<List<int>?>?> RowEncodings() => new()
    {
        { "", null },
        { "", new() },
        { "", new() { new() } },
        { "1,2\t3", new() { new() { 1, 2 }, new() { 3 } } },
        { "1\t\t2", new() { new() { 1 }, null, new() { 2 } } },
        { "\t", new() { new(), new() } },
        { "\t5", new() { new(), new() { 5 } } },
    };

    [Theory]
    [MemberData(nameof(RowEncodings))]
    public void Row_list_encodes_with_a_tab_between_rows(string expected, List<List<int>?>? rows) =>
        Assert.Equal(expected, MyUtil.ListListToString(rows));

    /// <summary>
    /// Empty text within a row differs from an empty row: "1,\t" reads the missing number as 0, but
    /// the nothing after the tab becomes a row without elements.
    /// </summary>
    [Theory]
    [InlineData("", "[]")]
    [InlineData("\t", "[] []")]
    [InlineData("1,2\t3", "[1,2] [3]")]
    [InlineData("1,\t", "[1,0] []")]
    [InlineData("\t7", "[] [7]")]
    public void Row_text_decodes_empty_pieces_as_empty_rows(string text, string expected) =>
        Assert.Equal(expected, string.Join(" ", MyUtil.StringToListList(text).Select(r => "[" + string.Join(",", r) + "]")));

    [Fact]
    public void Non_empty_lists_survive_a_round_trip_and_the_empty_ones_change_as_stored()
    {
        // An empty list is written as "" and returns as one zero, so its length changes from 0 to
        // 1 on a save and load.
        Assert.Equal([0], MyUtil.StringToList(MyUtil.ListToString(new List<int>())));
        Assert.Equal([3, -1, 0, int.MaxValue, int.MinValue], MyUtil.StringToList(MyUtil.ListToString([3, -1, 0, int.MaxValue, int.MinValue])));
        // The null row comes back as an empty one.
        var rows = MyUtil.StringToListList(MyUtil.ListListToString(new List<List<int>?> { new(), new() { 1 }, null, new() { 2, 3 } }));
        Assert.Equal([[], [1], [], [2, 3]], rows);
        Assert.Equal([[]], MyUtil.StringToListList(MyUtil.ListListToString(new List<List<int>?>())));
    }

    /// <summary>
    /// Tabs survive at both ends because they separate rows; removing them would drop empty first
    /// or last rows.
    /// </summary>
    [Theory]
    [InlineData("\r\n abc \n", "abc")]
    [InlineData("\tabc\t", "\tabc\t")]
    [InlineData("a b", "a b")]
    [InlineData(" \r\n ", "")]
    public void Trim_removes_only_spaces_and_line_breaks_at_the_ends(string text, string expected) =>
        Assert.Equal(expected, MyUtil.trim(text));

    /// <summary>
    /// The bounds may come in either order and both can be drawn. With int.MaxValue as a bound,
    /// adding one to make an exclusive upper limit would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 1)]
    public void Random_draws_cover_both_bounds_and_nothing_else(int min, int max)
    {
        var seen = new HashSet<int>();
        // The bounds are equal or neighbours, so with fair draws 400 tries miss one of two values
        // with a chance of about 2 to the power of -399.
        for (var i = 0; i < 400; i++)
        {
            seen.Add(MyUtil.xGetRandom(min, max));
        }
        // Distinct folds equal bounds into one expected value, as in the row 3, 3.
        Assert.Equal(new[] { Math.Min(min, max), Math.Max(min, max) }.Distinct().Order(), seen.Order());
    }
}
