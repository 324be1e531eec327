using System.Numerics;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>A pumpkin that jolts sideways now and then: a 1 s punch of (2, 0), then a wait of 4 to 7 s drawn anew
/// every cycle.</summary>
public sealed class BgHalloweenPumpkinAnim : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        BgTweenStart();
    }

    private void BgTweenStart() => Repeat(s => s.Append(Punch(new Vector3(2f, 0f, 0f), 1f)).AppendInterval(MyUtil.xGetRandom(4, 7)));
}
