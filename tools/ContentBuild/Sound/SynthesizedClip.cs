namespace Kurunoki.ContentBuild.Sound;

/// <summary>The synthesiser's result: mono 16-bit samples.</summary>
public sealed record SynthesizedClip(short[] Samples, int SampleRate, bool Loop)
{
    public double Seconds => Samples.Length / (double)SampleRate;
}
