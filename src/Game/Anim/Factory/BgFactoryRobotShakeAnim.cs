using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The small robot, rattling: shakes by up to 2 units, 1 s a loop, for ever.</summary>
public sealed class BgFactoryRobotShakeAnim() : BgThemeAnim("FACTORY")
{
    protected override void OnInit()
    {
        ShakeLoop(1f, 2f);
    }
}
