using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The hiding cat: peeks out (frame 2) for 2 to 5 s, hides (frame 1) for 1 to 3 s, drawn anew each cycle.</summary>
public sealed class BgForestHidingCatAnim() : BgThemeAnim("FOREST", 5)
{
    protected override void OnInit() => StartFrameScript(BgTweenStart);

    private void BgTweenStart(Sequence s) => s
        .AppendCallback(ShowFrame(2))
        .AppendInterval(MyUtil.xGetRandom(2, 5))
        .AppendCallback(ShowFrame(1))
        .AppendInterval(MyUtil.xGetRandom(1, 3));
}
