using Kurunoki.Engine.Hosting;

namespace Kurunoki.Game.Framework.Root;

/// <summary>The start-up hook: creates the root object before the first scene's objects start.</summary>
public static class Initializer
{
    public static void RuntimeInitializeApplication() => _ = MainEngine.Instance;

    /// <summary>Registers the hook with the engine once; a second call changes nothing.</summary>
    public static void Register()
    {
        Application.RemoveBeforeFirstSceneLoad(RuntimeInitializeApplication);
        Application.BeforeFirstSceneLoad(RuntimeInitializeApplication);
    }
}
