using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>Writing that appears on the wall: invisible at first, it fades in from 10 s to 60 s after its first
/// update, once; it steps no flip-book.</summary>
public sealed class BgHorrorHandwritingAnim : BgAnimBase
{
    private int animStartFlg;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        if (spriteRenderer.IsAlive())
        {
            var colour = spriteRenderer.Color;
            spriteRenderer.Color = colour with { A = 0f };
        }
    }

    public override void AnimUpdate()
    {
        if (animStartFlg != 0)
        {
            return;
        }

        animStartFlg = 1;
        if (FadeTarget.Present(this))
        {
            Tweens.Sequence().AppendInterval(10f).Append(Fade(1f, 50f, Ease.Linear)).SetLink(GameObject);
        }
    }
}
