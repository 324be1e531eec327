/*
 * Parses the text that dictionaryToRecord writes, one line per outer key, with markers such as
 * "&key1=a&value=1". csvToDictionary splits the lines and hands each to FlatLine or, in an "AA"
 * record, to NestedLine when it holds a TAB, since the writer ends each inner entry with one. Both
 * add to the same result and use getParseQuery to pull out the texts behind a marker. Lines
 * without a key marker are kept under their line number.
 */
namespace Kurunoki.Game.SaveStore;

public sealed partial class MySQL
{
    /// <summary>Entry lines of an "A" or "AA" record back into a dictionary; every value comes back a text.</summary>
    public Dictionary<string, object?> csvToDictionary(string text, string code)
    {
        var result = new Dictionary<string, object?>();
        if (text.Length == 0)
        {
            return result;
        }
        var lines = Lines(text);
        for (var j = 0; j < lines.Length - 1; j++)
        {
            var line = lines[j];
            // An empty inner dictionary is written as an empty line that names no key, so "AA"
            // skips it. In an "A" record an empty line becomes an empty text under its line
            // number.
            if (code == "AA" && line.Contains('\t'))
            {
                NestedLine(result, line, j);
            }
            else if (code != "AA" || line.Length > 0)
            {
                FlatLine(result, line, j);
            }
        }
        trace("-------PARSE RESULT-------");
        foreach (var (k, v) in result)
        {
            trace("key:" + k + " value:" + (v is null ? "" : SaveText.Describe(v)));
        }
        trace("-------PARSE END-------");
        return result;
    }

    private static void FlatLine(Dictionary<string, object?> result, string line, int j)
    {
        if (!line.Contains("&key1=", StringComparison.Ordinal))
        {
            result[j.ToString(System.Globalization.CultureInfo.InvariantCulture)] = line;
            return;
        }
        var keys = getParseQuery("key1", line);
        var values = getParseQuery("value", line);
        // Starts at 1 because piece 0 precedes the first marker. Keys and values pair by position;
        // a key without a value runs past the array, and load then skips the row.
        for (var i = 1; i < keys.Length; i++)
        {
            result[keys[i]] = values[i];
        }
    }

    private void NestedLine(Dictionary<string, object?> result, string line, int j)
    {
        var pieces = line.Split('\t');
        // Outer keys already started by this line. The first piece of a key replaces whatever an
        // earlier line left there, which keeps the cast below valid; later pieces add to the same
        // dictionary.
        var made = new HashSet<string>(StringComparer.Ordinal);
        var any = false;
        for (var p = 0; p < pieces.Length - 1; p++)
        {
            var piece = pieces[p];
            if (!piece.Contains("&key1=", StringComparison.Ordinal))
            {
                continue;
            }
            any = true;
            // Index 1 is the text after the first marker. A piece lacking key2 or value throws,
            // which refuses the whole record.
            var k1 = getParseQuery("key1", piece)[1];
            var k2 = getParseQuery("key2", piece)[1];
            var v = getParseQuery("value", piece)[1];
            if (made.Add(k1))
            {
                result[k1] = new Dictionary<string, object?>();
            }
            ((Dictionary<string, object?>)result[k1]!)[k2] = v;
        }
        if (any)
        {
            return;
        }
        // No piece had a key, so the pieces are kept by position: "x\ty\t" as the second line
        // gives key "1" holding "0" = "x" and "1" = "y".
        var defaults = new Dictionary<string, object?>();
        for (var p = 0; p < pieces.Length - 1; p++)
        {
            trace("デフォルトデータ:" + pieces[p]);
            foreach (var part in pieces[p].Split('&'))
            {
                var pair = part.Split('=');
                if (pair.Length > 1)
                {
                    trace("key:" + pair[0] + " value:" + pair[1]);
                }
            }
            defaults[p.ToString(System.Globalization.CultureInfo.InvariantCulture)] = pieces[p];
        }
        result[j.ToString(System.Globalization.CultureInfo.InvariantCulture)] = defaults;
    }

    /// <summary>The texts that follow each "&amp;" + name + "=" marker, each cut at its first "&amp;";
    /// piece 0 is the text before the first marker.</summary>
    public static string[] getParseQuery(string name, string text)
    {
        // For key2, "&key1=a&key2=b&value=1" splits into "&key1=a" and "b&value=1", which are cut
        // to "" and "b". An absent marker leaves a single piece.
        var pieces = text.Split("&" + name + "=", StringSplitOptions.None);
        for (var i = 0; i < pieces.Length; i++)
        {
            var amp = pieces[i].IndexOf('&', StringComparison.Ordinal);
            if (amp >= 0)
            {
                pieces[i] = pieces[i][..amp];
            }
        }
        return pieces;
    }
}
