/*
 * Checks CmapReader.ReadCodepoints, which lists the codepoints a font file maps, against tiny
 * fonts from FontBytes and against malformed bytes. The reader's second argument is a name that
 * its exception message repeats. The last test reads the game's font from the output folder and
 * passes unchecked when it is absent.
 */
using Kurunoki.Engine.Raylib.Text;

namespace Kurunoki.App.Tests.Text;

public class CmapReaderTests
{
    public static TheoryData<string, byte[]> Maps => new()
    {
        { "format 4", FontBytes.Format4((0x41, 0x43), (0x3042, 0x3093)) },
        { "format 12", FontBytes.Format12((0x41, 0x43), (0x3042, 0x3093), (0x1F600, 0x1F601)) },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void ReadsTheMappedCodepointsOnly(string format, byte[] font)
    {
        var covered = CmapReader.ReadCodepoints(font, format);

        Assert.Contains('A', covered);
        Assert.Contains('C', covered);
        Assert.Contains(0x3093, covered);
        Assert.DoesNotContain('D', covered);
        Assert.DoesNotContain(0x732B, covered);
        // A format 4 map has a closing segment for 0xFFFF that leads to glyph 0, meaning no glyph,
        // so the reader must not report it.
        Assert.DoesNotContain(0xFFFF, covered);
        // 0x1F600 does not fit in 16 bits, so only the format 12 map can list it.
        Assert.Equal(format == "format 12", covered.Contains(0x1F600));
    }

    /// <summary>
    /// The first 40 bytes hold the file header (12), the table record (16) and the cmap header with
    /// its encoding record (12), so the last row ends just before the subtable.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "empty", [], "too short" },
        { "a collection", [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 0], "collection" },
        { "text", "not a font at all"u8.ToArray(), "not a TrueType" },
        { "cut short", FontBytes.Format4((0x41, 0x5A))[..40], "cut short" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedWithItsName(string why, byte[] bytes, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => CmapReader.ReadCodepoints(bytes, "bad.ttf"));

        Assert.Contains("bad.ttf", e.Message);
        Assert.Contains(message, e.Message);
        Assert.NotNull(why);
    }

    [Fact]
    public void TheGameFontCoversItsLatinKanaAndKanjiWhenTheBuildFetchedIt()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", FontLocator.RegularFile);
        if (!File.Exists(path))
        {
            // The build fell back to system fonts (no npm); the host's own fallback is used then.
            return;
        }

        var covered = CmapReader.ReadCodepoints(File.ReadAllBytes(path), path);

        // Runes are whole codepoints, not UTF-16 units, so their values compare directly with the
        // covered set.
        Assert.All("Kurunoki 0123 ねこをさがそう カタカナ 猫探".EnumerateRunes(), r => Assert.Contains(r.Value, covered));
    }
}
