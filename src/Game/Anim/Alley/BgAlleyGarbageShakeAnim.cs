using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alley;

/// <summary>The rattling bin: shakes by up to 2 units, 1 s a loop, for ever.</summary>
public sealed class BgAlleyGarbageShakeAnim() : BgThemeAnim("ALLEY")
{
    protected override void OnInit()
    {
        ShakeLoop(1f, 2f);
    }
}
