namespace Kurunoki.Engine.Objects;

/// <summary>The live components of one kind (renderers, cameras, canvases, colliders). Removal swaps the last one in,
/// so the order is not meaningful: users sort by their own keys with the instance id as the last tie-break.</summary>
internal sealed class ComponentRegistry<T>
    where T : class, IRegistryMember
{
    private T[] items = new T[16];

    public int Count { get; private set; }

    /// <summary>Bumped by every add and remove, so users can tell when the membership changed.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0)
        {
            return;
        }
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        item.RegistryIndex = Count;
        items[Count++] = item;
        Version++;
    }

    public void Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= Count || !ReferenceEquals(items[index], item))
        {
            return;
        }
        var last = items[--Count];
        items[index] = last;
        last.RegistryIndex = index;
        items[Count] = null!;
        item.RegistryIndex = -1;
        Version++;
    }
}
