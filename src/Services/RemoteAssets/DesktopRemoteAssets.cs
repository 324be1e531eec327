/*
 * Turns a label or an asset name into catalogue bundles, downloads those not yet on disk and, for
 * loads, opens them and takes the assets out. The path runs through WithCatalog (by way of
 * WithBundlesOf for labels), then Fetch, then Hold for loads. Results and failures reach the
 * caller through the returned handle, which may already be finished on return when the catalogue
 * and files are at hand. A load records the bundles it opened in its own held list, and the
 * callback given to its handle passes that list to Let.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online.RemoteAssets;
using Kurunoki.Game.Services;

namespace Kurunoki.Services.RemoteAssets;

/// <summary>The desktop's remote-asset system: the bundles described by the app server's "/assets/catalog.json",
/// downloaded into a cache folder of the user data folder (checked against the catalogue's length and SHA-256),
/// opened from there and shared between the loads that hold them.</summary>
public sealed partial class DesktopRemoteAssets : IRemoteAssetSystem
{
    public const string LogTag = "[RemoteAssets]: ";

    /// <summary>Each catalogue or bundle request ends by then at the latest.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private readonly string cacheFolder;
    /// <summary>
    /// Called anew for each catalogue request and each download, so a server configured later is
    /// picked up.
    /// </summary>
    private readonly Func<string?> assetsAddress;

    /// <param name="cacheFolder">Where downloaded bundles are kept.</param>
    /// <param name="assetsAddress">The address of the assets folder, ending in "/"; none while no server is configured.</param>
    public DesktopRemoteAssets(string cacheFolder, Func<string?> assetsAddress)
    {
        ArgumentException.ThrowIfNullOrEmpty(cacheFolder);
        ArgumentNullException.ThrowIfNull(assetsAddress);
        this.cacheFolder = cacheFolder;
        this.assetsAddress = assetsAddress;
    }

    /// <summary>The assets folder of the configured app server ("/assets/"), cached under the user data folder.</summary>
    public static DesktopRemoteAssets ForAppServer(string dataFolder) => new(
        Path.Combine(dataFolder, "remote_assets"),
        static () => GameServices.Hosts.AppServerHost is { Length: > 0 } host ? OutsideHosts.Origin(host) + "/assets/" : null);

    public RemoteAssetHandle<long> GetDownloadSize(string label)
    {
        var handle = new RemoteAssetHandle<long>(label);
        // Only bundles without a cache file count: sizes 10, 20 and 30 with the first one cached
        // give 50, and a fully cached label gives 0.
        WithBundlesOf(label, handle, bundles => handle.Complete(bundles.Where(b => !IsCached(b)).Sum(static b => b.Size)));
        return handle;
    }

    public RemoteAssetHandle DownloadDependencies(string label)
    {
        // Declared before the handle because each needs the other. It stays null until the
        // catalogue has arrived, and also when nothing is missing, so the callback then has
        // nothing to abort.
        BundleDownload? download = null;
        var handle = new RemoteAssetHandle(label, () => download?.Abort());
        WithBundlesOf(label, handle, bundles => download = Fetch(bundles, handle, handle.Complete));
        return handle;
    }

    public RemoteAssetHandle<T> LoadAsset<T>(string name)
        where T : EngineObject
    {
        // Shared by the callback and Hold: it is empty when the handle is made and filled once the
        // bundle opens, so the callback lets go of exactly what was opened by then.
        var held = new List<RemoteBundle>();
        var handle = new RemoteAssetHandle<T>(name, () => Let(held));
        WithCatalog(handle, catalog =>
        {
            // The first bundle in catalogue order that lists the name wins.
            if (catalog.Bundles.FirstOrDefault(b => b.Assets.Contains(name)) is not { } bundle)
            {
                handle.Fail(new RemoteAssetException("No remote bundle holds the asset \"" + name + "\"."));
                return;
            }
            Fetch([bundle], handle, () =>
            {
                if (Hold(bundle, handle, held) is not { } opened)
                {
                    // Hold has already failed the handle.
                    return;
                }
                if (opened.LoadAsset<T>(name) is { } asset)
                {
                    handle.Complete(asset);
                }
                else
                {
                    // The bundle stays in the held list after this failure, so its holder count
                    // drops only when the handle's callback runs.
                    handle.Fail(new RemoteAssetException("The asset \"" + name + "\" of the bundle \"" + bundle.Name + "\" is not a " + typeof(T).Name + "."));
                }
            });
        });
        return handle;
    }

    public RemoteAssetHandle<IReadOnlyList<T>> LoadAssets<T>(string label, Action<T>? loaded)
        where T : EngineObject
    {
        var held = new List<RemoteBundle>();
        var handle = new RemoteAssetHandle<IReadOnlyList<T>>(label, () => Let(held));
        WithBundlesOf(label, handle, bundles => Fetch(bundles, handle, () =>
        {
            var assets = new List<T>();
            foreach (var bundle in bundles)
            {
                if (Hold(bundle, handle, held) is not { } opened)
                {
                    return;
                }
                foreach (var name in bundle.Assets)
                {
                    // Assets that do not load as T are skipped, not treated as errors, so a label
                    // without any T completes with an empty list.
                    if (opened.LoadAsset<T>(name) is { } asset)
                    {
                        assets.Add(asset);
                        // Runs before the handle completes, and may have run for earlier bundles
                        // when a later one fails to open.
                        loaded?.Invoke(asset);
                    }
                }
            }
            handle.Complete(assets);
        }));
        return handle;
    }

    private void WithBundlesOf(string label, RemoteAssetHandle handle, Action<IReadOnlyList<RemoteBundle>> next) =>
        WithCatalog(handle, catalog =>
        {
            var bundles = catalog.Bundles.Where(b => b.BelongsTo(label)).ToList();
            // An unknown label is a failure, so GetDownloadSize does not answer 0 for it.
            if (bundles.Count == 0)
            {
                handle.Fail(new RemoteAssetException("The remote-asset catalogue has no bundle of the label \"" + label + "\"."));
                return;
            }
            next(bundles);
        });

    /// <summary>Downloads what of the bundles is missing, then goes on; a failure fails the handle.</summary>
    private BundleDownload? Fetch(IReadOnlyList<RemoteBundle> bundles, RemoteAssetHandle handle, Action next)
    {
        var missing = bundles.Where(b => !IsCached(b)).ToList();
        if (missing.Count == 0)
        {
            next();
            return null;
        }
        // Asked for only when something is missing; with the catalogue in memory, cached bundles
        // load without a server.
        if (assetsAddress() is not { } address)
        {
            handle.Fail(new RemoteAssetException("No app server is configured to download \"" + handle.Key + "\" from."));
            return null;
        }
        var download = new BundleDownload(address, missing, CachePath, handle, () =>
        {
            // Releasing a load does not abort its download, so this can run after the release.
            // Going on would make Hold add to a list that Let has already emptied, and the bundle
            // would stay open.
            if (!handle.IsReleased)
            {
                next();
            }
        });
        download.Start();
        return download;
    }

    /// <summary>
    /// Existence is enough here, because BundleDownload checks length and hash before moving a file
    /// to this path.
    /// </summary>
    private bool IsCached(RemoteBundle bundle) => File.Exists(CachePath(bundle));

    /// <summary>
    /// Named by content hash: a bundle whose hash changes in the catalogue gets a new path and is
    /// downloaded again.
    /// </summary>
    private string CachePath(RemoteBundle bundle) => Path.Combine(cacheFolder, bundle.Sha256 + ".bundle");
}
