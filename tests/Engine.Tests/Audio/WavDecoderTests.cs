/*
 * Feeds WAV bytes built in memory to the decoder and checks the clip or the refusal that comes
 * back. Well-formed 16-bit PCM must keep its format and samples, a cut data chunk is read as far
 * as whole samples go, and other input must throw with the clip's name and a reason.
 */
using System.Text;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Tests.Assets;

namespace Kurunoki.Engine.Tests.Audio;

public sealed class WavDecoderTests
{
    [Theory]
    [InlineData(1, 8000, false)]
    [InlineData(2, 44100, false)]
    [InlineData(1, 22050, true)]
    public void SixteenBitPcmIsReadWithItsFormatAndSamples(int channels, int rate, bool extraChunk)
    {
        short[] samples = [0, 1, -1, 32767, -32768, 1234, -4321, 7];
        // Trims to whole frames, since each frame needs one sample per channel; eight values
        // divide evenly by 1 and 2, so nothing is lost in these rows.
        var even = samples[..(samples.Length / channels * channels)];

        var clip = WavDecoder.Decode(TestMedia.Wav(even, channels, rate, extraChunk), "c");

        // Samples counts per channel: eight values in stereo make 4.
        Assert.Equal(("c", channels, rate, even.Length / channels), (clip.Name, clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal(even, clip.PcmData.ToArray());
        Assert.Equal((double)clip.Samples / rate, clip.LengthSeconds, 9);
        var floats = new float[even.Length];
        Assert.True(clip.GetData(floats, 0));
        // Floats are the 16-bit value divided by 32768, so -32768 gives exactly -1 while 32767
        // stays just below 1.
        Assert.Equal(-1f, floats[4]);
        Assert.Equal(32767 / 32768f, floats[3]);
    }

    [Fact]
    public void ADataChunkLongerThanTheFileIsReadAsFarAsItGoes()
    {
        var wav = TestMedia.Wav([1, 2, 3, 4], 1, 8000);
        // Four samples take 8 bytes; without the last 3, 5 remain, which hold two whole samples
        // and one odd byte that is dropped.
        var cut = wav[..^3];

        var clip = WavDecoder.Decode(cut, "cut");

        Assert.Equal([1, 2], clip.PcmData.ToArray()[..2]);
        Assert.Equal(2, clip.Samples);
    }

    /// <summary>
    /// The cut at 36 bytes keeps the 12-byte RIFF header and the 24-byte format chunk, so decoding
    /// gets past the format and fails only for want of data.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "not RIFF", Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVEfmt "), "not a RIFF WAVE" },
        { "too short", "RIFF"u8.ToArray(), "not a RIFF WAVE" },
        { "8-bit", TestMedia.Wav([1, 2], 1, 8000, bits: 8), "8-bit" },
        { "float samples", TestMedia.Wav([1, 2], 1, 8000, format: 3), "not PCM" },
        { "no data chunk", TestMedia.Wav([1, 2], 1, 8000)[..36], "no data chunk" },
        { "data before format", DataFirst(), "before the format" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnythingElseIsRefusedNamingTheClipAndTheReason(string what, byte[] wav, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(wav, "meow"));

        Assert.Contains("\"meow\"", e.Message, StringComparison.Ordinal);
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    private static byte[] DataFirst()
    {
        var header = Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVE");
        // The chunk's length, 2, is a little-endian 32-bit number, followed by a single sample of
        // value 1. No format chunk comes before it.
        byte[] data = [.. "data"u8, 2, 0, 0, 0, 1, 0];
        return [.. header, .. data];
    }
}
