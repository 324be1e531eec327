using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>Eyes in the dark: after 3 to 10 s they fade in over 2 s, stay 3 s and fade out over 1 s. They fade in
/// from the alpha the picture gives them (0).</summary>
public class BgHorrorEyeAnim : BgAnimBase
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

    private void BgTweenStart() => Repeat(s => s
        .AppendInterval(MyUtil.xGetRandom(3, 10))
        .Append(Fade(1f, 2f))
        .AppendInterval(3f)
        .Append(Fade(0f, 1f)));
}
