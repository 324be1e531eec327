/*
 * Slides the cat between its placed position and an offset point in an endless sequence: OnInit
 * fixes both end points and both facings once, and each cycle replays them, with Place snapping
 * the pose before each slide.
 */
using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The sliding cat: slides 30 units across and 10 up, tilting as it goes, then back the other way facing
/// the other side; 4 s a cycle.</summary>
public sealed class BgBathSlideCatAnim() : BgThemeAnim("BATH")
{
    private Vector3 BgAnimsLeftMoveScale;
    private Vector3 BgAnimsRightMoveScale;
    private Vector3 BgAnimsStartPos;
    private Vector3 BgAnimsEndPos;

    protected override void OnInit()
    {
        var scale = Transform.LocalScale;
        BgAnimsLeftMoveScale = new Vector3(scale.X, scale.Y, scale.Z);
        BgAnimsRightMoveScale = new Vector3(-scale.X, scale.Y, scale.Z);
        // The placed position is the far end: a cat placed at (100, 50) starts each cycle at (70,
        // 40).
        BgAnimsStartPos = new Vector3(rectTransLocalPos.X - 30f, rectTransLocalPos.Y - 10f, 0f);
        BgAnimsEndPos = RestPosition;
        Repeat(BgTweenStart);
    }

    /// <summary>
    /// Place sits in callbacks because direct calls would apply both poses while the sequence is
    /// built. Join runs the 1 s slide alongside the 0.5 s tilt, so each pass lasts 1 s before its
    /// wait.
    /// </summary>
    private void BgTweenStart(Sequence s) => s
        .AppendCallback(() => Place(-22f, BgAnimsRightMoveScale, BgAnimsStartPos))
        .Append(Transform.TweenLocalRotation(new Vector3(0f, 0f, 10f), 0.5f))
        .Join(Transform.TweenLocalPosition(BgAnimsEndPos, 1f))
        .AppendInterval(1f)
        .AppendCallback(() => Place(22f, BgAnimsLeftMoveScale, BgAnimsEndPos))
        .Append(Transform.TweenLocalRotation(new Vector3(0f, 0f, -10f), 0.5f))
        .Join(Transform.TweenLocalPosition(BgAnimsStartPos, 1f))
        .AppendInterval(1f);

    private void Place(float angle, Vector3 scale, Vector3 position)
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        Transform.LocalScale = scale;
        Transform.LocalPosition = position;
    }
}
