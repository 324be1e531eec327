/*
 * Decodes a WAV file by fixed offsets, asserting each header field it depends on, so a file with
 * another layout fails the calling test instead of giving wrong samples.
 */
using System.Buffers.Binary;

namespace Kurunoki.Content.Tests;

/// <summary>Reads the mono 16-bit PCM WAV files the content build writes.</summary>
internal static class WavReader
{
    public static (short[] Samples, int SampleRate) Read(byte[] wav)
    {
        // The length is tested first so that the header reads below stay within the array.
        Assert.True(wav.Length >= 44 && wav.AsSpan(0, 4).SequenceEqual("RIFF"u8) && wav.AsSpan(8, 4).SequenceEqual("WAVE"u8), "not a RIFF/WAVE file");
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24));
        var bytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        // The samples must fill everything after the 44-byte header, so no further chunk may
        // follow.
        Assert.Equal(wav.Length - 44, bytes);
        var samples = new short[bytes / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (i * 2)));
        }

        return (samples, rate);
    }
}
