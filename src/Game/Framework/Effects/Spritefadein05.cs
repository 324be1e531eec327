namespace Kurunoki.Game.Framework.Effects;

/// <summary>A fixed-step fade that fades a sprite out from full alpha, twice as fast (the name is the scene's own).</summary>
public sealed class Spritefadein05 : FixedStepSpriteFade
{
    public Spritefadein05()
        : base(1f, -0.04f)
    {
    }

    protected override bool IsDone(float alpha) => alpha <= 0f;
}
