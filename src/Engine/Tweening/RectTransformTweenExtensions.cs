/*
 * Creates tweens of a UI rectangle's anchored position, whole or on one axis, through the Make
 * method of TransformTweenExtensions, with unused vector components set to zero.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tweening;

/// <summary>Moves of a UI rectangle's anchored position.</summary>
public static class RectTransformTweenExtensions
{
    public static Tweener TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        TransformTweenExtensions.Make(rect, TweenProperty.AnchoredPosition, new Vector4(end, 0f, 0f), duration);

    public static Tweener TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        TransformTweenExtensions.Make(rect, TweenProperty.AnchoredPositionX, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>
    /// Y also travels in the first component, so 40 becomes (40, 0, 0, 0); the property alone tells
    /// the axis.
    /// </summary>
    public static Tweener TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        TransformTweenExtensions.Make(rect, TweenProperty.AnchoredPositionY, new Vector4(end, 0f, 0f, 0f), duration);
}
