/*
 * Glides the whole object out and back by tween script, while AnimUpdate applies a separate bob to
 * one part. Prepare records the end points and the part's resting position that they read. The
 * second move returns to the start, so repeating causes no jump.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The spacecraft glides 100 units to the right and back, 5 s each way, while a part of it bobs 10 units.</summary>
public sealed class BgUniverseSpacecraftAnim : ScriptAnim
{
    public Transform? UpDownRectTrans;

    private Vector2 UpDownRectLocalPos;
    private Vector2 BgAnimsStartPos;
    private Vector2 BgAnimsEndPos;

    protected override void Prepare()
    {
        // A reference already set is kept; the lookup by field name runs only on null.
        UpDownRectTrans ??= SceneLinks.Reference(this, nameof(UpDownRectTrans));
        UpDownRectLocalPos = UpDownRectTrans is { } part ? new Vector2(part.LocalPosition.X, part.LocalPosition.Y) : default;
        BgAnimsStartPos = rectTransLocalPos;
        BgAnimsEndPos = rectTransLocalPos + new Vector2(100, 0);
    }

    protected override void Script(Sequence s) => s
        .Append(MoveTo(BgAnimsEndPos, 5f, Ease.InOutSine))
        .Append(MoveTo(BgAnimsStartPos, 5f, Ease.InOutSine));

    public override void AnimUpdate()
    {
        base.AnimUpdate();
        UpDownBob.Apply(UpDownRectTrans, UpDownRectLocalPos);
    }
}
