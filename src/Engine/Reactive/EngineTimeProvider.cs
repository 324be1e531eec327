using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Reactive;

/// <summary>Time as the engine counts it: the world's unscaled clock (real frame deltas, clamped like every frame's),
/// so delayed notices follow stepped frames in tests and ignore the game's time scale. Timers fire on the game
/// thread when the world ticks them, never from a pool thread.</summary>
public sealed class EngineTimeProvider : TimeProvider
{
    private const long TicksPerSecond = TimeSpan.TicksPerSecond;

    // Frame deltas are floats; a timer due within a microsecond of now counts as due.
    private const long DueTolerance = 10;

    // A periodic timer behind a long frame catches up, but not without end.
    private const int MaxCatchUpFirings = 1000;

    private readonly FrameClock clock;
    private readonly DateTimeOffset origin = DateTimeOffset.UtcNow;
    private readonly Lock gate = new();
    private readonly List<EngineTimer> timers = [];
    private readonly List<EngineTimer> due = [];

    internal EngineTimeProvider(FrameClock clock)
    {
        this.clock = clock;
    }

    public override long TimestampFrequency => TicksPerSecond;

    /// <summary>Timers waiting to fire.</summary>
    public int PendingTimerCount
    {
        get
        {
            lock (gate)
            {
                return timers.Count;
            }
        }
    }

    public override long GetTimestamp() => (long)Math.Round(clock.UnscaledTime * TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => origin.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new EngineTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires every timer whose time has come, earliest first.</summary>
    internal void Tick()
    {
        var now = GetTimestamp();
        lock (gate)
        {
            foreach (var t in timers)
            {
                if (t.DueAt <= now + DueTolerance)
                {
                    due.Add(t);
                }
            }
        }
        if (due.Count == 0)
        {
            return;
        }
        due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (var t in due)
        {
            t.FireDue(now + DueTolerance);
        }
        due.Clear();
    }

    internal void Clear()
    {
        lock (gate)
        {
            timers.Clear();
        }
    }

    private void Schedule(EngineTimer timer, bool active)
    {
        lock (gate)
        {
            timers.Remove(timer);
            if (active)
            {
                timers.Add(timer);
            }
        }
    }

    private sealed class EngineTimer(EngineTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private long period;
        private bool disposed;

        public long DueAt { get; private set; } = long.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (disposed)
            {
                return false;
            }
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                DueAt = long.MaxValue;
                owner.Schedule(this, active: false);
                return true;
            }
            ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
            this.period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
            DueAt = owner.GetTimestamp() + dueTime.Ticks;
            owner.Schedule(this, active: true);
            return true;
        }

        public void FireDue(long until)
        {
            for (var i = 0; i < MaxCatchUpFirings && !disposed && DueAt <= until; i++)
            {
                if (period == 0)
                {
                    DueAt = long.MaxValue;
                    owner.Schedule(this, active: false);
                }
                else
                {
                    DueAt += period;
                }
                try
                {
                    callback(state);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, "A timed reactive notice failed");
                }
            }
        }

        public void Dispose()
        {
            disposed = true;
            owner.Schedule(this, active: false);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
