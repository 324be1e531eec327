using System.Numerics;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Hanami;

/// <summary>
/// A cat and a butterfly: after 5 s the cat notices it (frame 2), a second later the pair flutters, mirrored and
/// back every 0.1 s for 5 to 30 flips drawn anew each cycle, then 3 s on the cat settles (frame 1). The frames
/// come from the script alone; a cycle lasts 9 s plus 0.2 s a flip.
/// </summary>
public sealed class BgHanamiButterflyWithCatAnim : BgAnimBase
{
    public enum SCALE
    {
        NONE = 0,
        POSITIVE = 1,
        REVERSE = 2,
    }

    private Vector2[] BgAnimsScale = [];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        spriteTagStr = "BgAnime_HANAMI_";
        targetAnimNo = 2;
        TargetAnims = [.. FlipLists.Pair];
        base.AnimInit();
        var scale = Transform.LocalScale;
        BgAnimsScale = new Vector2[Enum.GetValues<SCALE>().Length + 1];
        BgAnimsScale[(int)SCALE.POSITIVE] = new Vector2(scale.X, scale.Y);
        BgAnimsScale[(int)SCALE.REVERSE] = new Vector2(-scale.X, scale.Y);
        _isAnim = 0;
        BgTweenStart();
    }

    private void BgTweenStart() => Repeat(s =>
    {
        s.AppendInterval(5f).AppendCallback(() => ChangeAnimSprite(2)).AppendInterval(1f);
        var flips = MyUtil.xGetRandom(5, 30);
        for (var i = 0; i < flips; i++)
        {
            s.AppendInterval(0.1f).AppendCallback(() => Face(SCALE.REVERSE))
                .AppendInterval(0.1f).AppendCallback(() => Face(SCALE.POSITIVE));
        }

        s.AppendInterval(3f).AppendCallback(() => ChangeAnimSprite(1));
    });

    private void Face(SCALE facing)
    {
        var scale = BgAnimsScale[(int)facing];
        Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);
    }
}
