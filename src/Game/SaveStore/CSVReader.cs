namespace Kurunoki.Game.SaveStore;

/// <summary>A quote-aware comma-separated parser: quoted fields may hold commas, line breaks and doubled
/// quotes; blank lines and the white space at the start of every row after the first are dropped.</summary>
public static class CSVReader
{
    public enum ParsingMode
    {
        None = 0,
        OutQuote = 1,
        InQuote = 2,
    }

    public static List<List<string>> ParseCSV(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var table = new List<List<string>>();
        var row = new List<string>();
        var field = new System.Text.StringBuilder();
        var mode = ParsingMode.OutQuote;
        var skip = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (skip && char.IsWhiteSpace(c))
            {
                continue;
            }
            if (i == text.Length - 1)
            {
                if (LastCharacter(c, mode, row, field))
                {
                    table.Add(row);
                }
                return table;
            }
            var next = text[i + 1];
            if (mode == ParsingMode.InQuote)
            {
                if (c == '"' && next == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    mode = ParsingMode.OutQuote;
                }
                else
                {
                    field.Append(c);
                }
                skip = false;
                continue;
            }
            skip = false;
            switch (c)
            {
                case '"':
                    mode = ParsingMode.InQuote;
                    break;
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    break;
                case '\r' or '\n':
                    row.Add(field.ToString());
                    table.Add(row);
                    row = [];
                    field.Clear();
                    if (c == '\r' && next == '\n')
                    {
                        i++;
                    }
                    skip = true;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        // Only an unterminated doubled quote at the very end gets here with a row pending.
        if (row.Count > 0 || field.Length > 0)
        {
            row.Add(field.ToString());
            table.Add(row);
        }
        return table;
    }

    /// <summary>The last character ends the row; false when it is a blank that ends the text with no row.</summary>
    private static bool LastCharacter(char c, ParsingMode mode, List<string> row, System.Text.StringBuilder field)
    {
        if (mode == ParsingMode.InQuote)
        {
            if (c != '"')
            {
                field.Append(c);
            }
            row.Add(field.ToString());
            return true;
        }
        if (c == ',')
        {
            row.Add(field.ToString());
            row.Add("");
            return true;
        }
        if (char.IsWhiteSpace(c) && row.Count == 0 && field.Length == 0)
        {
            return false;
        }
        if (c is not ('\r' or '\n'))
        {
            field.Append(c);
        }
        row.Add(field.ToString());
        return true;
    }
}
