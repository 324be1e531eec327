namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that bobs: (x0, y0 + A·cos T) every update, after the base step.</summary>
public abstract class BobAnim(float amplitude) : BgAnimBase
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Bob(amplitude);
    }
}
