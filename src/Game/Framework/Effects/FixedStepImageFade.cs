/*
 * Supplies FixedStepFade with the Image on the same object as the colour to fade.
 */
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>A fixed-step fade of the UI image on its object.</summary>
public abstract class FixedStepImageFade : FixedStepFade
{
    private Image? image;

    protected FixedStepImageFade(float startAlpha, float step)
        : base(startAlpha, step)
    {
    }

    /// <summary>
    /// Finds and caches the image; Start asks this before TargetColor, whose accessors rely on the
    /// field being set.
    /// </summary>
    protected override bool HasTarget => (image ??= GetComponent<Image>()) is not null;

    protected override string TargetName => "UI image";

    protected override Color TargetColor
    {
        get => image!.Color;
        set => image!.Color = value;
    }
}
