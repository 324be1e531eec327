using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Eto;

/// <summary>The kite: circles 10 units across and 20 up and down.</summary>
public sealed class BgEtoKiteAnim() : BgThemeAnim("ETO")
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Orbit(10f, 20f);
    }
}
