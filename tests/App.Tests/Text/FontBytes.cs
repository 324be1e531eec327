/*
 * Assembles big-endian font files that hold a character map and nothing else. Format4 and Format12
 * each turn inclusive ranges into a subtable and pass it to Wrap, which puts the cmap header and
 * the table directory in front. Callers give the ranges in ascending order without overlap, since
 * nothing here sorts them. Glyph numbers run on from 1 across the ranges, and fields that are not
 * written stay 0.
 */
using System.Buffers.Binary;

namespace Kurunoki.App.Tests.Text;

/// <summary>Builds the smallest font file the character-map reader looks at: a table directory with one "cmap".</summary>
internal static class FontBytes
{
    /// <summary>A format 4 map of the given inclusive ranges (each mapped with a delta).</summary>
    public static byte[] Format4(params (int First, int Last)[] ranges)
    {
        // Format 4 requires a last segment that ends at 0xFFFF, so it is appended after the
        // caller's ranges.
        var segments = ranges.Append((0xFFFF, 0xFFFF)).ToArray();
        // A 14-byte header, four 2-byte arrays and a 2-byte pad after the end codes: two segments
        // take 14 + 16 + 2 = 32 bytes.
        var sub = new byte[14 + (segments.Length * 8) + 2];
        Write16(sub, 0, 4);
        Write16(sub, 2, sub.Length);
        Write16(sub, 6, segments.Length * 2);
        var glyph = 1;
        for (var s = 0; s < segments.Length; s++)
        {
            var (first, last) = segments[s];
            Write16(sub, 14 + (s * 2), last);
            Write16(sub, 14 + (segments.Length * 2) + 2 + (s * 2), first);
            // The glyph is the code plus delta, modulo 65536. With first 0x41 and glyph 1, delta
            // is -64, stored as 0xFFC0, and 0x41 maps to 1; the closing segment's delta of 1 wraps
            // 0xFFFF to 0.
            var delta = first == 0xFFFF ? 1 : glyph - first;
            Write16(sub, 14 + (segments.Length * 4) + 2 + (s * 2), (ushort)(short)delta);
            glyph += last - first + 1;
        }
        return Wrap(sub, platform: 3, encoding: 1);
    }

    /// <summary>A format 12 map of the given inclusive ranges.</summary>
    public static byte[] Format12(params (int First, int Last)[] ranges)
    {
        var sub = new byte[16 + (ranges.Length * 12)];
        Write16(sub, 0, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(4), (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(12), (uint)ranges.Length);
        var glyph = 1u;
        for (var g = 0; g < ranges.Length; g++)
        {
            var at = 16 + (g * 12);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(at), (uint)ranges[g].First);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(at + 4), (uint)ranges[g].Last);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(at + 8), glyph);
            // The range 0x41 to 0x43 takes glyphs 1 to 3, so the next group starts at 4.
            glyph += (uint)(ranges[g].Last - ranges[g].First + 1);
        }
        return Wrap(sub, platform: 3, encoding: 10);
    }

    private static byte[] Wrap(byte[] subtable, int platform, int encoding)
    {
        var cmap = new byte[4 + 8 + subtable.Length];
        Write16(cmap, 2, 1);
        Write16(cmap, 4, platform);
        Write16(cmap, 6, encoding);
        // The subtable offset counts from the start of the cmap table: 4 bytes of header plus one
        // 8-byte encoding record.
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        var font = new byte[12 + 16 + cmap.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        Write16(font, 4, 1);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12), 0x636D6170);
        // This offset counts from the start of the file: 12 bytes of header plus one 16-byte table
        // record.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmap.Length);
        cmap.CopyTo(font, 28);
        return font;
    }

    private static void Write16(byte[] buffer, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(buffer.AsSpan(at), (ushort)value);
}
