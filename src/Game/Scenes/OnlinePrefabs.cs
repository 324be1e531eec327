using Kurunoki.Engine.Assets;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Scenes;

/// <summary>Registers the layouts of the online services' screen pieces, which the "resources" bundle lists.</summary>
public static class OnlinePrefabs
{
    public static void Register()
    {
        PrefabRegistry.Register(ServerAccessManager.ConnectingName, ConnectingPrefab.Build);
        PrefabRegistry.Register(ServerAccessManager.ErrorPopName, ServerErrorPopPrefab.Build);
        PrefabRegistry.Register(InitialAssetsDownloader.ConfirmPopName, DownloadConfirmPopPrefab.Build);
        PrefabRegistry.Register(InitialAssetsDownloader.ProgressName, DownloadProgressPrefab.Build);
    }
}
