using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The cat on the crane: bobs 20 units.</summary>
public sealed class BgFactoryCatUpDownAnim() : BgThemeAnim("FACTORY")
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Bob(20f);
    }
}
