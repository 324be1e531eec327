/*
 * Adds and subtracts int and long values with saturation at the type's bounds. Each SafeAdd or
 * SafeSub compares the left operand with a limit worked out from the right one before it
 * calculates, and returns true when the result was clamped. The __TEST methods run fixed pairs
 * through them and format the outcome with Line, and __TEST gathers those lines with Table and
 * logs them for reading by eye; nothing is asserted.
 */
using System.Globalization;
using System.Text;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Util;

/// <summary>Addition and subtraction that stop at the type's bounds instead of wrapping, and say whether they had to.</summary>
public static class CalcUtil
{
    /// <summary>
    /// The pairs mix signs and zeros and put each bound on either side, so both the clamped and the
    /// plain paths run for addition and for subtraction.
    /// </summary>
    private static readonly (int Left, int Right)[] IntPairs =
    [
        (5, 10), (-5, 10), (5, -10), (-5, -10), (0, 0), (5, 0), (0, 5), (-5, 0), (0, -5),
        (int.MaxValue, 5), (int.MaxValue, -5), (5, int.MaxValue), (-5, int.MaxValue),
        (int.MinValue, 5), (int.MinValue, -5), (5, int.MinValue), (-5, int.MinValue),
    ];

    /// <summary>
    /// The lowest value here is -long.MaxValue, one above long.MinValue, so taking 5 from it still
    /// crosses the bound.
    /// </summary>
    private static readonly (long Left, long Right)[] LongPairs =
    [
        (5, 10), (-5, 10), (5, -10), (-5, -10), (0, 0), (5, 0), (0, 5), (-5, 0), (0, -5),
        (long.MaxValue, 5), (long.MaxValue, -5), (5, long.MaxValue), (-5, long.MaxValue),
        (-long.MaxValue, 5), (-long.MaxValue, -5), (5, -long.MaxValue), (-5, -long.MaxValue),
    ];

    public static bool SafeAdd(int left, int right, out int result)
    {
        // The limit is moved to the other side because left + right could itself wrap; with right
        // positive, int.MaxValue - right stays in range. For int.MaxValue + 5 the limit is
        // int.MaxValue - 5, left is above it, and the result is clamped.
        if (right > 0 && left > int.MaxValue - right)
        {
            result = int.MaxValue;
            return true;
        }
        // Subtracting a negative right raises the limit above int.MinValue, so this cannot wrap
        // either.
        if (right < 0 && left < int.MinValue - right)
        {
            result = int.MinValue;
            return true;
        }
        // Past both checks the sum fits; a right of 0 skips them and gives left.
        result = left + right;
        return false;
    }

    public static bool SafeAdd(long left, long right, out long result)
    {
        // Same order as the int version: the upper bound for a positive right, the lower for a
        // negative one.
        if (right > 0 && left > long.MaxValue - right)
        {
            result = long.MaxValue;
            return true;
        }
        if (right < 0 && left < long.MinValue - right)
        {
            result = long.MinValue;
            return true;
        }
        result = left + right;
        return false;
    }

    public static bool SafeSub(int left, int right, out int result)
    {
        // Taking away a negative number raises the result, so the upper bound is at risk. Right is
        // added to the limit rather than negated, as int.MinValue has no positive counterpart: for
        // 5 - int.MinValue the limit is -1, 5 exceeds it, and int.MaxValue is returned. With -5 on
        // the left the result fits, at int.MaxValue - 4.
        if (right < 0 && left > int.MaxValue + right)
        {
            result = int.MaxValue;
            return true;
        }
        // For int.MinValue - 5 the limit is int.MinValue + 5, so the result stops at int.MinValue.
        if (right > 0 && left < int.MinValue + right)
        {
            result = int.MinValue;
            return true;
        }
        result = left - right;
        return false;
    }

    public static bool SafeSub(long left, long right, out long result)
    {
        // The limits mirror the int version, so long.MinValue as right is handled without negating
        // it.
        if (right < 0 && left > long.MaxValue + right)
        {
            result = long.MaxValue;
            return true;
        }
        if (right > 0 && left < long.MinValue + right)
        {
            result = long.MinValue;
            return true;
        }
        result = left - right;
        return false;
    }

    public static string __TEST_SafeAddInt(int left, int right)
    {
        var overflow = SafeAdd(left, right, out var result);
        return Line("{0} + {1} = {2}  (overflow: {3})", left, right, result, overflow);
    }

    public static string __TEST_SafeSubInt(int left, int right)
    {
        var overflow = SafeSub(left, right, out var result);
        return Line("{0} - {1} = {2}  (overflow: {3})", left, right, result, overflow);
    }

    public static string __TEST_SafeAddLong(long left, long right)
    {
        var overflow = SafeAdd(left, right, out var result);
        return Line("{0} + {1} = {2}  (overflow: {3})", left, right, result, overflow);
    }

    public static string __TEST_SafeSubLong(long left, long right)
    {
        var overflow = SafeSub(left, right, out var result);
        return Line("{0} - {1} = {2}  (overflow: {3})", left, right, result, overflow);
    }

    /// <summary>Writes the four result tables, each as one warning.</summary>
    public static void __TEST()
    {
        // Select is lazy: the calculations run while Table walks the lines.
        EngineLog.Warning(Table("[CalcUtil] __TEST_SafeAddInt", IntPairs.Select(p => __TEST_SafeAddInt(p.Left, p.Right))));
        EngineLog.Warning(Table("[CalcUtil] __TEST_SafeSubInt", IntPairs.Select(p => __TEST_SafeSubInt(p.Left, p.Right))));
        EngineLog.Warning(Table("[CalcUtil] __TEST_SafeAddLong", LongPairs.Select(p => __TEST_SafeAddLong(p.Left, p.Right))));
        EngineLog.Warning(Table("[CalcUtil] __TEST_SafeSubLong", LongPairs.Select(p => __TEST_SafeSubLong(p.Left, p.Right))));
    }

    private static string Table(string header, IEnumerable<string> lines)
    {
        var text = new StringBuilder(header).Append('\n');
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Taking object lets int and long share one formatter, and the invariant culture keeps the
    /// number format the same under any device language.
    /// </summary>
    private static string Line(string format, object left, object right, object result, bool overflow) =>
        string.Format(CultureInfo.InvariantCulture, format, left, right, result, overflow ? "True" : "False");
}
