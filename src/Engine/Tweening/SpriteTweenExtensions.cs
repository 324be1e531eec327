/*
 * Starts colour and alpha tweens on a sprite renderer by packing the end value into a Vector4 and
 * handing it to the current TweenManager through Make.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Tweening;

/// <summary>Fades and colour changes of sprite renderers. An alpha tween keeps the colour.</summary>
public static class SpriteTweenExtensions
{
    public static Tweener TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        Make(renderer, TweenProperty.SpriteColor, TweenAccess.FromColor(end), duration);

    /// <summary>
    /// Only X carries the alpha; TweenAccess writes it into A and takes the other channels from the
    /// renderer's current colour.
    /// </summary>
    public static Tweener TweenAlpha(this SpriteRenderer renderer, float end, float duration) =>
        Make(renderer, TweenProperty.SpriteAlpha, new Vector4(end, 0f, 0f, 0f), duration);

    internal static Tweener Make(object target, TweenProperty property, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenManager.Current.Tweener(property, target, end, duration);
    }
}
