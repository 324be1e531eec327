using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Autumn;

/// <summary>The shrine maiden: frames 1 and 2, a second each, swaying 10 units side to side.</summary>
public sealed class BgAutumnShrineMaidenAnim() : BgThemeAnim("AUTUMN", 1, frames: [1, 2])
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Sway(10f, cosine: true);
    }
}
