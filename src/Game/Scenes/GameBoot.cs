using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Online;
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
        FadeManager.OverlayFactory = LoadingOverlayPrefab.Create;
        MyClickManager.Probe = new RaycastHitProbe();
        Initializer.Register();
        Application.RunBeforeFirstSceneLoad();
        world.Scenes.LoadScene(GameScenes.FirstSceneName);
    }
}
