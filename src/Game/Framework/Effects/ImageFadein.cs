namespace Kurunoki.Game.Framework.Effects;

/// <summary>A fixed-step fade that fades a UI image out from full alpha (the name is the scene's own).</summary>
public sealed class ImageFadein : FixedStepImageFade
{
    public ImageFadein()
        : base(1f, -0.02f)
    {
    }

    protected override bool IsDone(float alpha) => alpha <= 0f;
}
