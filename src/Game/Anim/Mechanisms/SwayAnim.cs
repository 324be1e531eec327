namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that sways sideways: (x0 + A·sin T, y0), or with cosine, every update after the base step.</summary>
public abstract class SwayAnim(float amplitude, bool cosine) : BgAnimBase
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Sway(amplitude, cosine);
    }
}
