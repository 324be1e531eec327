using System.Globalization;

namespace Kurunoki.Game.Util;

/// <summary>Compares dotted version texts at one to three levels.</summary>
public static class Ver
{
    /// <summary>1 when ver1 is higher, -1 when lower, 0 when equal at the level (1 to 3).</summary>
    public static int Compare(string ver1, string ver2, uint level = 3)
    {
        if (level is < 1 or > 3)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "level に 1 ～ 3 以外の値が指定された。level => {0}", level), nameof(level));
        }
        var a = StrToSemVerArr(ver1);
        var b = StrToSemVerArr(ver2);
        for (var i = 0; i < level; i++)
        {
            if (a[i] > b[i])
            {
                return 1;
            }
            if (a[i] < b[i])
            {
                return -1;
            }
        }
        return 0;
    }

    /// <summary>The first three parts as integers; a part that does not parse, or a missing one, is 0.</summary>
    public static int[] StrToSemVerArr(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var result = new int[3];
        var parts = str.Split('.');
        for (var i = 0; i < parts.Length && i < 3; i++)
        {
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                result[i] = value;
            }
        }
        return result;
    }
}
