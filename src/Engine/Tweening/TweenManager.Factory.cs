using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tweening;

/// <summary>Making tweens and sequences from pooled cores.</summary>
public sealed partial class TweenManager
{
    /// <summary>A new, empty sequence; it starts playing at the next update.</summary>
    public Sequence Sequence()
    {
        var core = sequencePool.Count > 0 ? sequencePool.Pop() : new SequenceCore(this);
        Register(core);
        return new Sequence(core);
    }

    /// <summary>A tweener of <paramref name="property"/> on <paramref name="target"/> towards <paramref name="end"/>;
    /// the start value is read when the tween starts. An engine object target is also its link.</summary>
    internal Tweener Tweener(TweenProperty property, object? target, Vector4 end, float duration, TweenShape shape = TweenShape.Standard)
    {
        CheckTime(duration, nameof(duration));
        var core = tweenerPool.Count > 0 ? tweenerPool.Pop() : new TweenerCore(this);
        core.Property = property;
        core.Target = target;
        core.Link = target as EngineObject;
        core.EndValue = end;
        core.Shape = shape;
        core.SetDuration(duration);
        Register(core);
        return new Tweener(core);
    }

    /// <summary>A value tween: from a given start, or read through <paramref name="getter"/> when it starts.</summary>
    internal Tweener ValueTweener(TweenProperty property, Delegate? getter, Delegate setter, Vector4? start, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var tweener = Tweener(property, null, end, duration);
        var core = (TweenerCore)tweener.Core;
        core.Getter = getter;
        core.Setter = setter;
        if (start is { } from)
        {
            core.StartValue = from;
            core.HasStartValue = true;
        }
        return tweener;
    }

    private void Register(TweenCore core)
    {
        MadeCount++;
        core.State = CoreState.Active;
        core.ResetPlayback();
        running.Add(core);
    }
}
