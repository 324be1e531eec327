/*
 * Turns requests to move, turn, scale or jump a transform into tweeners of the current
 * TweenManager. The end value is packed into a Vector4 and paired with a TweenProperty, which
 * later tells TweenAccess what to read and write on the transform. Plain tweens go straight to
 * Make, while Rotate and Jump call Make first and then write their extra settings onto the core of
 * the new tweener. TransformShakeExtensions enters through Make too, with shapes of its own.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tweening;

/// <summary>Moves, turns, scales and jumps of a transform. Start values are read when the tween starts; a destroyed
/// transform ends its tween quietly.</summary>
public static class TransformTweenExtensions
{
    public static Tweener TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TweenProperty.Position, new Vector4(end, 0f), duration);

    /// <summary>
    /// A single-axis end travels in X whichever axis it is for: TweenPositionZ to 5 sends (5, 0, 0,
    /// 0), and TweenAccess puts the 5 into Z. The other two axes are re-read at each write, so
    /// tweens of different axes can share one transform.
    /// </summary>
    public static Tweener TweenPositionX(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.PositionX, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenPositionY(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.PositionY, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenPositionZ(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.PositionZ, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TweenProperty.LocalPosition, new Vector4(end, 0f), duration);

    public static Tweener TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.LocalPositionX, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.LocalPositionY, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenLocalPositionZ(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.LocalPositionZ, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>Turns the world Euler angles (degrees) to <paramref name="end"/>.</summary>
    public static Tweener TweenRotation(this Transform transform, Vector3 end, float duration, RotationMode mode = RotationMode.Shortest) =>
        Rotate(transform, TweenProperty.EulerAngles, end, duration, mode);

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="end"/>.</summary>
    public static Tweener TweenLocalRotation(this Transform transform, Vector3 end, float duration, RotationMode mode = RotationMode.Shortest) =>
        Rotate(transform, TweenProperty.LocalEulerAngles, end, duration, mode);

    public static Tweener TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TweenProperty.LocalScale, new Vector4(end, 0f), duration);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tweener TweenLocalScale(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.LocalScale, new Vector4(end, end, end, 0f), duration);

    /// <summary>
    /// Changes just the X scale; Y and Z keep whatever they hold at the moment of each write.
    /// </summary>
    public static Tweener TweenLocalScaleX(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.LocalScaleX, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenLocalScaleY(this Transform transform, float end, float duration) =>
        Make(transform, TweenProperty.LocalScaleY, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>Jumps the world position to <paramref name="end"/> in <paramref name="count"/> hops of
    /// <paramref name="height"/> (a count below 1 makes one hop; a height of 0 just moves).</summary>
    public static Tweener TweenJump(this Transform transform, Vector3 end, float height, int count, float duration) =>
        Jump(transform, TweenProperty.Position, end, height, count, duration);

    /// <summary>Jumps the local position; see <see cref="TweenJump"/>.</summary>
    public static Tweener TweenLocalJump(this Transform transform, Vector3 end, float height, int count, float duration) =>
        Jump(transform, TweenProperty.LocalPosition, end, height, count, duration);

    /// <summary>
    /// The null check tests the reference only, so a transform that is destroyed but not null still
    /// goes on to the manager. Punches and shakes pass a zero end, since they finish where they
    /// began.
    /// </summary>
    internal static Tweener Make(Transform transform, TweenProperty property, Vector4 end, float duration, TweenShape shape = TweenShape.Standard)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenManager.Current.Tweener(property, transform, end, duration, shape);
    }

    private static Tweener Rotate(Transform transform, TweenProperty property, Vector3 end, float duration, RotationMode mode)
    {
        // The mode is written after Make but before the caller gets the handle. Start values are
        // captured in the first Step, so the mode is already in place by then.
        var tweener = Make(transform, property, new Vector4(end, 0f), duration);
        ((TweenerCore)tweener.Core).RotationMode = mode;
        return tweener;
    }

    private static Tweener Jump(Transform transform, TweenProperty property, Vector3 end, float height, int count, float duration)
    {
        // Tested before Make, so a NaN or infinite height throws without a tweener having been
        // made. Zero and negative heights pass.
        if (!float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, "A jump height must be a finite number.");
        }
        var tweener = Make(transform, property, new Vector4(end, 0f), duration, TweenShape.Jump);
        // Core is typed as the base TweenCore, and the jump settings are reached through
        // TweenerCore, hence the cast.
        var core = (TweenerCore)tweener.Core;
        core.JumpHeight = height;
        // Keeps at least one hop: 0 or -3 becomes 1, while 4 stays 4.
        core.JumpCount = Math.Max(1, count);
        return tweener;
    }
}
