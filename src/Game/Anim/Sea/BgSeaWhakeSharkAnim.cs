using Kurunoki.Engine.Objects;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The whale shark: its own object bobs 30 units while the shark crosses the sea along one of two lanes,
/// drawn anew each pass (lane 1 mirrored), 20 s across and 3 s away. The crossing starts on the first frame of play.</summary>
public sealed class BgSeaWhakeSharkAnim : BgAnimBase
{
    public Transform? BgAnimsMoveTrans;

    private int animStartFlg;
    private bool ready;
    private Transform[] StartPosObjs = [];
    private Transform[] EndPosObjs = [];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        BgAnimsMoveTrans ??= SceneLinks.Reference(this, "BgAnimMove");
        ready = SceneLinks.Lanes(this, nameof(StartPosObjs), nameof(EndPosObjs), 2, out StartPosObjs, out EndPosObjs)
            && BgAnimsMoveTrans is not null;
    }

    // No flip-book: the bob replaces the base step.
    public override void AnimUpdate()
    {
        Bob(30);
        if (animStartFlg == 0 && ready)
        {
            animStartFlg = 1;
            LaneCrossing(BgAnimsMoveTrans!, StartPosObjs, EndPosObjs, 20f, firstLaneMirrored: true);
        }
    }
}
