namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>One UTF-8 text entry of the archive.</summary>
public sealed record TextRecord
{
    public string Name { get; init; } = "";

    /// <summary>Archive entry name, "texts/&lt;name&gt;.txt".</summary>
    public string Entry { get; init; } = "";
}
