using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The book: three small hops of 2 units every 0.5 s.</summary>
public sealed class BgAliceBookAnim() : BgThemeAnim("ALICE")
{
    protected override void OnInit()
    {
        Hop(2f, 3, 0.5f);
    }
}
