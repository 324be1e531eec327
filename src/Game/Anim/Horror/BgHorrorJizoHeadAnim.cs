using System.Numerics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>A statue's head that rises slowly: from 10 s after its first update it climbs 500 units over 360 s,
/// once; it steps no flip-book.</summary>
public sealed class BgHorrorJizoHeadAnim : BgAnimBase
{
    private int animStartFlg;
    private Vector2 BgAnimsEndPos;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        BgAnimsEndPos = rectTransLocalPos + new Vector2(0f, 500f);
    }

    public override void AnimUpdate()
    {
        if (animStartFlg != 0)
        {
            return;
        }

        animStartFlg = 1;
        Tweens.Sequence()
            .AppendInterval(10f)
            .Append(Transform.TweenLocalPosition(new Vector3(BgAnimsEndPos.X, BgAnimsEndPos.Y, 0f), 360f).SetEase(Ease.Linear))
            .SetLink(GameObject);
    }
}
