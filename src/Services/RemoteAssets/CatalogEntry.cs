namespace Kurunoki.Services.RemoteAssets;

/// <summary>One bundle as the catalogue file writes it; checked into a <see cref="RemoteBundle"/> when read.</summary>
internal sealed class CatalogEntry
{
    public string? Name { get; set; }

    public string? File { get; set; }

    public long Size { get; set; }

    public string? Sha256 { get; set; }

    public List<string>? Labels { get; set; }

    public List<string>? Assets { get; set; }
}
