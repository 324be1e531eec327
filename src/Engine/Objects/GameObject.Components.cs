/*
 * Adds components to a game object and searches for them on the object, below it and above it.
 * Both public AddComponent forms end in AddComponentInstance, which attaches, stores, registers
 * and, in an active hierarchy, activates. Clones enter through AttachClonedComponent instead and
 * are registered and woken later by the cloner. The searches read the same component list in the
 * order of adding and skip destroyed entries, which can still be in it.
 */
namespace Kurunoki.Engine.Objects;

public sealed partial class GameObject
{
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        if (type == typeof(Transform) || type == typeof(RectTransform))
        {
            throw new ArgumentException("A game object has exactly one transform; create it with the RectTransform type instead.", nameof(type));
        }
        return AddComponentInstance((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The order matters: the component must know its owner before the world or an activation
    /// callback uses it, since its GameObject property throws while unattached.
    /// </summary>
    private Component AddComponentInstance(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to the destroyed object \"{Name}\".");
        }
        component.Attach(this);
        components.Add(component);
        World.RegisterComponent(component);
        // In an inactive hierarchy nothing is activated here; RefreshActiveInHierarchy does it
        // when the object becomes active.
        if (component is Behaviour behaviour && ActiveInHierarchy)
        {
            behaviour.HierarchyActivated();
        }
        return component;
    }

    /// <summary>
    /// Neither registers nor activates, because the fields of a clone still point at the source
    /// hierarchy until ObjectCloner has remapped them.
    /// </summary>
    internal void AttachClonedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// On false the out value is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list);
        return [.. list];
    }

    internal void CollectComponents<T>(List<T> into)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An object below an inactive one is inactive as well, so the whole branch can be skipped.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // Depth first: the first child's entire subtree is searched before the second child, so a
        // deep match there wins over a shallow one in a later sibling.
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Lists the object's own matches first, then each child's subtree in sibling order.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        CollectComponents(into);
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object, not at its parent, and ignores the active state.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
