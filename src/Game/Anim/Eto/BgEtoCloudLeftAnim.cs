using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Eto;

/// <summary>The left cloud: drifts 10 units side to side.</summary>
public sealed class BgEtoCloudLeftAnim() : BgThemeAnim("ETO")
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Sway(10f);
    }
}
