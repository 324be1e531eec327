using System.Buffers.Binary;
using System.Text;
using Kurunoki.Engine.Rendering;
using StbImageWriteSharp;

namespace Kurunoki.Engine.Tests.Assets;

/// <summary>Small media files written independently of the engine's readers.</summary>
public static class TestMedia
{
    /// <summary>A 16-bit PCM WAV; <paramref name="extraChunk"/> adds an odd-sized chunk before the data, as some writers do.</summary>
    public static byte[] Wav(short[] samples, int channels, int rate, bool extraChunk = false, ushort bits = 16, ushort format = 1)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples)
        {
            w.Write(s);
        }
        w.Flush();
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>A silent mono clip of the given length.</summary>
    public static byte[] SilentWav(double seconds, int rate = 1000) => Wav(new short[(int)Math.Round(seconds * rate)], 1, rate);

    /// <summary>A PNG page of the given size with one colour per quadrant (bottom-left red, bottom-right green,
    /// top-left blue, top-right white), written top row first as PNG files are, so tests can tell which way up it was read.</summary>
    public static byte[] QuadrantPng(int width, int height)
    {
        var data = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            var y = height - 1 - row;
            for (var x = 0; x < width; x++)
            {
                var c = Quadrant(x, y, width, height);
                var i = ((row * width) + x) * 4;
                data[i] = c.R;
                data[i + 1] = c.G;
                data[i + 2] = c.B;
                data[i + 3] = c.A;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static Color32 Quadrant(int x, int y, int width, int height)
    {
        var right = x >= width / 2;
        var top = y >= height / 2;
        return (right, top) switch
        {
            (false, false) => new Color32(255, 0, 0, 255),
            (true, false) => new Color32(0, 255, 0, 255),
            (false, true) => new Color32(0, 0, 255, 255),
            _ => new Color32(255, 255, 255, 255),
        };
    }
}
