namespace Kurunoki.Services.RemoteAssets;

/// <summary>One bundle of the remote-asset catalogue: its file under the assets folder, the length and SHA-256 the
/// download must match, the labels it belongs to and the names of the assets it holds.</summary>
public sealed record RemoteBundle(string Name, string File, long Size, string Sha256, IReadOnlyList<string> Labels, IReadOnlyList<string> Assets)
{
    /// <summary>Part of a label: named by it, or carrying it.</summary>
    public bool BelongsTo(string label) => Name == label || Labels.Contains(label);
}
