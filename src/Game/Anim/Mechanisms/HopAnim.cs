namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that hops on the spot for ever: a jump to its rest position of height H, N jumps, over D.</summary>
public abstract class HopAnim(float height, int jumps, float duration) : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        Hop(height, jumps, duration);
    }
}
