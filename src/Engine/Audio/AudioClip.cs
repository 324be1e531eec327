using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Audio;

/// <summary>Decoded sound: interleaved 16-bit PCM frames at a sample rate. A host's device keeps its own copy
/// (uploaded on first play) in <see cref="DeviceHandle"/>.</summary>
public sealed class AudioClip : EngineObject
{
    private readonly short[] pcm;

    private AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        Name = name;
        this.pcm = pcm;
        Channels = channels;
        Frequency = frequency;
        Samples = pcm.Length / channels;
    }

    /// <summary>Sample frames per channel.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)LengthSeconds;

    public double LengthSeconds => (double)Samples / Frequency;

    /// <summary>Interleaved frames, <see cref="Channels"/> values each.</summary>
    public ReadOnlySpan<short> PcmData => pcm;

    /// <summary>The host device's copy of this clip, if it made one.</summary>
    internal object? DeviceHandle { get; set; }

    /// <summary>Makes a clip from interleaved 16-bit frames (the array is kept, not copied).</summary>
    public static AudioClip Create(string name, short[] interleavedPcm, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(interleavedPcm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (interleavedPcm.Length % channels != 0)
        {
            throw new ArgumentException($"Clip \"{name}\": {interleavedPcm.Length} values do not make whole frames of {channels} channels.", nameof(interleavedPcm));
        }
        return new AudioClip(name, interleavedPcm, channels, frequency);
    }

    /// <summary>Copies samples as floats in -1..1 from the given frame on; false when the offset is outside the clip.</summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > Samples)
        {
            return false;
        }
        var start = offsetSamples * Channels;
        var count = Math.Min(data.Length, pcm.Length - start);
        for (var i = 0; i < count; i++)
        {
            data[i] = pcm[start + i] / 32768f;
        }
        return true;
    }
}
