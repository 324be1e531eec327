using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Eto;

/// <summary>The sea bream, wriggling: shakes by up to 2 units, 1 s a loop, for ever.</summary>
public sealed class BgEtoSeaBreamAnim() : BgThemeAnim("ETO")
{
    protected override void OnInit()
    {
        ShakeLoop(1f, 2f);
    }
}
