/*
 * OnInit derives two end points from the resting position, and the repeated script tweens the cat
 * between them.
 */
using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The lying cat: rolls to and fro along a short slant, a second each way.</summary>
public sealed class BgFactoryLieDownCatAnim() : BgThemeAnim("FACTORY")
{
    private Vector3 MoveLightLocalPos;
    private Vector3 MoveRightLocalPos;

    protected override void OnInit()
    {
        // With rest at (100, 50) the ends are (84, 60) and (116, 40), so rest is the midpoint.
        MoveLightLocalPos = new Vector3(rectTransLocalPos.X - 16f, rectTransLocalPos.Y + 10f, 0f);
        MoveRightLocalPos = new Vector3(rectTransLocalPos.X + 16f, rectTransLocalPos.Y - 10f, 0f);
        Repeat(BgTweenStart);
    }

    private void BgTweenStart(Sequence s)
    {
        // The tweens name only their destinations, so the starting end is set here.
        Transform.LocalPosition = MoveLightLocalPos;
        s.Append(Transform.TweenLocalPosition(MoveRightLocalPos, 1f))
            .Append(Transform.TweenLocalPosition(MoveLightLocalPos, 1f));
    }
}
