using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online.RemoteAssets;

namespace Kurunoki.Game.Online;

/// <summary>Keeps the load handles of remote assets by name or label, so an asset asked for twice is loaded once and
/// released in one place. A handle is a wait: a routine yields it and then reads its result.</summary>
public static class AssetsHelper
{
    public const string LOG_TAG = "[AssetsHelper]: ";

    public static Dictionary<string, RemoteAssetHandle> Handles { get; } = new(StringComparer.Ordinal);

    /// <summary>The stored load of the name, or a new one stored under it. A load that failed is dropped and
    /// started again, so one bad moment does not spoil the name for the rest of the run.</summary>
    public static RemoteAssetHandle<T> LoadAsset<T>(string name)
        where T : EngineObject =>
        Stored<RemoteAssetHandle<T>>(name) ?? Store(name, RemoteAssetSystem.Current.LoadAsset<T>(name));

    /// <summary>The same for every asset of a label, <paramref name="callback"/> called for each as it loads.</summary>
    public static RemoteAssetHandle<IReadOnlyList<T>> LoadAssets<T>(string label, Action<T>? callback)
        where T : EngineObject =>
        Stored<RemoteAssetHandle<IReadOnlyList<T>>>(label) ?? Store(label, RemoteAssetSystem.Current.LoadAssets(label, callback));

    /// <summary>Loads the asset and releases it when <paramref name="bindTo"/> is destroyed; the handle is not stored.</summary>
    public static RemoteAssetHandle<T> LoadAssetsAndBind<T>(string name, GameObject bindTo)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(bindTo);
        var handle = RemoteAssetSystem.Current.LoadAsset<T>(name);
        var binding = bindTo.GetComponent<RemoteAssetBinding>() ?? bindTo.AddComponent<RemoteAssetBinding>();
        binding.Hold(handle);
        return handle;
    }

    /// <summary>Releases and forgets the handle stored under the key; false when there is none.</summary>
    public static bool Release(string nameOrLabel)
    {
        if (!Handles.Remove(nameOrLabel, out var handle))
        {
            return false;
        }
        handle.Release();
        return true;
    }

    private static THandle? Stored<THandle>(string key)
        where THandle : RemoteAssetHandle
    {
        if (!Handles.TryGetValue(key, out var stored))
        {
            return null;
        }
        if (stored is THandle same && stored.Status != RemoteAssetStatus.Failed)
        {
            return same;
        }
        EngineLog.Warning(LOG_TAG + "\"" + key + "\" is loaded again: " + (stored.Status == RemoteAssetStatus.Failed
            ? "the last load failed"
            : "it was loaded as another kind of asset"));
        Release(key);
        return null;
    }

    private static THandle Store<THandle>(string key, THandle handle)
        where THandle : RemoteAssetHandle
    {
        Handles[key] = handle;
        return handle;
    }
}
