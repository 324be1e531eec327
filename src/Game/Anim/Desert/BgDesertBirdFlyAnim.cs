using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The flying bird: flaps every 0.1 s and bobs 10 units.</summary>
public sealed class BgDesertBirdFlyAnim() : BgThemeAnim("DESERT", 5, 10, [1, 2])
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Bob(10f);
    }
}
