namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>One audio clip: a 16-bit PCM WAV entry of the archive.</summary>
public sealed record ClipRecord
{
    public string Name { get; init; } = "";

    /// <summary>Archive entry name, "clips/&lt;name&gt;.wav".</summary>
    public string Entry { get; init; } = "";

    public int SampleRate { get; init; }

    public int Channels { get; init; } = 1;

    /// <summary>Sample frames (per channel).</summary>
    public int Samples { get; init; }

    /// <summary>Whether the clip is made to loop seamlessly (music).</summary>
    public bool Loop { get; init; }
}
