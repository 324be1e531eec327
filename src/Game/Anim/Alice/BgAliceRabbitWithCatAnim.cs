using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The rabbit with the cat: one hop of 2 units every 0.5 s.</summary>
public sealed class BgAliceRabbitWithCatAnim() : BgThemeAnim("ALICE")
{
    protected override void OnInit()
    {
        Hop(2f, 1, 0.5f);
    }
}
