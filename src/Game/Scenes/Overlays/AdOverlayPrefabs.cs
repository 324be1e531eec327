using Kurunoki.Engine.Assets;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>Registers the layouts of the ad overlays that the bundles "resources" and "resources_zengamen" list.</summary>
public static class AdOverlayPrefabs
{
    public static void Register()
    {
        PrefabRegistry.Register(InterAdMCPrefab.Name, InterAdMCPrefab.Build);
        PrefabRegistry.Register(PreInterPrefab.Name, PreInterPrefab.Build);
        PrefabRegistry.Register(VideoLoadingPrefab.Name, VideoLoadingPrefab.Build);
        PrefabRegistry.Register(JishaWallPrefab.Name, JishaWallPrefab.Build);
        PrefabRegistry.Register(JishaZengamenPrefab.Name, JishaZengamenPrefab.Build);
    }
}
