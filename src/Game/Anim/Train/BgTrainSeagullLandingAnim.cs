using System.Numerics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The seagull that lands: wings flapping, it glides 45 units down over 5 s, stands 5 s looking about,
/// flies back up and hovers 2 s (a 17 s cycle). The flip-book runs throughout; the script only swaps its list.</summary>
public sealed class BgTrainSeagullLandingAnim : BgAnimBase
{
    private readonly int[] flySpriteNos = [1, 2];
    private readonly int[] landingSpriteNos = [3, 0, 0, 0, 0, 0, 4, 0, 3, 0, 4, 0, 3, 0, 0, 0, 0, 0];

    private Vector3 BgAnimsStartPos;
    private Vector3 BgAnimsEndPos;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        targetAnimNo = 3;
        spriteTagStr = "BgAnime_TRAIN_";
        spriteAnimSpeed = 10;
        TargetAnims = flySpriteNos;
        base.AnimInit();
        BgAnimsStartPos = RestPosition;
        BgAnimsEndPos = RestPosition - new Vector3(0, 45, 0);
        Repeat(Cycle);
    }

    private void Cycle(Sequence s) => s
        .AppendCallback(() =>
        {
            Transform.LocalPosition = BgAnimsStartPos;
            TargetAnims = flySpriteNos;
        })
        .Append(Transform.TweenLocalPosition(BgAnimsEndPos, 5f).SetEase(Ease.InOutSine))
        .AppendCallback(() => Swap(landingSpriteNos)).AppendInterval(5f)
        .AppendCallback(() => Swap(flySpriteNos))
        .Append(Transform.TweenLocalPosition(BgAnimsStartPos, 5f).SetEase(Ease.InOutSine)).AppendInterval(2f);

    // A new list starts at once from its first entry.
    private void Swap(int[] list)
    {
        TargetAnims = list;
        AnimReset();
    }
}
