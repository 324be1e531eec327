using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Framework;

namespace Kurunoki.Game.Scenes;

/// <summary>Registers the game's scenes by name with the engine's scene loader.</summary>
public static class GameScenes
{
    public static readonly string[] ControllerScenes = ["TitleScene", "SelectScene", "GameScene", "OmakeScene"];

    public static void RegisterAll(SceneLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        foreach (var name in ControllerScenes)
        {
            loader.Register(name, _ => new GameObject(name).AddComponent<PlaceholderScene>());
        }
        loader.Register(SceneController.InterstitialSceneName, static _ =>
        {
            var overlay = new GameObject("InterAdMC").AddComponent<Ads.InterAdMC>();
            var scene = new GameObject("InterAdScene");
            scene.SetActive(false);
            scene.AddComponent<InterAdScene>().interAdMC = overlay;
            scene.SetActive(true);
        });
    }
}
