/*
 * Turns a font file's bytes into the set of codepoints it has glyphs for. ReadCodepoints checks
 * the file's tag and walks the table directory to the character map, ReadCmap picks the best
 * Unicode subtable in it, and ReadFormat4 or ReadFormat12 expands that subtable's ranges into a
 * set. Numbers in the file are big-endian, and positions are byte offsets from the start of the
 * file. Need guards the headers and arrays before they are read and throws InvalidDataException,
 * which FontFace.TryOpen turns into a logged warning and a null face.
 */
using System.Buffers.Binary;

namespace Kurunoki.Engine.Raylib.Text;

/// <summary>Reads which codepoints a TrueType/OpenType font maps to glyphs (its "cmap" table, formats 4 and 12),
/// so a missing glyph is known before drawing rather than shown as an empty space.</summary>
public static class CmapReader
{
    /// <summary>The codepoints the font covers; throws <see cref="InvalidDataException"/> for a file that is not a
    /// single TrueType/OpenType font or has no Unicode map.</summary>
    public static HashSet<int> ReadCodepoints(ReadOnlySpan<byte> font, string nameForErrors)
    {
        if (font.Length < 12)
        {
            throw new InvalidDataException($"\"{nameForErrors}\" is too short to be a font.");
        }
        var tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag == 0x74746366)
        {
            throw new InvalidDataException($"\"{nameForErrors}\" is a font collection (.ttc), which cannot be loaded.");
        }
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
        {
            throw new InvalidDataException($"\"{nameForErrors}\" is not a TrueType or OpenType font.");
        }
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, so record 2 starts at 12
            // + 32 = 44. The table's offset is 8 bytes into its record.
            var record = 12 + (i * 16);
            Need(font, record + 16, nameForErrors);
            if (BinaryPrimitives.ReadUInt32BigEndian(font[record..]) == 0x636D6170)
            {
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
                return ReadCmap(font, offset, nameForErrors);
            }
        }
        throw new InvalidDataException($"\"{nameForErrors}\" has no character map.");
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> font, int cmap, string name)
    {
        Need(font, cmap + 4, name);
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        // A rank of 0 means unusable, and only a higher rank replaces the best, so best stays -1
        // when no subtable qualifies and the first one wins a tie.
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            Need(font, record + 8, name);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font[record..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font[(record + 2)..]);
            // Subtable offsets count from the start of the character map, not of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 4)..]);
            Need(font, offset + 2, name);
            var format = BinaryPrimitives.ReadUInt16BigEndian(font[offset..]);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 outranks format 4 because its 32-bit codes reach past 0xFFFF, where format
            // 4 stops.
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException($"\"{name}\" has no Unicode character map.");
        }
        return bestRank == 2 ? ReadFormat12(font, best, name) : ReadFormat4(font, best, name);
    }

    /// <summary>
    /// Format 4 keeps its segments in parallel arrays of 16-bit values, with two spare bytes after
    /// the ends. With 3 segments the ends begin at table + 14, the starts at + 22, the deltas at +
    /// 28 and the range offsets at + 34.
    /// </summary>
    private static HashSet<int> ReadFormat4(ReadOnlySpan<byte> font, int table, string name)
    {
        Need(font, table + 14, name);
        // The field holds twice the number of segments.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font[(table + 6)..]) / 2;
        var ends = table + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        Need(font, rangeOffsets + (segments * 2), name);
        var result = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font[(ends + (s * 2))..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + (s * 2))..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + (s * 2))..]);
            var rangeAt = rangeOffsets + (s * 2);
            int range = BinaryPrimitives.ReadUInt16BigEndian(font[rangeAt..]);
            // 0xFFFF is left out because the closing segment uses it as an end marker, not as a
            // character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36, and code 5
                    // with delta -10 gives 65531.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the file: an entry at
                    // 100 holding 8 puts the fourth code of the segment at 100 + 8 + 6 = 114.
                    var at = rangeAt + range + ((c - start) * 2);
                    // Running past the end here stops only this segment; codes already found are
                    // kept and later segments are still read.
                    if (at + 2 > font.Length)
                    {
                        break;
                    }
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font[at..]);
                    // Zero means no glyph and must be tested before the delta is added, or a
                    // missing character would appear covered.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    result.Add(c);
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Each 12-byte group holds a first code, a last code and the glyph of the first code, with
    /// glyph numbers rising in step with the codes.
    /// </summary>
    private static HashSet<int> ReadFormat12(ReadOnlySpan<byte> font, int table, string name)
    {
        Need(font, table + 16, name);
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font[(table + 12)..]);
        Need(font, table + 16 + (int)(groups * 12), name);
        var result = new HashSet<int>();
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + (g * 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(font[at..]);
            // Capped at the last Unicode codepoint, so a huge end value cannot make the loop run
            // through billions of codes.
            var end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(font[(at + 4)..]), 0x10FFFFu);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(font[(at + 8)..]);
            for (var c = start; c <= end; c++, glyph++)
            {
                // Drops only the code that lands on glyph 0: a group starting at code 32 with
                // glyph 0 skips 32 and keeps 33 as glyph 1.
                if (glyph != 0)
                {
                    result.Add((int)c);
                }
            }
        }
        return result;
    }

    /// <summary>
    /// The end is exclusive, so one equal to the file's length passes. A negative end, as from an
    /// overflowed sum, is refused because it would otherwise pass the length test.
    /// </summary>
    private static void Need(ReadOnlySpan<byte> font, int end, string name)
    {
        if (end > font.Length || end < 0)
        {
            throw new InvalidDataException($"\"{name}\" is cut short: its character map runs past the end of the file.");
        }
    }
}
