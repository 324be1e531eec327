using System.Numerics;

namespace Kurunoki.Engine.Tweening;

/// <summary>Owns and runs every tween of a world. The world calls <see cref="Update"/> once a frame, after the
/// routines and before the late updates.</summary>
/// <remarks>
/// Pooling: the state of a tween (a core) is recycled, the handle given to callers is not. A handle remembers
/// the core's version when it was made; every kill raises that version, so a handle kept past the end of its
/// tween no longer matches and does nothing, whoever reuses the core. Killed cores stay in the list until the end
/// of the update and only then go back to the pool, so a callback running inside the update never sees its
/// tween's state reused under it. A rebuild thus costs one small handle per tween plus the caller's delegates.
/// </remarks>
public sealed partial class TweenManager
{
    private const int PoolLimit = 512;

    // Room for a 3 s shake at vibrato 10, the common case, so a path rarely has to be replaced by a longer one.
    private const int MinShakePath = 32;

    private static TweenManager? current;

    private readonly List<TweenCore> running = new(64);
    // The pools have their full room from the start, so giving a core back never grows them mid-play.
    private readonly Stack<TweenerCore> tweenerPool = new(PoolLimit);
    private readonly Stack<SequenceCore> sequencePool = new(PoolLimit);
    private readonly Stack<Vector3[]> shakePaths = new(PoolLimit);
    private bool updating;

    internal IReadOnlyList<TweenCore> Running => running;

    /// <summary>The manager the static entry points and the shortcut extensions use: the current world's.</summary>
    public static TweenManager Current
    {
        get => current ?? throw new InvalidOperationException("No tween manager is current: the engine world sets one when it starts; tests set TweenManager.Current.");
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Tweens and sequences made since this manager began, nested ones included: a frame that made none
    /// rebuilt no cycle, which is what measurements of steady frames look for.</summary>
    public long MadeCount { get; private set; }

    /// <summary>Random source of the shakes; tests set a seeded one.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Tweens and sequences alive at the top level (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in running)
            {
                if (core.State == CoreState.Active && core.Parent is null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Moves every playing tween on by the delta of its clock. Tweens made during this update (also
    /// by a completion that rebuilds its cycle, or a restart from a callback) first move in the next one.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (updating)
        {
            throw new InvalidOperationException("TweenManager.Update cannot run inside a tween callback.");
        }
        updating = true;
        try
        {
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                var core = running[i];
                if (core.State != CoreState.Active || core.Parent is not null || core.Paused)
                {
                    continue;
                }
                core.UpdateRoot(core.Unscaled ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            updating = false;
            Compact();
        }
    }

    /// <summary>Kills every tween (without completing it unless asked). Safe inside a tween callback.</summary>
    public int KillAll(bool complete = false)
    {
        var count = running.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var core = running[i];
            if (core.State == CoreState.Active && core.Parent is null)
            {
                Kill(core, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var count = running.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var core = running[i];
            if (core.State == CoreState.Active && core.Parent is null && ReferenceEquals(core.Target, target))
            {
                Kill(core, complete);
                killed++;
            }
        }
        return killed;
    }

    internal void Kill(TweenCore core, bool complete)
    {
        if (complete)
        {
            core.Complete(withCallbacks: true);
        }
        core.Kill(fireOnKill: true);
    }

    /// <summary>Drops killed and nested cores from the list, keeping the order of the rest; killed roots go back to the pool.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var core = running[read];
            if (core.Parent is not null)
            {
                continue;
            }
            if (core.State == CoreState.Active)
            {
                running[write++] = core;
            }
            else if (core.State == CoreState.Killed)
            {
                Release(core);
            }
        }
        running.RemoveRange(write, running.Count - write);
    }

    internal void Release(TweenCore core)
    {
        if (core is SequenceCore owner)
        {
            owner.ReleaseChildren(this);
        }
        core.Clear();
        core.State = CoreState.Pooled;
        switch (core)
        {
            case TweenerCore tweener when tweenerPool.Count < PoolLimit:
                tweenerPool.Push(tweener);
                break;
            case SequenceCore sequence when sequencePool.Count < PoolLimit:
                sequencePool.Push(sequence);
                break;
        }
    }

    /// <summary>A shake path of at least <paramref name="length"/> points. Paths go back to the manager with their
    /// tween, so a shake started again on another pooled core reuses one instead of allocating.</summary>
    internal Vector3[] RentShakePath(int length)
    {
        while (shakePaths.Count > 0)
        {
            var path = shakePaths.Pop();
            if (path.Length >= length)
            {
                return path;
            }
        }
        return new Vector3[Math.Max(length, MinShakePath)];
    }

    internal void ReturnShakePath(Vector3[] path)
    {
        if (shakePaths.Count < PoolLimit)
        {
            shakePaths.Push(path);
        }
    }

    internal static void CheckTime(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "A tween time must be a finite number of seconds, 0 or more.");
        }
    }
}
