using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Building;

/// <summary>The balloon: rocks 2 degrees each way, 1 s a swing.</summary>
public sealed class BgBuildingBalloonAnim() : BgThemeAnim("BUILDING")
{
    protected override void OnInit()
    {
        Rock(Transform, 2f, 1f);
    }
}
