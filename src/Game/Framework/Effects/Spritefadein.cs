namespace Kurunoki.Game.Framework.Effects;

/// <summary>A fixed-step fade that fades a sprite out from full alpha (the name is the scene's own).</summary>
public sealed class Spritefadein : FixedStepSpriteFade
{
    public Spritefadein()
        : base(1f, -0.02f)
    {
    }

    protected override bool IsDone(float alpha) => alpha <= 0f;
}
