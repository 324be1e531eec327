using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that rocks about z to +A and −A degrees, D seconds each way; with a bob amplitude it also
/// bobs every update (the bob replaces nothing: the base step runs first).</summary>
public abstract class RockAnim(float angle, float duration, Ease ease = Ease.InOutSine, float bob = 0f) : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        Rock(Transform, angle, duration, ease);
    }

    public override void AnimUpdate()
    {
        base.AnimUpdate();
        if (bob != 0f)
        {
            Bob(bob);
        }
    }
}
