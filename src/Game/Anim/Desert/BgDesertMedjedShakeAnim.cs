using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The trembling statue: shakes by up to 2 units, 1 s a loop, for ever.</summary>
public sealed class BgDesertMedjedShakeAnim() : BgThemeAnim("DESERT")
{
    protected override void OnInit()
    {
        ShakeLoop(1f, 2f);
    }
}
