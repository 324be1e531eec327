/*
 * Turns the bytes of a WAV file into an AudioClip in one forward pass over its chunks. Decode
 * checks the file header, then steps from chunk to chunk: the format chunk goes to ReadFormat, the
 * data chunk to ReadSamples, and others are skipped. The format must come first, because the
 * channel count decides how the sample bytes are grouped. The first data chunk ends the walk, and
 * each refusal is an InvalidDataException built by Bad.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kurunoki.Engine.Audio;

/// <summary>Reads RIFF WAVE files of 16-bit PCM (mono or more channels); anything else is refused with a reason.</summary>
public static class WavDecoder
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    /// <summary>Decodes a WAV file into a clip; throws <see cref="InvalidDataException"/> naming the clip when the bytes are not 16-bit PCM WAV.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> wav, string name)
    {
        // The size field at bytes 4 to 7 is not checked; the walk relies on the span's own length.
        if (wav.Length < 12 || !Tag(wav, 0, "RIFF") || !Tag(wav, 8, "WAVE"))
        {
            throw Bad(name, "it is not a RIFF WAVE file");
        }
        var position = 12;
        int channels = 0, frequency = 0;
        var haveFormat = false;
        while (position + 8 <= wav.Length)
        {
            var chunkSize = BinaryPrimitives.ReadUInt32LittleEndian(wav[(position + 4)..]);
            var body = position + 8;
            // A truncated last chunk is read as far as it goes: some writers leave the size of an unfinished file.
            var available = (int)Math.Min(chunkSize, (uint)(wav.Length - body));
            if (Tag(wav, position, "fmt "))
            {
                (channels, frequency) = ReadFormat(wav.Slice(body, available), name);
                haveFormat = true;
            }
            else if (Tag(wav, position, "data"))
            {
                if (!haveFormat)
                {
                    throw Bad(name, "the data chunk comes before the format chunk");
                }
                return ReadSamples(wav.Slice(body, available), channels, frequency, name);
            }
            // Chunks are padded to an even length.
            var next = (long)body + chunkSize + (chunkSize & 1);
            if (next > wav.Length)
            {
                break;
            }
            position = (int)next;
        }
        throw Bad(name, haveFormat ? "it has no data chunk" : "it has no format chunk");
    }

    private static (int Channels, int Frequency) ReadFormat(ReadOnlySpan<byte> fmt, string name)
    {
        if (fmt.Length < 16)
        {
            throw Bad(name, "the format chunk is too short");
        }
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible format keeps the real format code in bytes 24 and 25, hence the 26-byte
        // minimum. A shorter chunk keeps 0xFFFE and is refused below.
        if (format == ExtensibleFormat && fmt.Length >= 26)
        {
            format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }
        if (format != PcmFormat)
        {
            throw Bad(name, $"its sample format is {format}, not PCM");
        }
        if (bits != 16)
        {
            throw Bad(name, $"it has {bits}-bit samples, not 16-bit");
        }
        if (channels == 0 || frequency <= 0)
        {
            throw Bad(name, $"it declares {channels} channels at {frequency} Hz");
        }
        return (channels, frequency);
    }

    private static AudioClip ReadSamples(ReadOnlySpan<byte> data, int channels, int frequency, string name)
    {
        var frameBytes = channels * 2;
        // Integer division drops an incomplete last frame: 10 bytes of stereo at 4 bytes a frame
        // give 2 frames, so 4 samples are read and 2 bytes ignored.
        var frames = data.Length / frameBytes;
        var pcm = new short[frames * channels];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        }
        return AudioClip.Create(name, pcm, channels, frequency);
    }

    private static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag) =>
        at + 4 <= bytes.Length && Encoding.ASCII.GetString(bytes.Slice(at, 4)) == tag;

    private static InvalidDataException Bad(string name, string why) => new($"Clip \"{name}\" cannot be decoded: {why}.");
}
