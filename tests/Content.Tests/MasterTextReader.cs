namespace Kurunoki.Content.Tests;

/// <summary>
/// Reads a master text the way the game's loader does: lines end at LF, CR or CR LF (a final line break adds no
/// empty line), fields split at every separator, nothing trimmed or unquoted; row 0 is the header.
/// </summary>
internal static class MasterTextReader
{
    public static List<string[]> Read(string text, char separator = '\t')
    {
        var rows = new List<string[]>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is not ('\n' or '\r'))
            {
                continue;
            }

            rows.Add(text[start..i].Split(separator));
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                i++;
            }

            start = i + 1;
        }

        if (start < text.Length)
        {
            rows.Add(text[start..].Split(separator));
        }

        return rows;
    }
}
