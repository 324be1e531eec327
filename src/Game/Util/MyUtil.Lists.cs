/*
 * Turns lists of floats, longs, strings and booleans into text and back, with "," between elements
 * and TAB between rows. The splitting and joining is done by DecodeItems, DecodeRows and JoinRows;
 * the methods here supply only the conversion of one element or row. Nothing is escaped, so the
 * separators must not occur inside an element. A null or empty list is written as the empty text,
 * which reads back as one element.
 */
using System.Globalization;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    public static string ListToString(List<float>? list) => list is null ? "" : string.Join(",", list.Select(FloatText));

    public static string ListToString(List<long>? list) => list is null ? "" : string.Join(",", list.Select(l => l.ToString(Culture)));

    /// <summary>
    /// A null element is written like an empty string and reads back as one. An element "a,b" would
    /// read back as two, "a" and "b".
    /// </summary>
    public static string ListToString(List<string?>? list) => list is null ? "" : string.Join(",", list.Select(s => s ?? ""));

    public static string ListToString(List<bool>? list) => list is null ? "" : string.Join(",", list.Select(b => b ? "True" : "False"));

    public static string ListListToString(IReadOnlyList<List<float>?>? list) => JoinRows(list, static row => ListToString(row));

    public static string ListListToString(IReadOnlyList<List<string?>?>? list) => JoinRows(list, static row => ListToString(row));

    public static string ListListToString(IReadOnlyList<List<bool>?>? list) => JoinRows(list, static row => ListToString(row));

    public static List<float> StringToFloatList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeItems(tempStr, ParseFloat);
    }

    public static List<long> StringToLongList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeItems(tempStr, static piece => piece.Length == 0 ? 0L : long.Parse(piece, NumberStyles.Integer, Culture));
    }

    public static List<string> StringToStringList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeItems(tempStr, static piece => piece);
    }

    public static List<bool> StringToBoolList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        // An empty piece is false, so "True,,False" gives true, false, false; other text that is
        // not a boolean is a format error.
        return DecodeItems(tempStr, static piece => piece.Length != 0 && bool.Parse(piece));
    }

    public static List<List<float>> StringToFloatListList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeRows(tempStr, StringToFloatList);
    }

    public static List<List<string>> StringToStringListList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        // An empty row piece never reaches StringToStringList, so a row holding one empty string
        // comes back with no elements.
        return DecodeRows(tempStr, StringToStringList);
    }

    public static List<List<bool>> StringToBoolListList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        return DecodeRows(tempStr, StringToBoolList);
    }

    /// <summary>Up to 7 significant digits, as the saved texts have always had them (1/3 is 0.3333333).</summary>
    internal static string FloatText(float value) => value.ToString("G7", Culture);

    /// <summary>
    /// The exponent must be accepted because FloatText writes large values with one, such as 1E+10.
    /// </summary>
    internal static float ParseFloat(string piece) => piece.Length == 0 ? 0f : float.Parse(piece, NumberStyles.Float, Culture);
}
