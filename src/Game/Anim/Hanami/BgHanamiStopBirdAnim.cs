using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Hanami;

/// <summary>A bird on a branch: after 3 to 10 s it looks up (frame 2), hops three times on the spot, waits a
/// second and settles again (frame 1). The frames come from the script alone.</summary>
public sealed class BgHanamiStopBirdAnim : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        spriteTagStr = "BgAnime_HANAMI_";
        targetAnimNo = 1;
        TargetAnims = [.. FlipLists.FirstOnly];
        base.AnimInit();
        _isAnim = 0;
        BgTweenStart();
    }

    private void BgTweenStart() => Repeat(s =>
    {
        s.AppendInterval(MyUtil.xGetRandom(3, 10)).AppendCallback(() => ChangeAnimSprite(2));
        for (var hop = 0; hop < 3; hop++)
        {
            s.Append(Jump(Transform, RestPosition, 2f, 1, 0.5f));
        }

        s.AppendInterval(1f).AppendCallback(() => ChangeAnimSprite(1));
    });
}
