using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tweening;

/// <summary>Punches and shakes of a transform's local position, scale and rotation. Both end exactly where they
/// started. A single-number strength shakes a position or scale in x and y, and a rotation about z.</summary>
public static class TransformShakeExtensions
{
    /// <summary>Swings out along <paramref name="strength"/> and back, <paramref name="vibrato"/> half-swings that die
    /// out; <paramref name="elasticity"/> (0 to 1) is how far the swings go past the start on the other side.</summary>
    public static Tweener PunchLocalPosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalPosition, strength, duration, vibrato, elasticity);

    public static Tweener PunchLocalScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalScale, strength, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles (degrees).</summary>
    public static Tweener PunchLocalRotation(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalEulerAngles, strength, duration, vibrato, elasticity);

    /// <summary>Moves through random points around the start: <paramref name="vibrato"/> points a second, each
    /// roughly opposite the last with up to <paramref name="randomness"/> degrees off that line, weaker towards the
    /// end when <paramref name="fadeOut"/> is set, rounded to whole units when <paramref name="snapping"/> is set.</summary>
    public static Tweener ShakeLocalPosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    public static Tweener ShakeLocalPosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static Tweener ShakeLocalScale(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalScale, duration, new Vector3(strength, strength, 0f), vibrato, randomness, false, fadeOut);

    public static Tweener ShakeLocalScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalScale, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Shakes the local z angle by up to <paramref name="strength"/> degrees.</summary>
    public static Tweener ShakeLocalRotation(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalEulerAngles, duration, new Vector3(0f, 0f, strength), vibrato, randomness, false, fadeOut);

    public static Tweener ShakeLocalRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalEulerAngles, duration, strength, vibrato, randomness, false, fadeOut);

    private static Tweener Punch(Transform transform, TweenProperty property, Vector3 strength, float duration, int vibrato, float elasticity)
    {
        CheckStrength(strength);
        var tweener = TransformTweenExtensions.Make(transform, property, default, duration, TweenShape.Punch);
        var core = (TweenerCore)tweener.Core;
        core.Strength = strength;
        core.Vibrato = Math.Max(1, vibrato);
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return tweener;
    }

    private static Tweener Shake(Transform transform, TweenProperty property, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        CheckStrength(strength);
        var tweener = TransformTweenExtensions.Make(transform, property, default, duration, TweenShape.Shake);
        var core = (TweenerCore)tweener.Core;
        core.Strength = strength;
        core.Vibrato = Math.Max(1, vibrato);
        core.Randomness = Math.Clamp(randomness, 0f, 180f);
        core.Snapping = snapping;
        core.FadeOut = fadeOut;
        return tweener;
    }

    private static void CheckStrength(Vector3 strength)
    {
        if (!float.IsFinite(strength.X) || !float.IsFinite(strength.Y) || !float.IsFinite(strength.Z))
        {
            throw new ArgumentOutOfRangeException(nameof(strength), strength, "A strength must be finite.");
        }
    }
}
