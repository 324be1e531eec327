/*
 * Holds a game object's identity, its transform and its active state. The constructors create the
 * transform first, as entry 0 of the component list, and register the object with the world unless
 * the cloner asked them not to. activeSelf is the object's own switch, while ActiveInHierarchy
 * caches that switch combined with the parent's state. SetActive and reparenting go through
 * RefreshActiveInHierarchy, which updates the cache, notifies behaviours and descends to the
 * children.
 */
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Objects;

/// <summary>A node of the world: a name, tag, layer, an active flag and a transform with components.</summary>
public sealed partial class GameObject : EngineObject
{
    /// <summary>
    /// Entry 0 is the transform; ReplaceTransform depends on that.
    /// </summary>
    internal readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private string name;

    public GameObject(string name = "GameObject")
        : this(name, useRectTransform: false, register: true)
    {
    }

    public GameObject(string name, params Type[] componentTypes)
        : this(name, useRectTransform: Array.IndexOf(componentTypes, typeof(RectTransform)) >= 0, register: true)
    {
        // The object is already registered and active here, so each behaviour is activated as it
        // is added, before the next type is created.
        foreach (var type in componentTypes)
        {
            if (type != typeof(RectTransform) && type != typeof(Transform))
            {
                AddComponent(type);
            }
        }
    }

    internal GameObject(string name, bool useRectTransform, bool register)
    {
        this.name = name;
        World = EngineWorld.Current;
        Transform = useRectTransform ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        ActiveInHierarchy = true;
        if (register)
        {
            World.RegisterObject(this);
        }
    }

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public Transform Transform { get; private set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Kept across scene loads (set on the root by <see cref="EngineObject.DontDestroyOnLoad"/>).</summary>
    public bool IsPersistent => Transform.Root.GameObject.persistent;

    internal EngineWorld World { get; }

    internal int SceneId { get; set; }

    /// <summary>
    /// IsPersistent reads this from the root only. A child therefore follows whichever root it
    /// currently sits under, whatever its own flag says.
    /// </summary>
    private bool persistent;

    internal void MakePersistent() => persistent = true;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        var parent = Transform.Parent;
        RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
    }

    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        var now = parentActive && activeSelf;
        // Stopping here is enough for the subtree, since children depend on this object only
        // through this value. Turning off a child under an inactive parent changes activeSelf and
        // notifies nobody.
        if (now == ActiveInHierarchy)
        {
            return;
        }
        // Set before the callbacks, so they already see the new state.
        ActiveInHierarchy = now;
        if (now)
        {
            // Indexed instead of foreach, because a callback that adds a component would
            // invalidate an enumerator.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && !b.IsDestroyed)
                {
                    b.HierarchyActivated();
                }
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && !b.IsDestroyed)
                {
                    b.HierarchyDeactivated();
                }
            }
        }
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActiveInHierarchy(now);
        }
    }

    /// <summary>
    /// Notifies nobody; the cloner uses it on a copy that has no components or children yet.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    internal void SetActiveInHierarchySilently(bool value) => ActiveInHierarchy = value;

    /// <summary>
    /// Only swaps the references: attaching the new transform and carrying over parent and children
    /// is left to the caller.
    /// </summary>
    internal void ReplaceTransform(Transform transform)
    {
        components[0] = transform;
        Transform = transform;
    }

    public static GameObject? Find(string name) => EngineWorld.Current.FindObjectByName(name);

    public static GameObject? FindWithTag(string tag) => EngineWorld.Current.FindObjectWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineWorld.Current.FindObjectsWithTag(tag);
}
