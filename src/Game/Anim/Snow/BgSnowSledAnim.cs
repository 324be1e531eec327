using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Snow;

/// <summary>The sled that zigzags down the slope: each run draws a lane, runs across to the other lane's side
/// (halfway down it), turns about and runs on to its own lane's end; 10 s each leg, then 3 s away.</summary>
public sealed class BgSnowSledAnim : BgAnimBase
{
    private Transform[] StartPosObjs = [];
    private Transform[] EndPosObjs = [];

    private Vector3[] BgAnimsScale = [];
    private Vector3[] BgAnimsReplayScale = [];
    private Vector3[] BgAnimsStartPos = [];
    private Vector3[] BgAnimsRelayPos = [];
    private Vector3[] BgAnimsEndPos = [];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        if (!SceneLinks.Lanes(this, nameof(StartPosObjs), nameof(EndPosObjs), 2, out StartPosObjs, out EndPosObjs))
        {
            return;
        }

        var scale = Transform.LocalScale;
        var mirrored = scale with { X = -scale.X };
        BgAnimsScale = [default, scale, mirrored];
        BgAnimsReplayScale = [default, mirrored, scale];
        BgAnimsStartPos = [default, Flat(StartPosObjs[1]), Flat(StartPosObjs[2])];
        BgAnimsEndPos = [default, Flat(EndPosObjs[1]), Flat(EndPosObjs[2])];

        // Each lane turns on the other lane's side, halfway down that lane.
        BgAnimsRelayPos = [default, Relay(2), Relay(1)];
        Repeat(Run);
    }

    private Vector3 Relay(int lane) => new(BgAnimsStartPos[lane].X, (BgAnimsStartPos[lane].Y + BgAnimsEndPos[lane].Y) / 2f, 0);

    private void Run(Sequence s)
    {
        var lane = MyUtil.xGetRandom(1, 2);

        // The markers share the sled's parent, so their positions are the sled's own coordinates.
        Transform.LocalPosition = BgAnimsStartPos[lane];
        Transform.LocalScale = BgAnimsScale[lane];
        s.Append(Jump(Transform, BgAnimsRelayPos[lane], 100f, 0, 10f))
            .AppendCallback(() => Transform.LocalScale = BgAnimsReplayScale[lane])
            .Append(Jump(Transform, BgAnimsEndPos[lane], 100f, 1, 10f))
            .AppendInterval(3f);
    }

    private static Vector3 Flat(Transform marker) => marker.LocalPosition with { Z = 0 };
}
