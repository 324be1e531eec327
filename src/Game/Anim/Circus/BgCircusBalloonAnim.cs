/*
 * Each AnimUpdate runs the base update first, then applies a bob of 10.
 */
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The balloon: bobs 10 units.</summary>
public sealed class BgCircusBalloonAnim() : BgThemeAnim("CIRCUS")
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Bob(10f);
    }
}
