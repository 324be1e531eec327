/*
 * Creates colour and alpha tweens for sprites, images, texts and canvas groups. Each method packs
 * its end value into a Vector4 and picks the property to animate; Make then checks the target and
 * asks the current tween manager for the tweener.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Tweening;

/// <summary>Fades and colour changes of sprites, images, texts and canvas groups. An alpha tween keeps the colour.</summary>
public static class ColorTweenExtensions
{
    public static Tweener TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        Make(renderer, TweenProperty.SpriteColor, TweenAccess.FromColor(end), duration);

    public static Tweener TweenAlpha(this SpriteRenderer renderer, float end, float duration) =>
        Make(renderer, TweenProperty.SpriteAlpha, Alpha(end), duration);

    public static Tweener TweenColor(this Image image, Color end, float duration) =>
        Make(image, TweenProperty.ImageColor, TweenAccess.FromColor(end), duration);

    public static Tweener TweenAlpha(this Image image, float end, float duration) =>
        Make(image, TweenProperty.ImageAlpha, Alpha(end), duration);

    public static Tweener TweenColor(this Text text, Color end, float duration) =>
        Make(text, TweenProperty.TextColor, TweenAccess.FromColor(end), duration);

    public static Tweener TweenAlpha(this Text text, float end, float duration) =>
        Make(text, TweenProperty.TextAlpha, Alpha(end), duration);

    public static Tweener TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Make(group, TweenProperty.CanvasGroupAlpha, Alpha(end), duration);

    /// <summary>
    /// A lone alpha travels in the first component, not the fourth: 0.5 becomes (0.5, 0, 0, 0).
    /// </summary>
    private static Vector4 Alpha(float alpha) => new(alpha, 0f, 0f, 0f);

    private static Tweener Make(object target, TweenProperty property, Vector4 end, float duration)
    {
        // Extension methods can be called on a null reference, so the target is checked before a
        // tweener is requested.
        ArgumentNullException.ThrowIfNull(target);
        return TweenManager.Current.Tweener(property, target, end, duration);
    }
}
