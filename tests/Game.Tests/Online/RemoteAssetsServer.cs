/*
 * Prepares a temporary assets folder with a catalogue and serves it from a local app server,
 * shared by the tests of a class as a fixture. The constructor copies the built bundles,
 * catalogues them, adds two entries meant to fail and only then starts the server; Dispose undoes
 * both.
 */
using Kurunoki.AppServer;
using Kurunoki.Services.RemoteAssets;

namespace Kurunoki.Game.Tests.Online;

/// <summary>A local app server whose assets folder holds two of the game's built bundles under the label "extra",
/// a bundle whose catalogue entry does not match its file ("tampered") and one whose file is missing ("missing").</summary>
public sealed class RemoteAssetsServer : IDisposable
{
    public const string Label = "extra";
    public const string TitleBundle = "resources_titleanim_sprite";
    public const string CatBundle = "resources_catanim_sprite";

    public RemoteAssetsServer()
    {
        Folder = Path.Combine(Path.GetTempPath(), "kurunoki-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        var built = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        foreach (var bundle in new[] { TitleBundle, CatBundle })
        {
            File.Copy(Path.Combine(built, bundle), Path.Combine(Folder, bundle));
        }
        var good = RemoteAssetCatalog.Write(Folder, new Dictionary<string, string[]> { [TitleBundle] = [Label], [CatBundle] = [Label] });
        var title = good.Bundles.Single(b => b.Name == TitleBundle);
        // Both bad entries are copies of the title bundle's. "tampered" still points at the real
        // file but has another digest, so its check fails after the download; "missing" names a
        // file that is not in the folder, which gives a 404.
        Catalog = new RemoteAssetCatalog(
        [
            .. good.Bundles,
            title with { Name = "tampered", Labels = ["tampered"], Sha256 = new string('0', 64), Assets = ["tampered-asset"] },
            title with { Name = "missing", File = "no/such/bundle", Labels = ["missing"], Assets = ["missing-asset"] },
        ]);
        File.WriteAllText(Path.Combine(Folder, RemoteAssetCatalog.FileName), Catalog.ToJson());
        Server = AppServerHost.Start();
        Server.Settings.AssetsFolder = Folder;
    }

    public string Folder { get; }

    public RemoteAssetCatalog Catalog { get; }

    public AppServerHost Server { get; }

    /// <summary>
    /// Throws for a name that is not in the catalogue exactly once.
    /// </summary>
    public long SizeOf(string bundle) => Catalog.Bundles.Single(b => b.Name == bundle).Size;

    public void Dispose()
    {
        // The server stops before the folder it serves is deleted.
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
