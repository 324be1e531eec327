using System.Buffers.Binary;
using System.IO.Compression;

namespace Kurunoki.Engine.Tests.Assets;

/// <summary>Writes PNGs with a chosen filter on each row (general writers pick their own), so that every
/// filter, and every filter on the first row, can be put in front of a decoder.</summary>
public static class FilteredPng
{
    /// <summary>An 8-bit image (<paramref name="channels"/> 4: RGBA, 3: RGB) from top-down rows.</summary>
    public static byte[] Write(int width, int height, byte[] topDown, Func<int, byte> filterOfRow, int channels = 4)
    {
        var stride = width * channels;
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            var filter = filterOfRow(y);
            raw.WriteByte(filter);
            for (var i = 0; i < stride; i++)
            {
                int x = topDown[(y * stride) + i];
                int a = i >= channels ? topDown[(y * stride) + i - channels] : 0;
                int b = y > 0 ? topDown[((y - 1) * stride) + i] : 0;
                int c = y > 0 && i >= channels ? topDown[((y - 1) * stride) + i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0, // a filter no decoder knows: the bytes as they are
                };
                raw.WriteByte((byte)(x - predicted));
            }
        }
        var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(z);
        }
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = (byte)(channels == 4 ? 6 : 2);
        WriteChunk(png, "IHDR", header);
        // The data split over two chunks, as writers with a buffer limit do.
        var data = compressed.ToArray();
        var half = data.Length / 2;
        WriteChunk(png, "IDAT", data[..half]);
        WriteChunk(png, "IDAT", data[half..]);
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Top-down RGBA rows of varied bytes, so that every filter predicts something different.</summary>
    public static byte[] Noise(int width, int height, int seed, int channels = 4)
    {
        var data = new byte[width * height * channels];
        new Random(seed).NextBytes(data);
        return data;
    }

    /// <summary>Top-down rows of flat blocks and steps, where the filters' predictions tie.</summary>
    public static byte[] Blocks(int width, int height)
    {
        var data = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                data[i] = (byte)((x / 3) * 40);
                data[i + 1] = (byte)((y / 2) * 40);
                data[i + 2] = (byte)(((x + y) / 4) * 30);
                data[i + 3] = (byte)(x < width / 2 ? 255 : 128);
            }
        }
        return data;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }
        return ~crc;
    }
}
