/*
 * Turns the doll by negating its x scale: initialisation stores the placed scale and its mirror,
 * and a repeating sequence switches between them.
 */
using System.Numerics;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>A doll that turns to look the other way every 3 to 5 s, and back.</summary>
public sealed class BgHorrorKokeshiAnim : BgAnimBase
{
    private Vector2 BgAnimsLeftMoveScale;
    private Vector2 BgAnimsRightMoveScale;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        var scale = Transform.LocalScale;
        // Mirrored relative to the placed side: a placed x of -2 gives 2 here.
        BgAnimsLeftMoveScale = new Vector2(-scale.X, scale.Y);
        BgAnimsRightMoveScale = new Vector2(scale.X, scale.Y);
        BgTweenStart();
    }

    /// <summary>
    /// Both waits are drawn while the sequence is built, before either starts.
    /// </summary>
    private void BgTweenStart() => Repeat(s => s
        .AppendInterval(MyUtil.xGetRandom(3, 5)).AppendCallback(() => Face(BgAnimsLeftMoveScale))
        .AppendInterval(MyUtil.xGetRandom(3, 5)).AppendCallback(() => Face(BgAnimsRightMoveScale)));

    /// <summary>
    /// The stored scales lack z, so the current one is kept.
    /// </summary>
    private void Face(Vector2 scale) => Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);
}
