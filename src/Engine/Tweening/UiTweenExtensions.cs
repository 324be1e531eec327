using System.Numerics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Tweening;

/// <summary>Fades and colour changes of UI graphics (images, texts) and canvas groups. An alpha tween keeps the colour.</summary>
public static class UiTweenExtensions
{
    public static Tweener TweenColor(this Graphic graphic, Color end, float duration) =>
        SpriteTweenExtensions.Make(graphic, TweenProperty.GraphicColor, TweenAccess.FromColor(end), duration);

    public static Tweener TweenAlpha(this Graphic graphic, float end, float duration) =>
        SpriteTweenExtensions.Make(graphic, TweenProperty.GraphicAlpha, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tweener TweenAlpha(this CanvasGroup group, float end, float duration) =>
        SpriteTweenExtensions.Make(group, TweenProperty.CanvasGroupAlpha, new Vector4(end, 0f, 0f, 0f), duration);
}
