using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Util;

/// <summary>The finding form of the singleton base: it never creates an object and may give none.</summary>
public abstract class SingletonComponent<T> : Behaviour
    where T : SingletonComponent<T>
{
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = FindFirstObjectByType<T>();
                if (_instance is null)
                {
                    EngineLog.Error(typeof(T).FullName + "is nothing");
                }
            }
            return _instance;
        }
    }
}
