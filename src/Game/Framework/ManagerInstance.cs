using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework;

/// <summary>
/// The one-instance lookup the framework's managers use: the cached live instance, else the first active one
/// in the loaded scenes, else a new persistent object named "__" + the type's full name.
/// </summary>
public static class ManagerInstance<T>
    where T : Behaviour, new()
{
    private static T? cached;

    public static T Instance
    {
        get
        {
            if (cached.IsAlive())
            {
                return cached;
            }
            cached = EngineObject.FindFirstObjectByType<T>();
            if (cached.IsAlive())
            {
                return cached;
            }
            var go = new GameObject("__" + typeof(T).FullName);
            EngineObject.DontDestroyOnLoad(go);
            cached = go.AddComponent<T>();
            return cached;
        }
    }

    /// <summary>True when a live instance is known or can be found, without creating one.</summary>
    public static bool Exists
    {
        get
        {
            if (cached.IsAlive())
            {
                return true;
            }
            cached = EngineObject.FindFirstObjectByType<T>();
            return cached.IsAlive();
        }
    }

    /// <summary>True when <paramref name="candidate"/> is the registered instance (registers it when none is).</summary>
    public static bool IsRegistered(T candidate) => ReferenceEquals(Instance, candidate);

    /// <summary>Forgets the cached instance; for tests that start a fresh world.</summary>
    public static void Forget() => cached = null;
}
