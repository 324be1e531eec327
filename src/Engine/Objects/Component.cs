namespace Kurunoki.Engine.Objects;

/// <summary>A part of a game object. Built-in and scripted components both derive from it.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called once when the component is destroyed, after a behaviour's OnDestroy; built-ins unregister here.</summary>
    internal virtual void OnComponentDestroyed()
    {
    }

    /// <summary>A field-by-field copy for cloning; the cloner remaps references afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.AssignNewInstanceId();
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        copy.OnCloned(this);
        return copy;
    }

    /// <summary>Built-ins that hold per-instance state (lists, caches, registrations) reset it here.</summary>
    internal virtual void OnCloned(Component source)
    {
    }
}
