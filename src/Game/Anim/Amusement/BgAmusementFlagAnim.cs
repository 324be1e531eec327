using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Amusement;

/// <summary>The flag: rocks 5 degrees each way, 2 s a swing.</summary>
public sealed class BgAmusementFlagAnim() : BgThemeAnim("AMUSEMENT")
{
    protected override void OnInit()
    {
        Rock(Transform, 5f, 2f);
    }
}
