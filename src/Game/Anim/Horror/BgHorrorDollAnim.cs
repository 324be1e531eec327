using System.Numerics;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>
/// A doll that is found in another pose every 10 s: sitting, fallen over (turned 90° and 7 left, 43 down), or
/// gone (scale 0). The pose is drawn anew each time and may repeat.
/// </summary>
public sealed class BgHorrorDollAnim : BgAnimBase
{
    private int ACTION_MAX = 3;
    private Vector2[] BgPoss = [];
    private Vector3[] BgRotations = [];
    private Vector2[] BgScales = [];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        BgPoss = new Vector2[ACTION_MAX + 1];
        BgRotations = new Vector3[ACTION_MAX + 1];
        BgScales = new Vector2[ACTION_MAX + 1];
        (BgPoss[1], BgRotations[1], BgScales[1]) = (rectTransLocalPos, Vector3.Zero, Vector2.One);
        (BgPoss[2], BgRotations[2], BgScales[2]) = (rectTransLocalPos + new Vector2(-7f, -43f), new Vector3(0f, 0f, 90f), Vector2.One);
        (BgPoss[3], BgRotations[3], BgScales[3]) = (rectTransLocalPos, Vector3.Zero, Vector2.Zero);
        BgTweenStart();
    }

    private void BgTweenStart() => Repeat(s =>
    {
        var pose = MyUtil.xGetRandom(1, ACTION_MAX);
        s.AppendInterval(10f).AppendCallback(() => TakePose(pose));
    });

    private void TakePose(int pose)
    {
        var scale = BgScales[pose];
        var position = BgPoss[pose];
        Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);
        Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
        Transform.LocalEulerAngles = BgRotations[pose];
    }
}
