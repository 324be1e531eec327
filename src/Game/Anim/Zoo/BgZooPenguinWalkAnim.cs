using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Zoo;

/// <summary>The walking penguin: 30 units down over 10 s with its feet stepping every second, a 3 s stand, the same
/// back up and another stand (a 26 s cycle). Each cycle starts from the height it is at.</summary>
public sealed class BgZooPenguinWalkAnim() : FlipBookAnim("ZOO", 4, [1, 2])
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        Repeat(Walk);
    }

    private void Walk(Sequence s)
    {
        var y = Transform.LocalPosition.Y;
        s.Append(Transform.TweenLocalPositionY(y - 30f, 10f)).AppendCallback(AnimStop).AppendInterval(3f).AppendCallback(AnimStart)
            .Append(Transform.TweenLocalPositionY(y, 10f)).AppendCallback(AnimStop).AppendInterval(3f).AppendCallback(AnimStart);
    }
}
