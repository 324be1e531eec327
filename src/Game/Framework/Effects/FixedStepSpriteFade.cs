/*
 * Supplies FixedStepFade with the SpriteRenderer on the same object as the colour to fade.
 */
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>A fixed-step fade of the sprite renderer on its object.</summary>
public abstract class FixedStepSpriteFade : FixedStepFade
{
    /// <summary>
    /// Filled by HasTarget, which Start asks before it reads TargetColor; the colour accessors need
    /// it set.
    /// </summary>
    private SpriteRenderer? sprite;

    protected FixedStepSpriteFade(float startAlpha, float step)
        : base(startAlpha, step)
    {
    }

    protected override bool HasTarget => (sprite ??= GetComponent<SpriteRenderer>()) is not null;

    protected override string TargetName => "sprite renderer";

    protected override Color TargetColor
    {
        get => sprite!.Color;
        set => sprite!.Color = value;
    }
}
