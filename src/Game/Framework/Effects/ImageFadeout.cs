namespace Kurunoki.Game.Framework.Effects;

/// <summary>A fixed-step fade that fades a UI image in from nothing (the name is the scene's own).</summary>
public sealed class ImageFadeout : FixedStepImageFade
{
    public ImageFadeout()
        : base(0f, 0.01f)
    {
    }

    protected override bool IsDone(float alpha) => alpha >= 1f;
}
