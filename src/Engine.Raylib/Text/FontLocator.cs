/*
 * Builds the FontSet that texts are drawn with. Load tries the fonts folder; if the regular file
 * is absent or cannot be opened, LoadSystem asks the fc-match program for paths, opens them and
 * logs a warning. FcMatch answers null when the program cannot start or times out, and Open skips
 * nulls, so a machine without fontconfig gets a set with no faces, not an exception.
 */
using System.Diagnostics;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Engine.Raylib.Text;

/// <summary>Finds the fonts: the game's own (fetched by the build into fonts/ beside the program), else system
/// fonts found through fontconfig.</summary>
public static class FontLocator
{
    public const string RegularFile = "MPLUSRounded1c_400Regular.ttf";
    public const string BoldFile = "MPLUSRounded1c_800ExtraBold.ttf";

    public static FontSet Load(string? fontsFolder = null)
    {
        var folder = fontsFolder ?? Path.Combine(AppContext.BaseDirectory, "fonts");
        var regularPath = Path.Combine(folder, RegularFile);
        var boldPath = Path.Combine(folder, BoldFile);
        if (File.Exists(regularPath) && FontFace.TryOpen(regularPath) is { } regular)
        {
            var bold = File.Exists(boldPath) ? FontFace.TryOpen(boldPath) : null;
            // A missing bold file does not lead to system fonts: the regular face stands in.
            // FontSet applies Distinct, so the shared face is not baked or disposed twice.
            return new FontSet([regular], bold is null ? [regular] : [bold], "M PLUS Rounded 1c");
        }
        return LoadSystem($"the game font was not found in {folder}");
    }

    /// <summary>System fonts: a Latin face first, then one that covers Japanese.</summary>
    public static FontSet LoadSystem(string why)
    {
        var regular = Open(FcMatch("sans"), FcMatch("sans:lang=ja"));
        // The plain Japanese face comes last, so bold texts still find Japanese glyphs when no
        // usable bold one turns up.
        var bold = Open(FcMatch("sans:bold"), FcMatch("sans:lang=ja:bold"), FcMatch("sans:lang=ja"));
        var description = regular.Count == 0 ? "no font" : string.Join(" + ", regular.Select(f => f.Name));
        EngineLog.Warning($"Fonts: {why}; using system fonts found through fontconfig: {(regular.Count == 0 ? "none (every glyph is drawn as a box)" : string.Join(", ", regular.Select(f => f.Path)))}.");
        return new FontSet(regular, bold, description);
    }

    /// <summary>
    /// Keeps the order of the paths, because FontSet takes the first face that covers a codepoint.
    /// Two patterns can match one file: A, A, null opens A once.
    /// </summary>
    private static List<FontFace> Open(params string?[] paths)
    {
        var faces = new List<FontFace>();
        foreach (var path in paths.Where(p => p is not null).Distinct())
        {
            if (FontFace.TryOpen(path!) is { } face)
            {
                faces.Add(face);
            }
        }
        return faces;
    }

    /// <summary>The best single-font file (.ttf or .otf: Raylib cannot load collections) fontconfig offers, or null.</summary>
    public static string? FcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // With -s the matches come sorted, best first, so the loop below can pass over a .ttc
            // in front and return the .ttf after it.
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("--format=%{file}\n");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            // Reading starts before the wait: a child that fills the pipe blocks until it is read,
            // and would then run into the five-second limit.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            foreach (var line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if ((line.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || line.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(line))
                {
                    return line;
                }
            }
            return null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
