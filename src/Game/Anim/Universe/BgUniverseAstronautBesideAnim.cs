/*
 * Runs two motions at once: a tween script slides and mirrors the whole object, while AnimUpdate
 * applies a bob to one part. Prepare captures the placed positions and scales they read, so it
 * must run before both. The script ends at the captured start, so a repeat begins without a jump
 * in position.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The astronaut drifting sideways: 75 units to the right facing mirrored, a rest, back home facing as
/// placed, a rest (a 16 s cycle), while a part of it bobs 10 units.</summary>
public sealed class BgUniverseAstronautBesideAnim : ScriptAnim
{
    public Transform? UpDownRectTrans;

    private Vector2 UpDownRectLocalPos;
    private Vector3 BgAnimsDefaultScale;
    private Vector3 BgAnimsReverseScale;
    private Vector2 BgAnimsStartPos;
    private Vector2 BgAnimsEndPos;

    protected override void Prepare()
    {
        UpDownRectTrans ??= SceneLinks.Reference(this, nameof(UpDownRectTrans));
        UpDownRectLocalPos = UpDownRectTrans is { } part ? new Vector2(part.LocalPosition.X, part.LocalPosition.Y) : default;
        BgAnimsDefaultScale = Transform.LocalScale;
        // Only x changes sign: a placed scale of (2, 2, 1) mirrors to (-2, 2, 1).
        BgAnimsReverseScale = BgAnimsDefaultScale with { X = -BgAnimsDefaultScale.X };
        BgAnimsStartPos = rectTransLocalPos;
        BgAnimsEndPos = rectTransLocalPos + new Vector2(75, 0);
    }

    /// <summary>
    /// End points are read while the script is built, scales only when each callback runs.
    /// </summary>
    protected override void Script(Sequence s) => s
        .AppendCallback(() => Transform.LocalScale = BgAnimsReverseScale)
        .Append(MoveTo(BgAnimsEndPos, 5f, Ease.InOutSine)).AppendInterval(3f)
        .AppendCallback(() => Transform.LocalScale = BgAnimsDefaultScale)
        .Append(MoveTo(BgAnimsStartPos, 5f, Ease.InOutSine)).AppendInterval(3f);

    public override void AnimUpdate()
    {
        base.AnimUpdate();
        UpDownBob.Apply(UpDownRectTrans, UpDownRectLocalPos);
    }
}
