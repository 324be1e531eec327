namespace Kurunoki.Engine.Tweening;

/// <summary>A handle to one property moving over time.</summary>
public sealed class Tweener : Tween
{
    internal Tweener(TweenerCore core)
        : base(core)
    {
    }

    /// <summary>Out-quad unless set.</summary>
    public Tweener SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing.");
        }
        ((TweenerCore)Configurable()).Ease = ease;
        return this;
    }
}
