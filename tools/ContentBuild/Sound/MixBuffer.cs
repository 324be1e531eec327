namespace Kurunoki.ContentBuild.Sound;

/// <summary>
/// The sample buffer voices are added into. A circular buffer wraps writes past the end to the start,
/// which is how a looping tune's tails ring on into its first beats without a seam.
/// </summary>
public sealed class MixBuffer
{
    public MixBuffer(int length, int sampleRate, bool circular)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Data = new double[length];
        SampleRate = sampleRate;
        Circular = circular;
    }

    public double[] Data { get; }

    public int SampleRate { get; }

    public bool Circular { get; }

    public int Length => Data.Length;

    public void Add(long index, double value)
    {
        if (Circular)
        {
            var i = index % Data.Length;
            Data[i < 0 ? i + Data.Length : i] += value;
        }
        else if (index >= 0 && index < Data.Length)
        {
            Data[index] += value;
        }
    }
}
