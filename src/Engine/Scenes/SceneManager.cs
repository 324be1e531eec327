/*
 * Forwards scene calls to the loader of whichever world is current at the time of the call, and
 * keeps no state itself.
 */
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Scenes;

/// <summary>The current world's scene loader, for game code.</summary>
public static class SceneManager
{
    public static AsyncOperation LoadSceneAsync(string name) => EngineWorld.Current.Scenes.LoadSceneAsync(name);

    public static void LoadScene(string name) => EngineWorld.Current.Scenes.LoadScene(name);

    public static Scene GetActiveScene() => EngineWorld.Current.Scenes.ActiveScene;
}
