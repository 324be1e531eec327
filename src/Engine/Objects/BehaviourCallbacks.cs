/*
 * Finds by reflection which lifecycle methods a behaviour type implements below Behaviour and
 * packs the answer into a set of flags. Of looks the type up in a shared concurrent cache; on a
 * miss, Resolve starts from None and lets Check add one bit per method found. The answer depends
 * on the type alone, so a cached entry is never refreshed.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kurunoki.Engine.Objects;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type,
/// so the frame loop never calls empty ones (thousands of sprites have no Update).</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    ApplicationPause = 8,
    ApplicationFocus = 16,
    ApplicationQuit = 32,
}

internal static class BehaviourCallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public static BehaviourCallbacks Of(Type type) => Cache.GetOrAdd(type, Resolve);

    private static BehaviourCallbacks Resolve(Type type)
    {
        var result = BehaviourCallbacks.None;
        Check(type, "Start", BehaviourCallbacks.Start, ref result, Type.EmptyTypes);
        Check(type, "Update", BehaviourCallbacks.Update, ref result, Type.EmptyTypes);
        Check(type, "LateUpdate", BehaviourCallbacks.LateUpdate, ref result, Type.EmptyTypes);
        Check(type, "OnApplicationPause", BehaviourCallbacks.ApplicationPause, ref result, [typeof(bool)]);
        Check(type, "OnApplicationFocus", BehaviourCallbacks.ApplicationFocus, ref result, [typeof(bool)]);
        Check(type, "OnApplicationQuit", BehaviourCallbacks.ApplicationQuit, ref result, Type.EmptyTypes);
        return result;
    }

    private static void Check(Type type, string method, BehaviourCallbacks flag, ref BehaviourCallbacks result, Type[] parameters)
    {
        // The parameter types take part in the lookup, so Update(float) does not pass for
        // Update(). An override inherited from a class between Behaviour and this type counts too.
        // Overriding Update and OnApplicationPause gives 2 | 8 = 10.
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        if (info is not null && info.DeclaringType != typeof(Behaviour))
        {
            result |= flag;
        }
    }
}
