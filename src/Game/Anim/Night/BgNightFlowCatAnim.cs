using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Night;

/// <summary>The shooting-star cat: invisible, it fades in for 3 s while it swings 60° about the turning point, then
/// is gone again (a 7 s cycle, or 9.5 s with a lead-in wait when <see cref="AnimType"/> is above 0).</summary>
public sealed class BgNightFlowCatAnim : BgAnimBase
{
    /// <summary>The transform the cat turns with; the cat hangs under it.</summary>
    public Transform? CatRotationTrans;

    /// <summary>Set in the picture: above 0, every cycle begins with a wait of 2.5 s.</summary>
    public int AnimType;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        AnimType = SceneLinks.Value(this, nameof(AnimType)) ?? AnimType;
        CatRotationTrans ??= SceneLinks.Reference(this, nameof(CatRotationTrans));
        if (CatRotationTrans is null || spriteRenderer is null)
        {
            return;
        }

        if (!Transform.IsChildOf(CatRotationTrans))
        {
            // The picture places the turning point beside the cat; the cat turns with it only as its child.
            Transform.SetParent(CatRotationTrans, worldPositionStays: true);
        }

        BgTweenStart();
    }

    private void BgTweenStart()
    {
        var turner = CatRotationTrans!;
        var colour = spriteRenderer!.Color;
        spriteRenderer.Color = colour with { A = 0f };
        turner.Rotation = Quaternion.Identity;
        var lead = AnimType > 0 ? 2.5f : 0f;

        var turn = Tweens.Sequence();
        if (lead > 0f)
        {
            turn.AppendInterval(lead);
        }

        turn.Append(turner.TweenLocalRotation(new Vector3(0, 0, 60), 5f)).AppendInterval(2f)
            .SetLink(GameObject).OnComplete(() =>
            {
                if (this.IsAlive())
                {
                    BgTweenStart();
                }
            });

        var show = Tweens.Sequence();
        if (lead > 0f)
        {
            show.AppendInterval(lead);
        }

        show.Append(Fade(1f, 0.5f)).AppendInterval(2f).Append(Fade(0f, 0.5f)).SetLink(GameObject);
    }
}
