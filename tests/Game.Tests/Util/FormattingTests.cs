/*
 * Pins the texts that MyUtil produces and reads: money, grouped numbers, times, digits, and lists
 * of floats, vectors and other elements. List texts put commas between elements and tabs between
 * rows, and the decoding tests fix what empty or missing pieces turn into. Some expectations are
 * uneven between similar methods, so each has to be kept as it stands.
 */
using System.Numerics;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Util;

public sealed class FormattingTests
{
    /// <summary>
    /// Units step by a thousand, from A at 1e3 to Z at 1e78, and larger values stop at 999.999Z.
    /// Digits are cut and not rounded, so 12345 gives 12.34A, but a last group of 999 carries: 1999
    /// gives 2.000A and 999999 gives 1.000B.
    /// </summary>
    [Theory]
    [InlineData(0d, "0.000A", "0.00A")]
    [InlineData(5d, "0.005A", "0.00A")]
    [InlineData(500d, "0.500A", "0.50A")]
    [InlineData(999d, "1.000A", "1.00A")]
    [InlineData(1000d, "1.000A", "1.00A")]
    [InlineData(1500d, "1.500A", "1.50A")]
    [InlineData(1999d, "2.000A", "2.00A")]
    [InlineData(12345d, "12.345A", "12.34A")]
    [InlineData(999000d, "999.000A", "999.00A")]
    [InlineData(999500d, "999.500A", "999.50A")]
    [InlineData(998999d, "999.000A", "999.00A")]
    [InlineData(999999d, "1.000B", "1.00B")]
    [InlineData(1234567d, "1.234B", "1.23B")]
    [InlineData(1e78, "1.000Z", "1.00Z")]
    [InlineData(1e79, "10.000Z", "10.00Z")]
    [InlineData(1e81, "999.999Z", "999.99Z")]
    public void Money_texts_use_units_of_a_thousand(double value, string three, string two)
    {
        Assert.Equal(three, MyUtil.getMoneyFormat(value));
        Assert.Equal(two, MyUtil.getMoneyFormatL5(value));
    }

    /// <summary>
    /// long.MinValue has no positive counterpart, so code that drops the sign by negating would
    /// fail on the last row.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-1234L, "-1,234")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void Number_texts_group_thousands(long value, string expected) => Assert.Equal(expected, MyUtil.numberFormat(value));

    /// <summary>
    /// Part seconds are cut, so 59999 is still 59 seconds, and minutes run past an hour: 6000000
    /// gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00", "0:00")]
    [InlineData(5000L, "00:05", "0:05")]
    [InlineData(59999L, "00:59", "0:59")]
    [InlineData(60000L, "01:00", "1:00")]
    [InlineData(125000L, "02:05", "2:05")]
    [InlineData(600000L, "10:00", "10:00")]
    [InlineData(6000000L, "100:00", "100:00")]
    public void Time_texts_show_minutes_and_seconds(long msec, string mmss, string mss)
    {
        Assert.Equal(mmss, MyUtil.MSecToMMSS(msec));
        Assert.Equal(mss, MyUtil.MSecToMSS(msec));
    }

    [Fact]
    public void Elapsed_time_is_zero_without_a_stamp_or_for_one_in_the_future()
    {
        // A stamp of 0 means none was set, so it gives 0 and not the time since the zero point. A
        // future stamp is held at 0 too.
        Assert.Equal(0, MyUtil.getElapsedTime(0));
        Assert.Equal(0, MyUtil.getElapsedTime(MyUtil.GetMsec() + 60000));
        Assert.InRange(MyUtil.getElapsedTime(MyUtil.GetMsec() - 5000), 5000, 60000);
        var now = MyUtil.GetMsec();
        // A tick is 100 nanoseconds, 10000 to a millisecond, so GetMsec counts from the zero point
        // of Ticks.
        Assert.Equal(now, MyUtil.GetDayByMsec(now).Ticks / 10000);
    }

    [Fact]
    public void Int_and_full_width_digits()
    {
        Assert.Equal(0, MyUtil.Int((string?)null));
        Assert.Throws<FormatException>(() => MyUtil.Int(""));
        Assert.Equal(2, MyUtil.Int(2.7f));
        // Floats are rounded down and not towards zero, hence -3.
        Assert.Equal(-3, MyUtil.Int(-2.5f));
        Assert.Equal("a１b２２", MyUtil.HanToZenNum("a1b22"));
    }

    [Fact]
    public void Float_lists_keep_seven_significant_digits()
    {
        // A third prints with seven digits; the shortest text that restores the exact float would
        // be 0.33333334.
        Assert.Equal("0.3333333,1E+10,1E-05,0.5", MyUtil.ListToString(new List<float> { 1f / 3, 1e10f, 1e-5f, 0.5f }));
        Assert.Equal([1.5f, 0f, -2f], MyUtil.StringToFloatList("1.5,, -2 "));
    }

    [Fact]
    public void Other_element_codecs_follow_the_integer_rules()
    {
        Assert.Equal([true, false, false], MyUtil.StringToBoolList("True,,false"));
        Assert.Equal(["a", "", "b"], MyUtil.StringToStringList("a,,b"));
        Assert.Equal([[1.5f, 2f], []], MyUtil.StringToFloatListList("1.5,2\t"));
        Assert.Equal([5L, 0L], MyUtil.StringToLongList("5,"));
        // A null string and a null row both write nothing but keep their separators, so the later
        // pieces stay in place.
        Assert.Equal("a,,b\t\tTrue", MyUtil.ListListToString(new List<List<string?>?> { new() { "a", null, "b" }, null, new() { "True" } }));
        Assert.Throws<FormatException>(() => MyUtil.StringToBoolList("yes"));
    }

    [Fact]
    public void Vector_rows_are_written_as_all_x_then_all_y()
    {
        Assert.Equal("1,3,2,4", MyUtil.ListListToString(new List<List<Vector2>?> { new() { new(1, 2), new(3, 4) } }));
        Assert.Equal([[new Vector2(1, 2), new Vector2(3, 4)]], MyUtil.StringToVector2ListList("1,3,2,4"));
        // With an odd count the offset to the y values is 3 / 2 = 1, so the points pair items 0
        // with 1 and 1 with 2.
        Assert.Equal([[new Vector2(1, 2), new Vector2(2, 3)]], MyUtil.StringToVector2ListList("1,2,3"));
        Assert.Equal([[]], MyUtil.StringToVector2ListList(""));
        // Empty text gives no rows here, whereas the Vector2 form above gives one empty row.
        Assert.Empty(MyUtil.StringToVector3ListList(""));
        Assert.Equal([[new Vector3(1, 2, 3)], []], MyUtil.StringToVector3ListList("1,2,3\t1,2"));
        Assert.Equal("1,2,3", MyUtil.ListListToString(new List<List<Vector3>?> { new() { new(1, 2, 3) } }));
    }

    [Theory]
    [InlineData("", 0f, 0f, 0f)]
    [InlineData("1,2", 0f, 0f, 0f)]
    [InlineData("1,2,3,4", 1f, 2f, 3f)]
    [InlineData("0.5,1,-2", 0.5f, 1f, -2f)]
    public void Single_vector_text(string text, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), MyUtil.StringToVector3(text));
        // Only a text of exactly three numbers can be compared both ways; shorter ones read as
        // zero and a fourth number is dropped.
        if (text.Length > 0 && text.Count(c => c == ',') == 2)
        {
            Assert.Equal(text, MyUtil.Vector3ToString(new Vector3(x, y, z)));
        }
    }
}
