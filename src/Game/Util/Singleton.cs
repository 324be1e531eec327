using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Util;

/// <summary>The base of every manager: <see cref="Instance"/> gives the cached manager, else the first live one
/// in the loaded scenes, else a new persistent object "__" + the manager's full type name carrying a new one.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    private static T? _instance;

    /// <summary>Never empty. A cached manager whose object has been destroyed is not returned: it is found or made anew.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.IsAlive())
            {
                return _instance;
            }
            var found = FindFirstObjectByType<T>();
            if (found.IsAlive())
            {
                _instance = found;
                return found;
            }
            var holder = new GameObject("__" + typeof(T).FullName);
            // The manager's wake runs inside the add and may read Instance: it then finds this same component.
            var added = holder.AddComponent<T>();
            _instance = added;
            DontDestroyOnLoad(holder);
            return added;
        }
    }

    /// <summary>Whether a live manager is cached, without finding or making one.</summary>
    public static bool HasInstance => _instance.IsAlive();
}
