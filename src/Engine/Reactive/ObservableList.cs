/*
 * Wraps a List<T> and publishes its changes through R3 subjects. The subject fields may be null,
 * and the notices use null-conditional calls, so a stream without a subject is skipped. Add,
 * AddRange and Remove all end in Insert or RemoveAt, which change the list first, then send the
 * specific event, then the new count. Dispose completes the streams and clears the fields.
 */
using System.Collections;
using R3;

namespace Kurunoki.Engine.Reactive;

/// <summary>A list that tells R3 subscribers of every change: added, removed, replaced, moved, count changed and reset.
/// Notices go out after the list has changed, on the thread that changed it.</summary>
public sealed partial class ObservableList<T> : IList<T>, IReadOnlyList<T>, IObservableCollection<T>, IDisposable
{
    private readonly List<T> items;
    private Subject<CollectionAddEvent<T>>? added;
    private Subject<CollectionRemoveEvent<T>>? removed;
    private Subject<CollectionReplaceEvent<T>>? replaced;
    private Subject<CollectionMoveEvent<T>>? moved;
    private Subject<int>? countChanged;
    private Subject<Unit>? reset;
    private bool disposed;

    public ObservableList()
    {
        items = [];
    }

    public ObservableList(IEnumerable<T> initial)
    {
        items = [.. initial];
    }

    public int Count => items.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index]
    {
        get => items[index];
        set
        {
            // Read before the write because the event carries both values. Setting an equal value
            // still notifies; the count is unchanged and not sent.
            var old = items[index];
            items[index] = value;
            replaced?.OnNext(new CollectionReplaceEvent<T>(index, old, value));
        }
    }

    public void Add(T item) => Insert(items.Count, item);

    public void AddRange(IEnumerable<T> range)
    {
        ArgumentNullException.ThrowIfNull(range);
        // Each item goes through Add, so three items give three added and three count notices. If
        // the sequence throws midway, the items already added stay.
        foreach (var item in range)
        {
            Add(item);
        }
    }

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        added?.OnNext(new CollectionAddEvent<T>(index, item));
        countChanged?.OnNext(items.Count);
    }

    public bool Remove(T item)
    {
        var index = items.IndexOf(item);
        if (index < 0)
        {
            return false;
        }
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        // Fetched first because the event needs the removed item; a bad index throws here, before
        // any change.
        var item = items[index];
        items.RemoveAt(index);
        removed?.OnNext(new CollectionRemoveEvent<T>(index, item));
        countChanged?.OnNext(items.Count);
    }

    /// <summary>Takes the element at <paramref name="oldIndex"/> out and puts it back at <paramref name="newIndex"/>.</summary>
    public void Move(int oldIndex, int newIndex)
    {
        var item = items[oldIndex];
        // Checked before the removal, so a bad target throws with the list intact. The target is
        // the final position: moving 0 to 2 in [a, b, c] gives [b, c, a].
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(newIndex, items.Count);
        items.RemoveAt(oldIndex);
        items.Insert(newIndex, item);
        moved?.OnNext(new CollectionMoveEvent<T>(oldIndex, newIndex, item));
    }

    /// <summary>Empties the list: one reset notice, then the count when it changed.</summary>
    public void Clear()
    {
        var hadItems = items.Count > 0;
        items.Clear();
        // Sent even when the list was already empty, unlike the count.
        reset?.OnNext(Unit.Default);
        if (hadItems)
        {
            countChanged?.OnNext(0);
        }
    }

    public bool Contains(T item) => items.Contains(item);

    public int IndexOf(T item) => items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

    /// <summary>
    /// Returns the struct enumerator, so foreach over the concrete type allocates nothing; the
    /// interface versions box it.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    /// <summary>Completes every stream; the list itself stays usable but tells no one.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        added?.Dispose(callOnCompleted: true);
        removed?.Dispose(callOnCompleted: true);
        replaced?.Dispose(callOnCompleted: true);
        moved?.Dispose(callOnCompleted: true);
        countChanged?.Dispose(callOnCompleted: true);
        reset?.Dispose(callOnCompleted: true);
        // With the fields null, later changes skip their notices instead of calling a disposed
        // subject.
        added = null;
        removed = null;
        replaced = null;
        moved = null;
        countChanged = null;
        reset = null;
    }
}
