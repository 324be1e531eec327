namespace Kurunoki.Game.SaveStore;

/// <summary>The plain reading of a master text: lines end at LF, CR or CR LF (a final break adds no line),
/// fields are split at every separator with empty fields kept; no quoting, no trimming.</summary>
public static class TextTable
{
    public static List<string[]> Read(string text, string separator)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentException.ThrowIfNullOrEmpty(separator);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        var rows = new List<string[]>();
        using var reader = new StringReader(text);
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            rows.Add(line.Split(separator, StringSplitOptions.None));
        }
        return rows;
    }
}
