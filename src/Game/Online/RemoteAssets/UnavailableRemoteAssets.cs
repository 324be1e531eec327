/*
 * Each request builds a new handle and passes it through Failed, so the caller receives an
 * operation that has already ended with an exception.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>The remote-asset system of a platform without one: every operation fails at once, saying why.</summary>
public sealed class UnavailableRemoteAssets : IRemoteAssetSystem
{
    public static readonly UnavailableRemoteAssets Instance = new();

    private UnavailableRemoteAssets()
    {
    }

    /// <summary>
    /// A null label throws from the handle's constructor instead of giving a failed handle.
    /// </summary>
    public RemoteAssetHandle<long> GetDownloadSize(string label) => Failed(new RemoteAssetHandle<long>(label));

    public RemoteAssetHandle DownloadDependencies(string label) => Failed(new RemoteAssetHandle(label));

    public RemoteAssetHandle<T> LoadAsset<T>(string name)
        where T : EngineObject => Failed(new RemoteAssetHandle<T>(name));

    /// <summary>
    /// The loaded callback is never called, since no asset arrives.
    /// </summary>
    public RemoteAssetHandle<IReadOnlyList<T>> LoadAssets<T>(string label, Action<T>? loaded)
        where T : EngineObject => Failed(new RemoteAssetHandle<IReadOnlyList<T>>(label));

    private static THandle Failed<THandle>(THandle handle)
        where THandle : RemoteAssetHandle
    {
        // Ending the handle before returning it means a Completed handler added later runs
        // immediately, inside the subscription.
        handle.Fail(new RemoteAssetException("No remote-asset system is installed; \"" + handle.Key + "\" cannot be fetched."));
        return handle;
    }
}
