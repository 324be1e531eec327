using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The cat on the robot cleaner: rides 142 units to the right in 5 s, shakes 1 s, turns and rides back,
/// shakes again; 12 s a cycle. It faces by the fixed scales (-1, 1) and (1, 1), not the placed scale.</summary>
public sealed class BgFactoryRumbaCatAnim() : BgThemeAnim("FACTORY")
{
    private static readonly Vector3 FacingRight = new(-1f, 1f, 1f);
    private static readonly Vector3 FacingLeft = new(1f, 1f, 1f);

    private Vector3 MoveLightLocalPos;
    private Vector3 MoveRightLocalPos;

    protected override void OnInit()
    {
        MoveLightLocalPos = new Vector3(rectTransLocalPos.X - 58f, rectTransLocalPos.Y, 0f);
        MoveRightLocalPos = new Vector3(rectTransLocalPos.X + 84f, rectTransLocalPos.Y, 0f);
        Repeat(BgTweenStart);
    }

    private void BgTweenStart(Sequence s)
    {
        Transform.LocalPosition = MoveLightLocalPos;
        Transform.LocalScale = FacingRight;
        s.Append(Transform.TweenLocalPosition(MoveRightLocalPos, 5f))
            .Append(Shake())
            .AppendCallback(() => Transform.LocalScale = FacingLeft)
            .Append(Transform.TweenLocalPosition(MoveLightLocalPos, 5f))
            .Append(Shake());
    }

    private Tweener Shake() =>
        Transform.ShakeLocalPosition(1f, 2f, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true).SetEase(Ease.OutQuad);
}
