namespace Kurunoki.Engine.Tweening;

/// <summary>A handle to a tweener or a sequence. The state behind it is pooled: once the tween is killed (or has
/// completed, which kills it) the handle goes stale for good, even after its state is reused by a new tween, so
/// a kept handle can never steer someone else's tween. Control calls on a stale handle do nothing.</summary>
public abstract class Tween
{
    private readonly int version;

    private protected Tween(TweenCore core)
    {
        Core = core;
        version = core.Version;
    }

    internal TweenCore Core { get; }

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive => Core.Version == version && Core.State == CoreState.Active;

    /// <summary>Active, not paused and not yet at its end.</summary>
    public bool IsPlaying => IsActive && !Core.Paused && !Core.Completed;

    /// <summary>Length of one loop in seconds, delay excluded; 0 once stale.</summary>
    public float Duration => IsActive ? Core.Duration : 0f;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => IsActive ? Core.CompletedLoops : 0;

    /// <summary>The object the tween animates or was given with <see cref="TweenSettings.SetTarget{T}"/>.</summary>
    public object? Target => IsActive ? Core.Target : null;

    /// <summary>Stops the tween where it stands (no further callbacks but OnKill), or first jumps it to its end with
    /// every callback on the way when <paramref name="complete"/> is set. Safe inside any tween callback.</summary>
    public void Kill(bool complete = false)
    {
        if (ControllableRoot() is { } core)
        {
            Core.Manager.Kill(core, complete);
        }
    }

    /// <summary>Jumps to the end of the last loop (of the current one when looping endlessly) and kills the tween.
    /// Without callbacks only the values are set: nothing on the way fires, nor OnComplete.</summary>
    public void Complete(bool withCallbacks = true) => ControllableRoot()?.Complete(withCallbacks);

    /// <summary>Puts the start values back and plays again from the beginning, delay included, from the next update.
    /// Called from the tween's own OnComplete it keeps the tween alive for another run.</summary>
    public void Restart() => ControllableRoot()?.Restart();

    public void Pause()
    {
        if (ControllableRoot() is { } core)
        {
            core.Paused = true;
        }
    }

    public void Play()
    {
        if (ControllableRoot() is { } core)
        {
            core.Paused = false;
        }
    }

    private TweenCore? ControllableRoot()
    {
        if (!IsActive)
        {
            return null;
        }
        if (Core.Parent is not null)
        {
            throw new InvalidOperationException("This tween is part of a sequence: control the sequence instead.");
        }
        return Core;
    }

    /// <summary>The core for a settings change: only an active tween that is not yet inside a sequence may be changed.</summary>
    internal TweenCore Configurable()
    {
        if (!IsActive)
        {
            throw new InvalidOperationException("The tween is no longer active (killed or completed); it cannot be changed.");
        }
        if (Core.Parent is not null)
        {
            throw new InvalidOperationException("The tween is already inside a sequence; set it up before adding it.");
        }
        return Core;
    }
}
