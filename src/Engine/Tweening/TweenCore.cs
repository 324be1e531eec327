using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tweening;

/// <summary>The pooled state behind a <see cref="Tween"/> handle: settings, callbacks and the position on its own timeline.
/// Values are always computed from that position; the position only moves forward, loop by loop.</summary>
internal abstract partial class TweenCore
{
    protected TweenCore(TweenManager manager)
    {
        Manager = manager;
    }

    internal TweenManager Manager { get; }

    /// <summary>Grows on every kill, so a handle taken before it no longer matches once the core is recycled.</summary>
    internal int Version;

    /// <summary>Grows on every kill, restart and completion of the root: a step in flight stops when its root's stamp changed.</summary>
    internal int Stamp;

    internal CoreState State;
    internal SequenceCore? Parent;

    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool Unscaled;
    internal object? Target;
    internal EngineObject? Link;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    internal bool Paused;
    internal bool HasUpdated;
    internal float DelayLeft;
    internal bool Captured;
    internal bool Started;
    internal bool Completed;
    internal int CompletedLoops;
    internal float LoopTime;

    /// <summary>Length of one loop.</summary>
    internal abstract float Duration { get; }

    internal float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Time on the whole timeline (loops included, delay excluded).</summary>
    internal float CurrentTime => (CompletedLoops * Duration) + LoopTime;

    internal TweenCore Root
    {
        get
        {
            var core = this;
            while (core.Parent is not null)
            {
                core = core.Parent;
            }
            return core;
        }
    }

    /// <summary>Takes the start values; runs once per lifetime, when the tween first starts.</summary>
    protected abstract void Capture();

    /// <summary>Moves the inner state forward from <paramref name="from"/> to <paramref name="to"/> inside loop <paramref name="loop"/>.</summary>
    protected abstract void Render(float from, float to, int loop, bool fire);

    /// <summary>Gets the inner state ready for the next loop.</summary>
    protected virtual void PrepareNextLoop()
    {
    }

    /// <summary>Puts the values back to where the tween started, without callbacks.</summary>
    internal abstract void Rewind();

    internal virtual void ResetPlayback()
    {
        DelayLeft = Delay;
        Started = false;
        Completed = false;
        CompletedLoops = 0;
        LoopTime = 0f;
    }

    /// <summary>Clears everything before the core goes back to the pool; the version is kept and only grows.</summary>
    internal virtual void Clear()
    {
        Parent = null;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Target = null;
        Link = null;
        OnStart = null;
        OnUpdate = null;
        OnStepComplete = null;
        OnComplete = null;
        OnKill = null;
        Paused = false;
        HasUpdated = false;
        Captured = false;
        ResetPlayback();
    }

    /// <summary>False once the linked object is gone.</summary>
    internal bool LinkAlive => Link is null || Link.IsAlive();

    /// <summary>Moves forward by <paramref name="delta"/> on the timeline, firing every callback crossed, in order.
    /// A root finishes at most one zero-length loop per call, so a zero-length tween can never spin within a frame.</summary>
    internal void Step(float delta, bool isRoot, bool fire)
    {
        var root = Root;
        var stamp = root.Stamp;
        if (!Started)
        {
            Started = true;
            if (!Captured)
            {
                Captured = true;
                Capture();
                if (root.Stamp != stamp)
                {
                    return;
                }
            }
            if (fire)
            {
                Invoke(OnStart, "OnStart");
                if (root.Stamp != stamp)
                {
                    return;
                }
            }
        }

        var duration = Duration;
        var target = LoopTime + delta;
        while (true)
        {
            if (target < duration)
            {
                Render(LoopTime, target, CompletedLoops, fire);
                if (root.Stamp != stamp)
                {
                    return;
                }
                LoopTime = target;
                break;
            }

            Render(LoopTime, duration, CompletedLoops, fire);
            if (root.Stamp != stamp)
            {
                return;
            }
            CompletedLoops++;
            if (Loops >= 0 && CompletedLoops >= Loops)
            {
                LoopTime = duration;
                Completed = true;
                if (fire)
                {
                    Invoke(OnUpdate, "OnUpdate");
                    if (root.Stamp != stamp)
                    {
                        return;
                    }
                    Invoke(OnStepComplete, "OnStepComplete");
                    if (root.Stamp != stamp)
                    {
                        return;
                    }
                    Invoke(OnComplete, "OnComplete");
                }
                return;
            }

            LoopTime = 0f;
            target -= duration;
            if (fire)
            {
                Invoke(OnStepComplete, "OnStepComplete");
                if (root.Stamp != stamp)
                {
                    return;
                }
            }
            PrepareNextLoop();
            if (duration <= 0f && isRoot)
            {
                break;
            }
        }

        if (fire)
        {
            Invoke(OnUpdate, "OnUpdate");
        }
    }

    /// <summary>Moves a nested tween to <paramref name="time"/> on its own timeline, as its sequence asks.</summary>
    internal void GoTo(float time, bool fire)
    {
        if (Completed)
        {
            return;
        }
        if (time >= FullDuration)
        {
            Step(float.PositiveInfinity, isRoot: false, fire);
            return;
        }
        var current = CurrentTime;
        if (Started && time <= current)
        {
            return;
        }
        Step(MathF.Max(0f, time - current), isRoot: false, fire);
    }

    protected static void Invoke(Action? callback, string name)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            // A faulty callback must not stop the other tweens of the frame.
            EngineLog.Exception(e, "Tween " + name);
        }
    }
}
