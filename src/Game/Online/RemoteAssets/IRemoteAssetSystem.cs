using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>Content that is not shipped with the game but fetched when wanted: bundles named in a catalogue, each
/// with labels and the names of its assets. Every operation answers on the game thread through its handle.</summary>
public interface IRemoteAssetSystem
{
    /// <summary>The bytes still to download for the bundles of a label (a label or a bundle's name); 0 when all are here.</summary>
    RemoteAssetHandle<long> GetDownloadSize(string label);

    /// <summary>Downloads the bundles of a label that are not here yet, reporting the share done as it goes.</summary>
    RemoteAssetHandle DownloadDependencies(string label);

    /// <summary>Loads one asset by name, downloading its bundle first when needed.</summary>
    RemoteAssetHandle<T> LoadAsset<T>(string name)
        where T : EngineObject;

    /// <summary>Loads every asset of that type in the bundles of a label, calling back for each as it loads.</summary>
    RemoteAssetHandle<IReadOnlyList<T>> LoadAssets<T>(string label, Action<T>? loaded)
        where T : EngineObject;
}
