/*
 * Keeps a sequence's children in an array and plays them along one timeline. Add, AddInterval and
 * Prepend lay out the times, and Capture turns them into a sorted list of moments. Render walks
 * that list with a cursor, bringing each started child to each moment in turn. PrepareNextLoop
 * rewinds and re-arms the children for another pass. Killing the sequence also marks its active
 * nested cores, and ReleaseChildren hands them back to the pool.
 */
namespace Kurunoki.Engine.Tweening;

/// <summary>A timeline of nested tweens and callbacks. Its own time runs linearly; each child is driven to
/// (sequence time − child start). A big step is cut at every start and end of a child, so callbacks fire in
/// timeline order, and items at the same moment run in the order they were added.</summary>
internal sealed partial class SequenceCore : TweenCore
{
    private SequenceChild[] children = new SequenceChild[8];
    private int childCount;
    private float duration;
    private float lastAddStart;

    /// <summary>Sorted distinct moments where some child starts, loops or ends; built when the sequence starts. Its
    /// room is kept in the pool, and starts large enough for a long frame script, so starting a reused sequence
    /// rarely allocates.</summary>
    private readonly List<float> events = new(64);
    /// <summary>
    /// Index of the first moment not yet played in the current loop.
    /// </summary>
    private int eventCursor;

    internal SequenceCore(TweenManager manager)
        : base(manager)
    {
    }

    internal override float Duration => duration;

    internal int ChildCount => childCount;

    internal TweenCore? ChildCore(int index) => children[index].Core;

    internal void Add(float start, TweenCore? core, Action? callback)
    {
        if (childCount == children.Length)
        {
            Array.Resize(ref children, childCount * 2);
        }
        // A callback takes no time, so it ends where it starts.
        var end = core is null ? start : start + core.FullDuration;
        children[childCount++] = new SequenceChild { Core = core, Callback = callback, Start = start, End = end };
        lastAddStart = start;
        // The length is the latest end so far: a child from 1 to 2 leaves a 5-second sequence at
        // 5.
        if (end > duration)
        {
            duration = end;
        }
    }

    internal float AppendTime => duration;

    internal float LastAddStart => lastAddStart;

    internal void AddInterval(float seconds)
    {
        // No child is stored for a gap. At length 2, an interval of 1 makes a following Join land
        // at 2 and an Append at 3.
        lastAddStart = duration;
        duration += seconds;
    }

    internal void Prepend(float seconds)
    {
        for (var i = 0; i < childCount; i++)
        {
            children[i].Start += seconds;
            children[i].End += seconds;
        }
        // Shifted along with the children, so a later Join still lines up with the last item.
        lastAddStart += seconds;
        duration += seconds;
    }

    protected override void Capture()
    {
        events.Clear();
        for (var i = 0; i < childCount; i++)
        {
            ref var child = ref children[i];
            events.Add(child.Start);
            if (child.Core is { } core)
            {
                // Inner loop boundaries count as moments too: three loops of 2 seconds starting at
                // 1 add 3 and 5.
                for (var k = 1; k < core.Loops; k++)
                {
                    events.Add(child.Start + (k * core.Duration));
                }
                events.Add(child.End);
            }
        }
        events.Sort();
        var distinct = 0;
        // Sorting has put equal moments side by side, so one pass keeps the first of each: 0, 1,
        // 1, 2 becomes 0, 1, 2.
        for (var i = 0; i < events.Count; i++)
        {
            if (distinct == 0 || events[i] > events[distinct - 1])
            {
                events[distinct++] = events[i];
            }
        }
        events.RemoveRange(distinct, events.Count - distinct);
        eventCursor = 0;
    }

    protected override void Render(float from, float to, int loop, bool fire)
    {
        var root = Root;
        var stamp = root.Stamp;
        // A step to 3 with moments 1 and 2 still ahead makes three passes, at 1, 2 and 3.
        while (true)
        {
            var time = to;
            var atEvent = eventCursor < events.Count && events[eventCursor] <= to;
            if (atEvent)
            {
                time = events[eventCursor];
            }
            for (var i = 0; i < childCount; i++)
            {
                ref var child = ref children[i];
                if (child.Start > time)
                {
                    continue;
                }
                if (child.Core is { } core)
                {
                    // From its stored end on, the child gets infinity, because the rounded
                    // difference could fall just short of its length.
                    core.GoTo(time >= child.End ? float.PositiveInfinity : time - child.Start, fire);
                }
                else if (!child.Fired)
                {
                    // Marked even when fire is false, so a callback passed over silently does not
                    // run later in the same loop.
                    child.Fired = true;
                    if (fire)
                    {
                        Invoke(child.Callback, "callback");
                    }
                }
                // Children and callbacks can run outside code; if the root's stamp changed
                // meanwhile, this pass stops without touching the children or the cursor again.
                if (root.Stamp != stamp)
                {
                    return;
                }
            }
            if (!atEvent)
            {
                return;
            }
            eventCursor++;
            // The last moment fell exactly on the target time, so a further pass would repeat it.
            if (time >= to)
            {
                return;
            }
        }
    }

    protected override void PrepareNextLoop()
    {
        Rewind();
        ResetChildren();
    }

    internal override void Rewind()
    {
        // Goes backwards, so where two children drive the same value, the one added first is
        // rewound last.
        for (var i = childCount - 1; i >= 0; i--)
        {
            children[i].Core?.Rewind();
        }
    }

    internal override void ResetPlayback()
    {
        base.ResetPlayback();
        ResetChildren();
    }

    private void ResetChildren()
    {
        for (var i = 0; i < childCount; i++)
        {
            ref var child = ref children[i];
            // Without this, a callback would run in the first loop only.
            child.Fired = false;
            child.Core?.ResetPlayback();
        }
        eventCursor = 0;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        for (var i = 0; i < childCount; i++)
        {
            // Nested cores that are already killed or pooled are left as they are.
            if (children[i].Core is { State: CoreState.Active } core)
            {
                core.MarkKilled();
            }
        }
    }

    /// <summary>Hands the nested cores back to the pool and forgets every child.</summary>
    internal void ReleaseChildren(TweenManager manager)
    {
        for (var i = 0; i < childCount; i++)
        {
            if (children[i].Core is { } core)
            {
                manager.Release(core);
            }
            // Drops the references, so the array, which is kept for reuse, does not hold on to old
            // tweens and callbacks.
            children[i] = default;
        }
        childCount = 0;
    }

    internal override void Clear()
    {
        // Children are not touched here; ReleaseChildren is what empties their slots and resets
        // the count.
        base.Clear();
        duration = 0f;
        lastAddStart = 0f;
        events.Clear();
        eventCursor = 0;
    }
}
