using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.AdMob;
using Kurunoki.Game.Ads.WebAds;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Online;
using Kurunoki.Game.Scenes.Overlays;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Scenes;

/// <summary>Starts the game in a world: the analytics queue behind the system façade, the scenes and prefab layouts,
/// the fader's overlay, the click router's ray cast, the start-up hook, then the first scene.</summary>
public static class GameBoot
{
    public static void Start(EngineWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameServices.Analytics = AnalyticsQueue.Instance;
        GameScenes.RegisterAll(world.Scenes);
        LoadingOverlayPrefab.Register();
        OnlinePrefabs.Register();
        AdOverlayPrefabs.Register();
        PrefabRegistry.Register(WebAdSlot.TemplateName, WebAdSlot.BuildTemplate);
        // The root's provider constants choose the mobile-ad SDK provider for all three ad roles.
        AdManager.GoogleAdMobProvider = static () => GoogleAdMob.Instance;
        FadeManager.OverlayFactory = LoadingOverlayPrefab.Create;
        MyClickManager.Probe = new RaycastHitProbe();
        Initializer.Register();
        Application.RunBeforeFirstSceneLoad();
        world.Scenes.LoadScene(GameScenes.FirstSceneName);
    }
}
