using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Assets;

/// <summary>Decodes an atlas page, when its first sprite is asked for. A host may offer a faster (native) decoder;
/// otherwise 8-bit RGBA PNGs without interlacing, which is what the content build writes, are inflated by the
/// platform's zlib and unfiltered straight into the texture's bottom-up rows, and any other image goes through
/// <see cref="Texture2D.LoadImage"/>. A 2048 x 2048 page is on the game's first screen, so this is start-up time.</summary>
public static class AtlasPageDecoder
{
    /// <summary>The host's decoder: a texture with rows bottom-up, or null when it cannot read the bytes (they then
    /// go the managed way, which reports what was wrong). Called on the game thread.</summary>
    public static Func<byte[], Texture2D?>? HostDecoder { get; set; }

    private const uint Idat = 0x49444154;
    private const uint Iend = 0x49454E44;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The page as a texture; throws <see cref="InvalidDataException"/> when the bytes are not a readable image.</summary>
    public static Texture2D Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (HostDecoder?.Invoke(png) is { } decoded)
        {
            return decoded;
        }
        return DecodeManaged(png);
    }

    /// <summary>The decoder used when the host offers none.</summary>
    internal static Texture2D DecodeManaged(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (TryReadRgbaHeader(png, out var width, out var height))
        {
            return DecodeRgba(png, width, height);
        }
        var texture = new Texture2D(1, 1);
        if (!texture.LoadImage(png))
        {
            throw new InvalidDataException("the page is not a readable PNG image");
        }
        return texture;
    }

    /// <summary>True for a PNG whose header says 8-bit RGBA, no interlacing.</summary>
    internal static bool TryReadRgbaHeader(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // Signature, then the IHDR chunk: length 13, type, width, height, depth, colour type, compression, filter, interlace.
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature) || BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 ||
            !png.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (png[24] != 8 || png[25] != 6 || png[26] != 0 || png[27] != 0 || png[28] != 0 ||
            w is 0 or > 16384 || h is 0 or > 16384)
        {
            return false;
        }
        width = (int)w;
        height = (int)h;
        return true;
    }

    private static Texture2D DecodeRgba(byte[] png, int width, int height)
    {
        using var compressed = new MemoryStream(CollectImageData(png));
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var texture = new Texture2D(width, height);
        var stride = width * 4;
        var row = new byte[stride + 1];
        var pixels = MemoryMarshal.AsBytes(texture.Pixels);
        try
        {
            for (var y = 0; y < height; y++)
            {
                inflater.ReadExactly(row);
                // PNG rows run top-down, ours bottom-up: image row y lands in texture row height-1-y, and the
                // row above it in the image (the filters' "prior" row) is the texture row just after it.
                var target = pixels.Slice((height - 1 - y) * stride, stride);
                var prior = y == 0 ? default : pixels.Slice((height - y) * stride, stride);
                Unfilter(row[0], row.AsSpan(1), prior, target);
            }
        }
        catch (EndOfStreamException e)
        {
            DestroyLoose(texture);
            throw new InvalidDataException("the page's image data ends early", e);
        }
        catch (InvalidDataException)
        {
            DestroyLoose(texture);
            throw;
        }
        return texture;
    }

    // The texture never reached anyone: it only has to count as gone.
    private static void DestroyLoose(Texture2D texture) => texture.IsDestroyed = true;

    /// <summary>The zlib stream: every IDAT chunk's data, in order.</summary>
    private static byte[] CollectImageData(ReadOnlySpan<byte> png)
    {
        var total = 0;
        for (var at = 8; ;)
        {
            var (length, type) = Chunk(png, at);
            if (type == Idat)
            {
                total += length;
            }
            else if (type == Iend)
            {
                break;
            }
            at += 12 + length;
        }
        if (total == 0)
        {
            throw new InvalidDataException("the page has no image data");
        }
        var data = new byte[total];
        var written = 0;
        for (var at = 8; written < total;)
        {
            var (length, type) = Chunk(png, at);
            if (type == Idat)
            {
                png.Slice(at + 8, length).CopyTo(data.AsSpan(written));
                written += length;
            }
            at += 12 + length;
        }
        return data;
    }

    private static (int Length, uint Type) Chunk(ReadOnlySpan<byte> png, int at)
    {
        if (at + 12 > png.Length)
        {
            throw new InvalidDataException("the page ends inside a chunk");
        }
        var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
        if (length > (uint)(png.Length - at - 12))
        {
            throw new InvalidDataException("a chunk of the page runs past its end");
        }
        return ((int)length, BinaryPrimitives.ReadUInt32BigEndian(png[(at + 4)..]));
    }

    /// <summary>Undoes one row's filter (4 bytes a pixel). An empty <paramref name="prior"/> is the row above the
    /// first: all zero.</summary>
    internal static unsafe void Unfilter(byte filter, ReadOnlySpan<byte> raw, ReadOnlySpan<byte> prior, Span<byte> output)
    {
        const int bpp = 4;
        var n = output.Length;
        if (raw.Length < n || (!prior.IsEmpty && prior.Length < n))
        {
            throw new ArgumentException("The rows do not have the same length.");
        }
        if (prior.IsEmpty && filter is 2 or 3 or 4)
        {
            // Against a zero row, Up is None, Average halves the left byte and Paeth picks the left byte: Sub.
            filter = filter switch { 2 => 0, 4 => 1, _ => filter };
        }
        // Pointers: the game runs unoptimised builds too, and a 2048 x 2048 page is 16 million bytes.
        fixed (byte* r = raw, p = prior, o = output)
        {
            switch (filter)
            {
                case 0:
                    raw[..n].CopyTo(output);
                    break;
                case 1:
                    for (var i = 0; i < bpp && i < n; i++)
                    {
                        o[i] = r[i];
                    }
                    for (var i = bpp; i < n; i++)
                    {
                        o[i] = (byte)(r[i] + o[i - bpp]);
                    }
                    break;
                case 2:
                    var at = 0;
                    for (; at + 16 <= n; at += 16)
                    {
                        Vector128.Store(Vector128.Load(r + at) + Vector128.Load(p + at), o + at);
                    }
                    for (; at < n; at++)
                    {
                        o[at] = (byte)(r[at] + p[at]);
                    }
                    break;
                case 3:
                    for (var i = 0; i < bpp && i < n; i++)
                    {
                        o[i] = (byte)(r[i] + ((p is null ? 0 : p[i]) >> 1));
                    }
                    for (var i = bpp; i < n; i++)
                    {
                        o[i] = (byte)(r[i] + (((p is null ? 0 : p[i]) + o[i - bpp]) >> 1));
                    }
                    break;
                case 4:
                    for (var i = 0; i < bpp && i < n; i++)
                    {
                        o[i] = (byte)(r[i] + p[i]);
                    }
                    for (var i = bpp; i < n; i++)
                    {
                        int a = o[i - bpp], b = p[i], c = p[i - bpp];
                        var pa = b - c;
                        var pb = a - c;
                        var pc = pa + pb;
                        pa = pa < 0 ? -pa : pa;
                        pb = pb < 0 ? -pb : pb;
                        pc = pc < 0 ? -pc : pc;
                        o[i] = (byte)(r[i] + (pa <= pb && pa <= pc ? a : pb <= pc ? b : c));
                    }
                    break;
                default:
                    throw new InvalidDataException($"a row of the page has the unknown filter {filter}");
            }
        }
    }
}
