using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using R3;

namespace Kurunoki.Engine.Reactive;

/// <summary>Frames as the engine runs them: work items registered with R3 frame operators advance once per world
/// frame at one fixed point of the frame. An item registered during a tick first runs on the next frame.</summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly FrameClock clock;
    private readonly Lock gate = new();
    private readonly List<IFrameRunnerWorkItem> items = [];
    private readonly List<IFrameRunnerWorkItem> running = [];
    private readonly HashSet<IFrameRunnerWorkItem> finished = new(ReferenceEqualityComparer.Instance);

    internal EngineFrameProvider(FrameClock clock, string phase)
    {
        this.clock = clock;
        Phase = phase;
    }

    /// <summary>Where in the frame the items run, for messages.</summary>
    public string Phase { get; }

    public int RegisteredCount
    {
        get
        {
            lock (gate)
            {
                return items.Count;
            }
        }
    }

    public override long GetFrameCount() => clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (gate)
        {
            items.Add(callback);
        }
    }

    internal void Tick()
    {
        lock (gate)
        {
            if (items.Count == 0)
            {
                return;
            }
            running.AddRange(items);
        }
        var frame = GetFrameCount();
        for (var i = 0; i < running.Count; i++)
        {
            var keep = false;
            try
            {
                keep = running[i].MoveNext(frame);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"A reactive frame notice ({Phase}) failed");
            }
            if (!keep)
            {
                finished.Add(running[i]);
            }
        }
        running.Clear();
        if (finished.Count > 0)
        {
            lock (gate)
            {
                items.RemoveAll(finished.Contains);
            }
            finished.Clear();
        }
    }

    internal void Clear()
    {
        lock (gate)
        {
            items.Clear();
        }
    }
}
