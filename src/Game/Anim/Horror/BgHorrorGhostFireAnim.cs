using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>A will-o'-the-wisp: it fades out and in again, each over 1 or 2 s drawn anew, while bobbing by 5.</summary>
public sealed class BgHorrorGhostFireAnim : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        if (FadeTarget.Present(this))
        {
            BgTweenStart();
        }
    }

    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Bob(5f);
    }

    private void BgTweenStart() => Repeat(s => s.Append(Fade(0f, MyUtil.xGetRandom(1, 2))).Append(Fade(1f, MyUtil.xGetRandom(1, 2))));
}
