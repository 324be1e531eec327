/*
 * Forwards static calls to the current manager, packing each value into a Vector4 with unused
 * components at zero. The overloads with a from value hand over a fixed start and no getter. Those
 * with a getter hand over no start, so the core reads it when the tween starts. The returned
 * tweener is already registered as running and can still be configured through its handle.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Tweening;

/// <summary>Entry points on the current world's <see cref="TweenManager"/>. Value tweens call their step callback
/// with the new value on every update they move in.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each call, so replacing the current manager affects later calls only; existing
    /// tweens stay with the manager that made them. Throws while none is set.
    /// </summary>
    public static TweenManager Manager => TweenManager.Current;

    public static Sequence Sequence() => Manager.Sequence();

    /// <summary>
    /// Returns how many top-level tweens were killed; those nested in sequences are not counted.
    /// </summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>
    /// Matches by reference, not equality. Value tweens are made without a target, so this finds
    /// them only after SetTarget.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    /// <summary>
    /// The step callback is passed as the setter; a null one throws before a tween is made.
    /// </summary>
    public static Tweener To(float from, float to, float duration, Action<float> onStep) =>
        Manager.ValueTweener(TweenProperty.Float, null, onStep, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Steps whole numbers (rounded half away from zero).</summary>
    public static Tweener To(int from, int to, float duration, Action<int> onStep) =>
        Manager.ValueTweener(TweenProperty.Int, null, onStep, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration);

    public static Tweener To(Vector2 from, Vector2 to, float duration, Action<Vector2> onStep) =>
        Manager.ValueTweener(TweenProperty.Vector2, null, onStep, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), duration);

    public static Tweener To(Vector3 from, Vector3 to, float duration, Action<Vector3> onStep) =>
        Manager.ValueTweener(TweenProperty.Vector3, null, onStep, new Vector4(from, 0f), new Vector4(to, 0f), duration);

    public static Tweener To(Color from, Color to, float duration, Action<Color> onStep) =>
        Manager.ValueTweener(TweenProperty.Color, null, onStep, TweenAccess.FromColor(from), TweenAccess.FromColor(to), duration);

    /// <summary>Tweens whatever <paramref name="getter"/> reads, starting from its value when the tween starts.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        // The manager checks only the setter, since a getter is optional there; a missing one must
        // be caught here, not when the tween starts.
        ArgumentNullException.ThrowIfNull(getter);
        return Manager.ValueTweener(TweenProperty.Float, getter, setter, null, new Vector4(end, 0f, 0f, 0f), duration);
    }

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Manager.ValueTweener(TweenProperty.Vector2, getter, setter, null, new Vector4(end, 0f, 0f), duration);
    }

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Manager.ValueTweener(TweenProperty.Vector3, getter, setter, null, new Vector4(end, 0f), duration);
    }

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Manager.ValueTweener(TweenProperty.Color, getter, setter, null, TweenAccess.FromColor(end), duration);
    }
}
