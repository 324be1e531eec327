using System.Collections.Concurrent;
using System.Reflection;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

internal sealed partial class AssetReferenceWalk
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Objects the walk does not enter: live objects and components are roots of their own and dead ones hold
    // nothing; bundles and atlases decode again on request; the world's machinery reaches everything.
    private static readonly Type[] Boundaries =
    [
        typeof(GameObject), typeof(Component), typeof(AssetBundle), typeof(SpriteAtlas), typeof(EngineWorld),
        typeof(IGameHost), typeof(IRenderBackend), typeof(IAudioDevice), typeof(RenderSystem), typeof(SceneLoader),
        typeof(CoroutineScheduler), typeof(TweenManager),
    ];

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> WalkedCache = new();
    private static readonly ConcurrentDictionary<Type, bool> HoldsCache = new();

    /// <summary>The instance fields, base classes' included, that can lead to an asset.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var level = t; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(InstanceFields))
            {
                if (MayHoldReferences(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });

    /// <summary>The runtime's own objects (reflection, tasks, streams...) hold no game assets and can be large;
    /// of them only collections and tuples are entered.</summary>
    private static bool IsWalked(Type type) => WalkedCache.GetOrAdd(type, static t =>
    {
        foreach (var boundary in Boundaries)
        {
            if (boundary.IsAssignableFrom(t))
            {
                return false;
            }
        }
        var space = t.Namespace ?? "";
        var runtime = space == "System" || space.StartsWith("System.", StringComparison.Ordinal) || space.StartsWith("Microsoft.", StringComparison.Ordinal);
        if (!runtime)
        {
            return true;
        }
        return space.StartsWith("System.Collections", StringComparison.Ordinal) ||
            (t.IsGenericType && t.FullName?.StartsWith("System.Tuple`", StringComparison.Ordinal) is true) ||
            (t.IsGenericType && t.FullName?.StartsWith("System.ValueTuple`", StringComparison.Ordinal) is true);
    });

    /// <summary>False for fields that can only hold plain values (numbers, texts, enums, structs of them).</summary>
    private static bool MayHoldReferences(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type.IsFunctionPointer || type.IsByRefLike || type == typeof(string) || type == typeof(decimal))
        {
            return false;
        }
        if (!type.IsValueType)
        {
            return true;
        }
        return HoldsCache.GetOrAdd(type, static t =>
        {
            foreach (var field in t.GetFields(InstanceFields))
            {
                if (field.FieldType != t && MayHoldReferences(field.FieldType))
                {
                    return true;
                }
            }
            return false;
        });
    }
}
