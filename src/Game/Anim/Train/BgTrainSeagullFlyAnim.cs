using Kurunoki.Engine.Objects;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The seagull that crosses the sky along one of two lanes, drawn anew each pass (lane 1 mirrored), 10 s
/// across and 3 s away.</summary>
public sealed class BgTrainSeagullFlyAnim : BgAnimBase
{
    private Transform[] StartPosObjs = [];
    private Transform[] EndPosObjs = [];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        if (SceneLinks.Lanes(this, nameof(StartPosObjs), nameof(EndPosObjs), 2, out StartPosObjs, out EndPosObjs))
        {
            LaneCrossing(Transform, StartPosObjs, EndPosObjs, 10f, firstLaneMirrored: true);
        }
    }
}
