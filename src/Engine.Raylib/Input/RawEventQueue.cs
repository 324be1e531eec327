namespace Kurunoki.Engine.Raylib.Input;

/// <summary>A first-in first-out ring of raw events that reuses its storage; moves and wheel turns that follow one
/// another are merged, so a long stall queues edges, not thousands of positions.</summary>
internal sealed class RawEventQueue
{
    public const int MaxEvents = 4096;

    private RawEvent[] items = new RawEvent[64];
    private int head;

    public int Count { get; private set; }

    /// <summary>Events refused because the queue was full (counted for the host's log).</summary>
    public int Dropped { get; private set; }

    public void Add(in RawEvent item)
    {
        if (Count > 0)
        {
            ref var last = ref items[(head + Count - 1) % items.Length];
            if (item.Kind == RawEventKind.Move && last.Kind == RawEventKind.Move)
            {
                last = item;
                return;
            }
            if (item.Kind == RawEventKind.Wheel && last.Kind == RawEventKind.Wheel)
            {
                last = last with { Wheel = last.Wheel + item.Wheel, Position = item.Position, Time = item.Time };
                return;
            }
        }
        if (Count == MaxEvents)
        {
            Dropped++;
            return;
        }
        if (Count == items.Length)
        {
            var grown = new RawEvent[items.Length * 2];
            for (var i = 0; i < Count; i++)
            {
                grown[i] = items[(head + i) % items.Length];
            }
            items = grown;
            head = 0;
        }
        items[(head + Count) % items.Length] = item;
        Count++;
    }

    public ref readonly RawEvent Peek()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("The raw event queue is empty.");
        }
        return ref items[head];
    }

    public void Pop()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("The raw event queue is empty.");
        }
        head = (head + 1) % items.Length;
        Count--;
    }

    public void Clear()
    {
        head = 0;
        Count = 0;
    }
}
