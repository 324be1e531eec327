/*
 * Checks how FontSet chooses a face for each character and records those that no face has. The
 * faces come from tiny font files written to a temporary folder, because FontFace opens a path.
 * xUnit creates a new instance for each test, so each has its own folder and log, and Dispose
 * restores the sink.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Text;

namespace Kurunoki.App.Tests.Text;

[Collection(LogCollection.Name)]
public sealed class FontSetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kurunoki-fontset-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the old sink before the
    /// constructor replaces it.
    /// </summary>
    private readonly ILogSink before = EngineLog.Sink;
    private readonly MemoryLogSink log = new();

    public FontSetTests() => EngineLog.Sink = log;

    public void Dispose()
    {
        EngineLog.Sink = before;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EachCodepointGoesToTheFirstFaceThatHasItAndAMissingOneIsLoggedOnce()
    {
        var latin = Face("latin.ttf", FontBytes.Format4((0x20, 0x7E)));
        var kana = Face("kana.ttf", FontBytes.Format12((0x41, 0x5A), (0x3041, 0x3093)));
        using var fonts = new FontSet([latin, kana], [], "test faces");

        // "A" is in both faces: the first one draws it.
        Assert.True(fonts.Want("A", isBold: false));
        Assert.True(latin.NeedsBake);
        Assert.False(kana.NeedsBake);
        // "あ" is only in the second; "猫" in neither.
        Assert.True(fonts.Want("Aあ猫", isBold: false));
        // The same text asks for nothing new, so Want returns false even though "猫" is still
        // missing.
        Assert.False(fonts.Want("Aあ猫", isBold: false));
        Assert.True(kana.NeedsBake);
        // There are no bold faces, yet "B" does not become missing, so bold text falls back to the
        // regular faces. Asking for "猫" again adds neither a second entry nor a second log line.
        fonts.Want("猫B", isBold: true);
        Assert.Equal([0x732B], fonts.MissingCodepoints);
        Assert.Single(log.Lines, l => l.Message.Contains("U+732B", StringComparison.Ordinal));
        Assert.False(fonts.TryGetGlyph(0x732B, isBold: false, out _, out _));
    }

    [Fact]
    public void WithoutAnyFaceEveryGlyphIsABoxNotAnError()
    {
        using var fonts = new FontSet([], [], "no font");

        fonts.Want("Hi", isBold: false);

        Assert.Equal(['H', 'i'], fonts.MissingCodepoints.Select(c => (char)c));
    }

    private FontFace Face(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        // A null face becomes an exception here, so bad font bytes fail as a setup error that
        // names the file.
        return FontFace.TryOpen(path) ?? throw new InvalidOperationException($"{name} did not open");
    }
}
