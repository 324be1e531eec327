using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>A "," after every digit followed, up to the end of its run of digits, by a multiple of three digits.</summary>
    public static readonly Regex pattern = new(@"(\d)(?=(\d{3})+(?!\d))", RegexOptions.CultureInvariant);

    /// <summary>A little above one third: log10 of a value times this is its unit of a thousand.</summary>
    public const double SHOSU = 0.33333333333334;

    /// <summary>Entry k is 10^(-3k).</summary>
    public static readonly IReadOnlyList<double> myKeta = Enumerable.Range(0, 27)
        .Select(k => double.Parse("1e-" + (3 * k).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Unit letters: none, then "A" (a thousand) to "Z" (10^78).</summary>
    public static readonly IReadOnlyList<string> myTani = [.. new[] { "" }.Concat(Enumerable.Range('A', 26).Select(c => ((char)c).ToString()))];

    public static readonly int MAX_TANI = myTani.Count - 1;

    /// <summary>0 for null, otherwise the integer the text holds (the empty text is a format error).</summary>
    public static int Int(string? s) => s is null ? 0 : int.Parse(s, NumberStyles.Integer, Culture);

    public static int Int(int s) => s;

    /// <summary>The largest integer not above the value; outside the integer range an overflow error.</summary>
    public static int Int(float s) => checked((int)Math.Floor(s));

    public static string numberFormat(long n) => pattern.Replace(n.ToString(Culture), "$1,");

    /// <summary>The value in units of a thousand with three decimals and a unit letter, such as 1.234B.</summary>
    public static string getMoneyFormat(double tmp) => MoneyFormat(tmp, threeDecimals: true);

    /// <summary>The same with two decimals; the third is cut off, never carried.</summary>
    public static string getMoneyFormatL5(double tmp) => MoneyFormat(tmp, threeDecimals: false);

    private static string MoneyFormat(double tmp, bool threeDecimals)
    {
        var overflow = threeDecimals ? "999.999Z" : "999.99Z";
        var log = Math.Log10(tmp) * SHOSU;
        var n = double.IsNaN(log) || log < 1 ? 0 : log > MAX_TANI + 1 ? MAX_TANI + 1 : (int)log;
        if (n > MAX_TANI)
        {
            return overflow;
        }
        var u = n >= 1 ? n : 1;
        var v = (long)(tmp * 1000 * myKeta[u]);
        var w = (long)(v * 0.001);
        var f = (long)(v - (w * 1000) + 0.5);
        string decimals;
        if (f >= 999)
        {
            w++;
            decimals = threeDecimals ? ".000" : ".00";
            // Carry into the next unit only once the whole units reach a thousand: 998 999 stays 999.000A.
            if (w >= 1000)
            {
                w = 1;
                u++;
                if (u > MAX_TANI)
                {
                    return overflow;
                }
            }
        }
        else if (threeDecimals)
        {
            decimals = (f >= 100 ? "." : f >= 10 ? ".0" : ".00") + f.ToString(Culture);
        }
        else
        {
            decimals = (f >= 100 ? "." : ".0") + (f / 10).ToString(Culture);
        }
        return w.ToString(Culture) + decimals + myTani[u];
    }

    /// <summary>ASCII digits become full-width digits; every other character stays.</summary>
    public static string HanToZenNum(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var text = new StringBuilder(s.Length);
        foreach (var c in s)
        {
            text.Append(c is >= '0' and <= '9' ? (char)(c + 0xFEE0) : c);
        }
        return text.ToString();
    }
}
