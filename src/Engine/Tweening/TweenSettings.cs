using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tweening;

/// <summary>Fluent settings shared by tweeners and sequences. Each returns the same handle. A tween inside a
/// sequence can no longer be changed.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before the tween starts; inside a sequence it moves the tween later on the timeline.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        TweenManager.CheckTime(seconds, nameof(seconds));
        var core = tween.Configurable();
        core.Delay = seconds;
        if (!core.Started)
        {
            core.DelayLeft = seconds;
        }
        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (-1: without end). Yoyo is for tweeners only.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be at least 1, or -1 for endless.");
        }
        if (loopType == LoopType.Yoyo && tween is Sequence)
        {
            throw new NotSupportedException("A sequence loops by restarting only; yoyo is for single tweens.");
        }
        var core = tween.Configurable();
        core.Loops = loops;
        core.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on unscaled (real) time, so a time scale of 0 does not hold it.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.Configurable().Unscaled = unscaled;
        return tween;
    }

    /// <summary>The object <see cref="TweenManager.Kill(object, bool)"/> finds the tween by.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(target);
        tween.Configurable().Target = target;
        return tween;
    }

    /// <summary>Ties the tween to an object: once the object is destroyed the tween is killed quietly.</summary>
    public static T SetLink<T>(this T tween, EngineObject link)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(link);
        tween.Configurable().Link = link;
        return tween;
    }

    /// <summary>After the delay, when the tween first moves (again after a restart).</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Configurable().OnStart = callback;
        return tween;
    }

    /// <summary>Every update in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Configurable().OnUpdate = callback;
        return tween;
    }

    /// <summary>At the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Configurable().OnStepComplete = callback;
        return tween;
    }

    /// <summary>At the end of the last loop. A callback that builds and plays the next cycle's tween is the way to repeat.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Configurable().OnComplete = callback;
        return tween;
    }

    /// <summary>When the tween is killed, also after it completed; not when its target died.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Configurable().OnKill = callback;
        return tween;
    }
}
