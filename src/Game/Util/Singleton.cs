using System.Reflection;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Util;

/// <summary>The base of every manager: <see cref="Instance"/> gives the cached manager, else the first live one
/// in the loaded scenes, else a new persistent object "__" + the manager's full type name carrying a new one
/// (a manager marked with <see cref="SingletonObjectAttribute"/> names that object itself).</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    private static T? _instance;

    private static readonly SingletonObjectAttribute? OwnObject = typeof(T).GetCustomAttribute<SingletonObjectAttribute>(inherit: false);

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
            if (OwnObject?.CreationLog is { } line)
            {
                EngineLog.Debug(line);
            }
            var holder = new GameObject(OwnObject?.Name ?? "__" + typeof(T).FullName);
            // The manager's wake runs inside the add and may read Instance: it then finds this same component.
            var added = holder.AddComponent<T>();
            _instance = added;
            DontDestroyOnLoad(holder);
            return added;
        }
    }

    /// <summary>Whether a live manager is cached, without finding or making one.</summary>
    public static bool HasInstance => _instance.IsAlive();

    /// <summary>The copy guard a manager runs before anything else when it wakes (or on its first frame): a
    /// component that is not <see cref="Instance"/> destroys its own object (with <paramref name="componentOnly"/>
    /// only itself) and answers false, and the caller stops there; the registered manager keeps its object across
    /// scene loads and answers true.</summary>
    protected bool KeepAsInstance(bool componentOnly = false)
    {
        if (!ReferenceEquals(Instance, this))
        {
            if (componentOnly)
            {
                Destroy(this);
            }
            else
            {
                Destroy(GameObject);
            }
            return false;
        }
        DontDestroyOnLoad(GameObject);
        return true;
    }
}
