using nietras.SeparatedValues;

namespace Kurunoki.Game.SaveStore;

/// <summary>The quote-aware table parser behind the sample master: rows of field texts, double-quoted
/// fields unescaped, rows of any length.</summary>
public static class DelimitedText
{
    public static List<string[]> Parse(string text, char separator)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<string[]>();
        if (text.Length == 0)
        {
            return rows;
        }
        using var reader = Sep.New(separator).Reader(o => o with { HasHeader = false, Unescape = true, DisableColCountCheck = true }).FromText(text);
        foreach (var row in reader)
        {
            var fields = new string[row.ColCount];
            for (var i = 0; i < fields.Length; i++)
            {
                fields[i] = row[i].ToString();
            }
            rows.Add(fields);
        }
        return rows;
    }
}
