/*
 * Turns the table's rows back into typed values. load reads each row and passes it to TryDecode,
 * which chooses a parser by the row's type code: scalars are parsed on the spot, "V" and "VV"
 * codes go to the two list readers, and "A" and "AA" go to csvToDictionary. The result fills two
 * tables: data, which holds the current values, and dataLast, which flush compares with data to
 * find what changed. The codes and separators must match those written by createRecord and its
 * helpers.
 */
using System.Collections;

namespace Kurunoki.Game.SaveStore;

public sealed partial class MySQL
{
    /// <summary>Reads every row into <see cref="dataLast"/> and makes <see cref="data"/> a deep copy of it.
    /// A row it cannot read is traced and skipped (it stays in the table); this never fails on a row.</summary>
    public void load()
    {
        // Filled apart from the fields, so a query that throws leaves data and dataLast as they
        // were.
        var loaded = NewTable();
        foreach (var row in manager.QueryRecords(SelectSql, trace))
        {
            trace(row.key + "をロード type" + row.type);
            object? value;
            try
            {
                if (!TryDecode(row, out value))
                {
                    Unreadable(row);
                    continue;
                }
            }
            catch (Exception)
            {
                // Malformed lists and dictionaries end here. The key enters neither table, so
                // deleteCheck leaves its row alone; if the key is set later, upload finds the row
                // and updates it.
                Unreadable(row);
                continue;
            }
            loaded[row.key] = value;
        }
        dataLast = loaded;
        // The copy must be deep: a list changed in place would otherwise change in dataLast too,
        // and flush would see no difference.
        data = (Dictionary<string, object?>)MySQLUtility.DeepCopy(loaded)!;
    }

    private void Unreadable(etc_data row) => trace(row.key + "のデータ形式:" + row.type + "は読み取れませんでした");

    private bool TryDecode(etc_data row, out object? value)
    {
        var text = row.value;
        value = null;
        switch (row.type)
        {
            case "A":
            case "AA":
                value = csvToDictionary(text ?? throw new FormatException("A dictionary row without a value."), row.type);
                return true;
            case "PS":
                value = text;
                return true;
            case "PF":
                // A scalar that does not parse becomes zero (false for "PB") and its row is still
                // loaded, whereas a bad element in a number or bool list refuses the whole row.
                value = SaveText.TryParseFloat(text, out var f) ? f : 0f;
                return true;
            case "PI":
                value = SaveText.TryParseInt(text, out var i) ? i : 0;
                return true;
            case "PB":
                value = SaveText.TryParseBool(text, out var b) && b;
                return true;
            case "PUI":
                value = SaveText.TryParseUInt(text, out var u) ? u : 0u;
                return true;
            case "PD":
                value = SaveText.TryParseDouble(text, out var d) ? d : 0d;
                return true;
            case "PL":
                value = SaveText.TryParseLong(text, out var l) ? l : 0L;
                return true;
            case "VI" or "VS" or "VB" or "VN" or "VUI" or "VD" or "VL":
                value = getListByVRecord(text ?? throw new FormatException("A list row without a value."), row.type);
                return true;
            case "VVI" or "VVS" or "VVB" or "VVN" or "VVUI" or "VVD" or "VVL":
                value = getListByVVRecord(text ?? throw new FormatException("A list row without a value."), row.type);
                return true;
            // Code "P", which createRecord writes for a null value, also lands here, so such a key
            // is absent after a load.
            default:
                return false;
        }
    }

    /// <summary>Element lines back into a list of the code's plain element kind. A missing element
    /// ("null", "undefined" or a piece that does not parse) is kept only in a list of texts; any other
    /// list has no form for it, and the row is refused.</summary>
    public static IList getListByVRecord(string text, string code)
    {
        // What follows the "V" is the element letter: "VUI" gives "UI".
        var letter = code[1..];
        var list = ReaderList(letter);
        if (text.Length == 0)
        {
            return list;
        }
        var pieces = Lines(text);
        // The writer ends every element with a LF, so the last piece is no element: "1\n2\n"
        // splits into "1", "2" and "", and gives 1 and 2.
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            list.Add(ParseElement(pieces[i], letter));
        }
        return list;
    }

    /// <summary>Row lines back into a list of lists; a row "null" and an empty row are empty lists, and an
    /// element not followed by its TAB is lost.</summary>
    public static IList getListByVVRecord(string text, string code)
    {
        var letter = code[2..];
        var outer = ReaderList(letter, nested: true);
        if (text.Length == 0)
        {
            return outer;
        }
        var rows = Lines(text);
        for (var r = 0; r < rows.Length - 1; r++)
        {
            var inner = ReaderList(letter);
            // Each element ends with a TAB, so the last piece is dropped here too. A row "null"
            // has no TAB, hence one piece and no elements.
            var pieces = rows[r].Split('\t');
            for (var i = 0; i < pieces.Length - 1; i++)
            {
                inner.Add(ParseElement(pieces[i], letter));
            }
            outer.Add(inner);
        }
        return outer;
    }

    /// <summary>
    /// CRLF is folded first, or each text element would keep a trailing CR.
    /// </summary>
    private static string[] Lines(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    private static object? ParseElement(string piece, string letter)
    {
        object? value = null;
        if (piece is not "null" and not "undefined")
        {
            value = letter switch
            {
                "S" => piece,
                "I" => SaveText.TryParseInt(piece, out var i) ? i : null,
                "UI" => SaveText.TryParseUInt(piece, out var u) ? u : null,
                "L" => SaveText.TryParseLong(piece, out var l) ? l : null,
                "N" => SaveText.TryParseFloat(piece, out var f) ? f : null,
                "D" => SaveText.TryParseDouble(piece, out var d) ? d : null,
                "B" => SaveText.TryParseBool(piece, out var b) ? b : null,
                _ => throw new FormatException("Unknown list letter " + letter + "."),
            };
        }
        // Only a list of texts can hold null. A nullable list saved with a missing element has
        // "null" in its text, so it is refused here and load skips the row.
        if (value is null && letter != "S")
        {
            throw new FormatException($"The list element \"{piece}\" has no {letter} form.");
        }
        return value;
    }

    /// <summary>
    /// Builds exactly the List kinds that ExactList accepts when the value is saved again. The
    /// letter does not record nullability, so a List of int? comes back as a List of int.
    /// </summary>
    private static IList ReaderList(string letter, bool nested = false) => (letter, nested) switch
    {
        ("S", false) => new List<string?>(),
        ("I", false) => new List<int>(),
        ("UI", false) => new List<uint>(),
        ("L", false) => new List<long>(),
        ("N", false) => new List<float>(),
        ("D", false) => new List<double>(),
        ("B", false) => new List<bool>(),
        ("S", true) => new List<List<string?>>(),
        ("I", true) => new List<List<int>>(),
        ("UI", true) => new List<List<uint>>(),
        ("L", true) => new List<List<long>>(),
        ("N", true) => new List<List<float>>(),
        ("D", true) => new List<List<double>>(),
        ("B", true) => new List<List<bool>>(),
        _ => throw new FormatException("Unknown list letter " + letter + "."),
    };
}
