/*
 * Build takes the plan's inputs one at a time: it reads the bytes, has Check validate them, and
 * writes the same bytes out unchanged. The set of written targets serves twice, first to catch two
 * inputs that map to one file, then to decide which old outputs to delete. An exception stops the
 * run before that deletion, leaving the files already written in place.
 */
using System.Text;

namespace Kurunoki.ContentBuild.Texts;

/// <summary>
/// Copies the master texts to Resources/TEXT/&lt;Name&gt;.txt and Resources/CSV/&lt;Name&gt;.txt after checking
/// that each is UTF-8 and that every row has as many fields as its header row.
/// </summary>
public static class MasterTextBuilder
{
    public static void Build(BundlePlan plan, string resourcesDirectory)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var outputs = new HashSet<string>(StringComparer.Ordinal);
        foreach (var input in plan.Inputs)
        {
            // The extension alone decides both folder and separator: .tsv in any case means tabs
            // and TEXT, anything else means commas and CSV.
            var folder = input.EndsWith(".tsv", StringComparison.OrdinalIgnoreCase) ? "TEXT" : "CSV";
            var separator = folder == "TEXT" ? '\t' : ',';
            var bytes = File.ReadAllBytes(input);
            Check(input, bytes, separator);
            var target = Path.Combine(resourcesDirectory, folder, Path.GetFileNameWithoutExtension(input) + ".txt");
            // Directory and extension are dropped from the name, so a/Cat.csv and b/Cat.csv would
            // both become CSV/Cat.txt.
            if (!outputs.Add(target))
            {
                throw new ContentBuildException(input, $"another master text also becomes {target}", null);
            }

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            AtomicFile.Write(target, bytes);
        }

        // Texts whose source was removed must not linger in the output.
        foreach (var folder in new[] { "TEXT", "CSV" })
        {
            var directory = Path.Combine(resourcesDirectory, folder);
            if (!Directory.Exists(directory))
            {
                continue;
            }

            // The paths compare equal as plain strings because GetFiles prefixes each name with
            // the same combined directory that Build used for its targets.
            foreach (var stale in Directory.GetFiles(directory, "*.txt").Where(f => !outputs.Contains(f)))
            {
                File.Delete(stale);
            }
        }
    }

    public static void Check(string file, byte[] bytes, char separator)
    {
        string text;
        try
        {
            // The strict decoder is needed because the default one replaces invalid bytes silently
            // instead of throwing.
            text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new ContentBuildException(file, "is not UTF-8 text", e);
        }

        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            throw new ContentBuildException(file, "starts with a byte-order mark, which would become part of the first header cell", null);
        }

        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var count = lines.Length;
        // A final line break leaves an empty last element, which is not a row: "a,b\n1,2\n" splits
        // into three but counts as two. An empty file drops to zero here.
        if (count > 0 && lines[^1].Length == 0)
        {
            count--;
        }

        if (count == 0 || lines[0].Length == 0)
        {
            throw new ContentBuildException(file, "has no header row", null);
        }

        var fields = lines[0].Split(separator).Length;
        for (var i = 1; i < count; i++)
        {
            // Quotes have no special meaning, so a separator inside them still splits. A blank
            // line counts as one field and fails under any wider header.
            var found = lines[i].Split(separator).Length;
            if (found != fields)
            {
                throw new ContentBuildException(file, $"line {i + 1} has {found} fields; the header has {fields}", null);
            }
        }
    }
}
