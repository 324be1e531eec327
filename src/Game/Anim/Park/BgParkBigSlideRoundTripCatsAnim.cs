/*
 * Slides an object back and forth between two points that Prepare offsets from the rest position
 * once and Script reuses each cycle.
 */
using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The cats on the big slide: down the slide and back up, a second each way.</summary>
public sealed class BgParkBigSlideRoundTripCatsAnim : ScriptAnim
{
    private Vector2 MoveLightLocalPos;
    private Vector2 MoveRightLocalPos;

    protected override void Prepare()
    {
        MoveLightLocalPos = rectTransLocalPos + new Vector2(-16, 10);
        // From the first point to this one is (42, -30), about 52 units a leg.
        MoveRightLocalPos = rectTransLocalPos + new Vector2(26, -20);
    }

    protected override void Script(Sequence s)
    {
        // Set directly while the cycle is built, so the first leg starts here and not at the rest
        // position.
        Transform.LocalPosition = new Vector3(MoveLightLocalPos, 0);
        s.Append(Transform.TweenLocalPosition(new Vector3(MoveRightLocalPos, 0), 1f).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalPosition(new Vector3(MoveLightLocalPos, 0), 1f).SetEase(Ease.Linear));
    }
}
