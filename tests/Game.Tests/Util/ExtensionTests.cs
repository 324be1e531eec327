/*
 * Pins the edge cases of the list, decimal and string extensions: resizing, rounding halves,
 * reading numbers from text and splitting. The methods are pure apart from the list resize, which
 * changes its list in place, and the text conversion, which reads the current culture.
 */
using System.Globalization;
using Kurunoki.Game.Util.Extensions;

namespace Kurunoki.Game.Tests.Util;

public sealed class ExtensionTests
{
    [Theory]
    [InlineData(5, new[] { 1, 2, 3, 0, 0 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(0, new int[0])]
    public void Resize_removes_from_the_end_or_fills(int size, int[] expected)
    {
        var list = new List<int> { 1, 2, 3 };
        list.Resize(size, 0);
        Assert.Equal(expected, list);

        var texts = new List<string?> { "a" };
        // The fill value may be null, and the entries already there stay in front.
        texts.Resize(3, null);
        Assert.Equal(["a", null, null], texts);
    }

    [Fact]
    public void Resize_to_a_negative_size_is_an_argument_error_and_leaves_the_list()
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.ThrowsAny<ArgumentException>(() => list.Resize(-1, 0));
        // The size is rejected before an element is removed, so a caller that catches the error
        // still has its list whole.
        Assert.Equal([1, 2, 3], list);
    }

    /// <summary>
    /// These halves tell the rule apart from .NET's default of rounding to even, which would give
    /// 1.2, -1.2 and 2. The numbers are passed as text because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("1.25", 1, "1.3")]
    [InlineData("-1.25", 1, "-1.3")]
    [InlineData("2.5", 0, "3")]
    public void Round_common_takes_halves_away_from_zero(string value, int places, string expected) =>
        Assert.Equal(decimal.Parse(expected, CultureInfo.InvariantCulture), decimal.Parse(value, CultureInfo.InvariantCulture).RoundCommon(places));

    [Theory]
    [InlineData("2.5", 3)]
    [InlineData("-2.5", -3)]
    [InlineData("0.49", 0)]
    [InlineData("1,234", 1234)]
    public void Text_to_int_rounds_the_decimal_number(string text, int expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // Whether "1,234" means 1234 depends on the culture's group separator, so the culture is
        // fixed for the test and restored even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, text.ConvertStrToInt());
            // The half rounds up to 2147483648, one more than an int can hold.
            Assert.Throws<OverflowException>(() => "2147483647.5".ConvertStrToInt());
            Assert.Throws<FormatException>(() => "x".ConvertStrToInt());
            Assert.ThrowsAny<ArgumentException>(() => ((string)null!).ConvertStrToInt());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Split_keeps_empty_pieces_unless_asked()
    {
        // Called through the class name because text.Split would bind to string's own method.
        // Take(3) leaves out the empty piece after the last dash.
        Assert.Equal(["a", "", "b"], StringExtensions.Split("a--b-", "-").Take(3));
        Assert.Equal(["a", "b"], StringExtensions.Split("a--b", "-", StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["a", "b", "", "c"], StringExtensions.Split("a,b;;c", ",", ";"));
    }
}
