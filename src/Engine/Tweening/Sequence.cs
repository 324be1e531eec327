namespace Kurunoki.Engine.Tweening;

/// <summary>A handle to a timeline of tweens, intervals and callbacks. Build it before its first update; the tweens
/// added to it are then driven by its timeline alone. Its own time runs linearly.</summary>
public sealed class Sequence : Tween
{
    internal Sequence(SequenceCore core)
        : base(core)
    {
    }

    /// <summary>Adds the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        var core = Buildable();
        var child = Adopt(tween);
        core.Add(core.AppendTime + child.Delay, child, null);
        return this;
    }

    /// <summary>Adds the tween at the start of the item added just before (tween, interval or callback).</summary>
    public Sequence Join(Tween tween)
    {
        var core = Buildable();
        var child = Adopt(tween);
        core.Add(core.LastAddStart + child.Delay, child, null);
        return this;
    }

    /// <summary>Adds the tween at <paramref name="time"/> seconds from the start of the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        TweenManager.CheckTime(time, nameof(time));
        var core = Buildable();
        var child = Adopt(tween);
        core.Add(time + child.Delay, child, null);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        TweenManager.CheckTime(seconds, nameof(seconds));
        Buildable().AddInterval(seconds);
        return this;
    }

    /// <summary>Moves everything added so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        TweenManager.CheckTime(seconds, nameof(seconds));
        Buildable().Prepend(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var core = Buildable();
        core.Add(core.AppendTime, null, callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at <paramref name="time"/> seconds from the start of the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        TweenManager.CheckTime(time, nameof(time));
        ArgumentNullException.ThrowIfNull(callback);
        Buildable().Add(time, null, callback);
        return this;
    }

    private SequenceCore Buildable()
    {
        var core = (SequenceCore)Configurable();
        if (core.HasUpdated || core.Started)
        {
            throw new InvalidOperationException("The sequence is already playing; add everything before its first update.");
        }
        return core;
    }

    private TweenCore Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!tween.IsActive)
        {
            throw new ArgumentException("The tween is no longer active (killed or completed) and cannot be added.", nameof(tween));
        }
        var child = tween.Core;
        if (ReferenceEquals(child, Core))
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }
        if (child.Manager != Core.Manager)
        {
            throw new ArgumentException("The tween belongs to another tween manager.", nameof(tween));
        }
        if (child.Parent is not null)
        {
            throw new ArgumentException("The tween is already inside a sequence.", nameof(tween));
        }
        if (child.HasUpdated || child.Started)
        {
            throw new ArgumentException("The tween is already playing; only a fresh tween can be added.", nameof(tween));
        }
        if (child.Loops < 0)
        {
            throw new ArgumentException("A tween with endless loops cannot go inside a sequence.", nameof(tween));
        }
        child.Parent = (SequenceCore)Core;
        return child;
    }
}
