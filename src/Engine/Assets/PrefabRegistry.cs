using System.Runtime.CompilerServices;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

/// <summary>Prefab layouts written in code, by name. A bundle that lists a prefab name answers
/// <c>LoadAsset&lt;GameObject&gt;(name)</c> with the prefab's template: built once per world under a hidden, inactive,
/// persistent holder, so nothing of it wakes or shows; <c>Instantiate</c> it to get a live copy.</summary>
public static class PrefabRegistry
{
    private const string HolderName = "__PrefabTemplates";
    private static readonly Dictionary<string, Func<Transform, GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly ConditionalWeakTable<EngineWorld, Templates> PerWorld = [];

    /// <summary>Registers (or replaces) a layout. The builder creates the prefab's root and parents it to the given
    /// holder before adding any behaviour (children likewise), so that no Awake runs on the template.</summary>
    public static void Register(string name, Func<Transform, GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        lock (Builders)
        {
            Builders[name] = build;
        }
    }

    public static bool IsRegistered(string name)
    {
        lock (Builders)
        {
            return Builders.ContainsKey(name);
        }
    }

    public static bool Unregister(string name)
    {
        lock (Builders)
        {
            return Builders.Remove(name);
        }
    }

    /// <summary>The template of a registered prefab in the current world; null with an error line when the name is
    /// not registered or its builder fails.</summary>
    public static GameObject? GetTemplate(string name) => GetTemplate(name, null);

    internal static GameObject? GetTemplate(string name, AssetBundle? from)
    {
        Func<Transform, GameObject>? build;
        lock (Builders)
        {
            Builders.TryGetValue(name, out build);
        }
        var where = from is null ? "" : $" (listed by bundle \"{from.Name}\")";
        if (build is null)
        {
            EngineLog.Error($"Prefab \"{name}\"{where} has no layout registered in PrefabRegistry.");
            return null;
        }
        var templates = PerWorld.GetValue(EngineWorld.Current, static _ => new Templates());
        if (templates.ByName.TryGetValue(name, out var ready) && ready.IsAlive())
        {
            return ready;
        }
        var holder = templates.Holder(HolderName);
        GameObject root;
        try
        {
            root = build(holder.Transform) ?? throw new InvalidOperationException("the builder returned no object");
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Prefab \"{name}\"{where} could not be built");
            return null;
        }
        if (root.Transform.Parent != holder.Transform)
        {
            root.Transform.SetParent(holder.Transform, worldPositionStays: false);
        }
        templates.ByName[name] = root;
        return root;
    }

    private sealed class Templates
    {
        private GameObject? holder;

        public Dictionary<string, GameObject> ByName { get; } = new(StringComparer.Ordinal);

        public GameObject Holder(string name)
        {
            if (!holder.IsAlive())
            {
                holder = new GameObject(name);
                holder.SetActive(false);
                EngineObject.DontDestroyOnLoad(holder);
            }
            return holder;
        }
    }
}
