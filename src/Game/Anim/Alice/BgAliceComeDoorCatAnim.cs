using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The cat at the door: fades out over 1 s, stays away 2 s and fades back in over 1 s.</summary>
public sealed class BgAliceComeDoorCatAnim() : BgThemeAnim("ALICE")
{
    protected override void OnInit()
    {
        if (CanFade())
        {
            Repeat(BgTweenStart);
        }
    }

    private void BgTweenStart(Sequence s) => s.Append(Fade(0f, 1f)).AppendInterval(2f).Append(Fade(1f, 1f));
}
