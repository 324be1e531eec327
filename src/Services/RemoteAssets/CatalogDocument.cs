namespace Kurunoki.Services.RemoteAssets;

/// <summary>The catalogue file as JSON: { "bundles": [ ... ] }.</summary>
internal sealed class CatalogDocument
{
    public List<CatalogEntry>? Bundles { get; set; }
}
