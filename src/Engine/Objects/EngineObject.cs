using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Objects;

/// <summary>Base of everything that lives in the world: game objects and their components.
/// Destruction is deferred to the end of the frame; a destroyed object reports itself dead through <see cref="EngineObjectExtensions.IsAlive"/>.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        AssignNewInstanceId();
    }

    public virtual string Name { get; set; } = "";

    /// <summary>Unique per object for the process; also the stable tie-break of draw and update orders.</summary>
    public int InstanceId { get; private set; }

    /// <summary>True once the object has really been destroyed (at the end of the frame of the request, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        EngineWorld.Current.Destroy(target, immediate: false);
    }

    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (delaySeconds <= 0f)
        {
            Destroy(target);
            return;
        }
        EngineWorld.Current.DestroyLater(target, delaySeconds);
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        EngineWorld.Current.Destroy(target, immediate: true);
    }

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject => ObjectCloner.Clone(original, parent, worldPositionStays);

    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only game objects and components can be kept across scene loads.", nameof(target)),
        };
        go.Transform.Root.GameObject.MakePersistent();
    }

    /// <summary>The first active and enabled component of the type across loaded and persistent objects.</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false)
        where T : class => EngineWorld.Current.FindFirstObjectByType<T>(includeInactive);

    public static List<T> FindObjectsByType<T>(bool includeInactive = false)
        where T : class => EngineWorld.Current.FindObjectsByType<T>(includeInactive);

    internal void AssignNewInstanceId() => InstanceId = Interlocked.Increment(ref nextInstanceId);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
