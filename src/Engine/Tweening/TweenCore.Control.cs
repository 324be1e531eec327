namespace Kurunoki.Engine.Tweening;

/// <summary>What a root tween does when the runner updates it or a handle controls it.</summary>
internal abstract partial class TweenCore
{
    internal void UpdateRoot(float delta)
    {
        if (!(delta > 0f))
        {
            // A frozen clock moves nothing: not even a zero-length tween completes while time stands still.
            return;
        }
        if (!LinkAlive)
        {
            Kill(fireOnKill: false);
            return;
        }
        HasUpdated = true;
        if (DelayLeft > 0f)
        {
            DelayLeft -= delta;
            if (DelayLeft > 0f)
            {
                return;
            }
            // The part of the frame left after the delay counts for the tween.
            delta = -DelayLeft;
            DelayLeft = 0f;
        }
        var stamp = Stamp;
        Step(delta, isRoot: true, fire: true);
        if (Stamp == stamp && Completed)
        {
            Kill(fireOnKill: true);
        }
    }

    internal void Kill(bool fireOnKill)
    {
        if (State != CoreState.Active)
        {
            return;
        }
        MarkKilled();
        if (fireOnKill)
        {
            Invoke(OnKill, "OnKill");
        }
    }

    /// <summary>Marks this core and everything nested in it dead at once; the runner recycles them at the end of its update.</summary>
    internal virtual void MarkKilled()
    {
        State = CoreState.Killed;
        Version++;
        Stamp++;
    }

    /// <summary>Jumps to the end, with or without the callbacks on the way, then kills.
    /// Endless loops end with the current loop.</summary>
    internal void Complete(bool withCallbacks)
    {
        if (State != CoreState.Active || Completed)
        {
            return;
        }
        Stamp++;
        if (Loops < 0)
        {
            Loops = CompletedLoops + 1;
        }
        DelayLeft = 0f;
        var stamp = Stamp;
        if (LinkAlive)
        {
            Step(float.PositiveInfinity, isRoot: false, fire: withCallbacks);
        }
        if (Stamp == stamp)
        {
            Kill(fireOnKill: true);
        }
    }

    /// <summary>Back to the beginning (delay included) with the start values put back; plays from the next update.</summary>
    internal void Restart()
    {
        if (State != CoreState.Active)
        {
            return;
        }
        Stamp++;
        if (LinkAlive)
        {
            Rewind();
        }
        ResetPlayback();
        Paused = false;
    }
}
