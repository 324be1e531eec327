using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The cradle: rocks 2 degrees each way, 1 s a swing.</summary>
public sealed class BgForestCradleAnim() : BgThemeAnim("FOREST")
{
    protected override void OnInit()
    {
        Rock(Transform, 2f, 1f);
    }
}
