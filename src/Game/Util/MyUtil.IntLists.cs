using System.Globalization;
using System.Text;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>The elements joined with ","; null and an empty list give the empty text.</summary>
    public static string ListToString(List<int>? list) => list is null ? "" : string.Join(",", list.Select(i => i.ToString(Culture)));

    /// <summary>Splits at every "," keeping empty pieces; an empty piece is 0. The empty text is one element, 0.
    /// A piece that is not an integer is a format error, a number out of range an overflow error.</summary>
    public static List<int> StringToList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeItems(tempStr, static piece => piece.Length == 0 ? 0 : int.Parse(piece, NumberStyles.Integer, Culture));
    }

    /// <summary>Rows joined with TAB, each row's elements with ","; a null row is written like an empty one.</summary>
    public static string ListListToString(IReadOnlyList<List<int>?>? list) => JoinRows(list, static row => ListToString(row));

    /// <summary>Splits at every TAB keeping empty pieces; an empty piece is a row without elements.</summary>
    public static List<List<int>> StringToListList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeRows(tempStr, StringToList);
    }

    internal static List<T> DecodeItems<T>(string text, Func<string, T> item)
    {
        var pieces = text.Split(',');
        var result = new List<T>(pieces.Length);
        foreach (var piece in pieces)
        {
            result.Add(item(piece));
        }
        return result;
    }

    internal static List<List<T>> DecodeRows<T>(string text, Func<string, List<T>> row)
    {
        var pieces = text.Split('\t');
        var result = new List<List<T>>(pieces.Length);
        foreach (var piece in pieces)
        {
            result.Add(piece.Length == 0 ? [] : row(piece));
        }
        return result;
    }

    internal static string JoinRows<T>(IReadOnlyList<T?>? rows, Func<T, string> row)
        where T : class
    {
        if (rows is null || rows.Count == 0)
        {
            return "";
        }
        var text = new StringBuilder();
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is { } r)
            {
                text.Append(row(r));
            }
            if (i < rows.Count - 1)
            {
                text.Append('\t');
            }
        }
        return text.ToString();
    }
}
