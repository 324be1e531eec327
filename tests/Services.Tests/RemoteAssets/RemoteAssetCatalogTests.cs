using Kurunoki.Services.RemoteAssets;

namespace Kurunoki.Services.Tests.RemoteAssets;

/// <summary>The catalogue is the only description of a download the game trusts, so anything odd in it is refused.</summary>
public sealed class RemoteAssetCatalogTests
{
    private const string Hash = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    private static string One(string file = "\"a\"", string hash = "\"" + Hash + "\"", string size = "10", string name = "\"a\"") =>
        $$"""{ "bundles": [ { "name": {{name}}, "file": {{file}}, "size": {{size}}, "sha256": {{hash}}, "labels": ["x"], "assets": ["p"] } ] }""";

    [Fact]
    public void A_plain_catalogue_is_read_with_its_labels_and_assets()
    {
        var bundle = Assert.Single(RemoteAssetCatalog.Parse(One(file: "\"sub/a.bundle\"")).Bundles);

        Assert.Equal(("a", "sub/a.bundle", 10L, Hash), (bundle.Name, bundle.File, bundle.Size, bundle.Sha256));
        Assert.Equal(["x"], bundle.Labels);
        Assert.Equal(["p"], bundle.Assets);
        Assert.True(bundle.BelongsTo("x"));
        Assert.True(bundle.BelongsTo("a"));
        Assert.False(bundle.BelongsTo("p"));
    }

    public static TheoryData<string, string> Malformed => new()
    {
        { "not json", "not valid JSON" },
        { "{}", "no \"bundles\"" },
        { One(file: "\"../secret\""), "not a plain path" },
        { One(file: "\"a//b\""), "not a plain path" },
        { One(hash: "\"ABC\""), "SHA-256" },
        { One(hash: "\"" + Hash.ToUpperInvariant() + "\""), "SHA-256" },
        { One(size: "-1"), "negative size" },
        { One(name: "\"\""), "no name" },
        { """{ "bundles": [ { "name": "a", "file": "a", "size": 1, "sha256": "HASH" }, { "name": "a", "file": "b", "size": 1, "sha256": "HASH" } ] }""".Replace("HASH", Hash, StringComparison.Ordinal), "twice" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_catalogue_is_refused_saying_why(string json, string says)
    {
        var error = Assert.Throws<FormatException>(() => RemoteAssetCatalog.Parse(json));
        Assert.Contains(says, error.Message);
    }
}
