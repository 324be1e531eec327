using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The musical notes: fade out and back in, a second each way.</summary>
public sealed class BgForestMusicalScoreAnim() : BgThemeAnim("FOREST")
{
    protected override void OnInit()
    {
        if (CanFade())
        {
            Repeat(BgTweenStart);
        }
    }

    private void BgTweenStart(Sequence s) => s.Append(Fade(0f, 1f)).Append(Fade(1f, 1f));
}
