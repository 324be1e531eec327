using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Stage.Tutorial;

/// <summary>The searching finger: it circles its rest point clockwise by a tenth of a degree a frame (3 degrees a
/// second at the stage's 30 frames), on a circle of radius 50, and resumes from its angle when started again.</summary>
public sealed class TutorialSeekFinger : TutorialFingerBase
{
    public const float ROTATION_MAX = 360.0f;
    public const float ROTATION_VOLUME = 0.1f;

    public float currentRotation;

    public float rotationRadius;

    /// <summary>The point circled, in the finger's local space.</summary>
    public Vector2 centerPoint;

    public RectTransform? FingerRect;

    public Sequence? sequence;

    /// <summary>Raises the finger 50 units above its placed point, which becomes the circle's centre. Called once.</summary>
    public override void AnimInit()
    {
        FingerRect = Transform as RectTransform;
        var at = Transform.LocalPosition;
        centerPoint = new Vector2(at.X, at.Y);
        Transform.LocalPosition = new Vector3(at.X, at.Y + 50f, 0f);
        var now = Transform.LocalPosition;
        rotationRadius = Vector2.Distance(new Vector2(now.X, now.Y), centerPoint);
    }

    public override void AnimStart()
    {
        base.AnimStart();
        TweenStart();
    }

    public override void AnimStop()
    {
        sequence?.Kill();
        sequence = null;
        base.AnimStop();
    }

    public void MoveRotation()
    {
        currentRotation -= ROTATION_VOLUME;
        var theta = currentRotation * (MathF.PI / 180f);
        Transform.LocalPosition = new Vector3(centerPoint.X + (rotationRadius * MathF.Cos(theta)), centerPoint.Y + (rotationRadius * MathF.Sin(theta)), 0f);
        if (currentRotation <= 0f)
        {
            currentRotation += ROTATION_MAX;
        }
    }

    /// <summary>A sequence of one call and no length: it completes and is restarted once a frame, never twice.</summary>
    private void TweenStart()
    {
        if (sequence is { IsActive: true })
        {
            sequence.Restart();
            return;
        }
        sequence = Tweens.Sequence().AppendCallback(MoveRotation).OnComplete(TweenStart).SetUnscaled().SetLink(GameObject);
    }
}
