using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>
/// A ghost that drifts 100 units to one side and back, trembling before each leg and facing the way it goes,
/// 12 s a cycle. Each cycle also starts a pulse of its transparency (1 → 0.3 → 1 twice), so the two keep step.
/// </summary>
public sealed class BgHalloweenGhostWanderingAnim : BgAnimBase
{
    private Vector2 BgAnimsDefaultScale;
    private Vector2 BgAnimsReverseScale;
    private Vector2 BgAnimsStartPos;
    private Vector2 BgAnimsEndPos;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        var scale = Transform.LocalScale;
        BgAnimsDefaultScale = new Vector2(scale.X, scale.Y);
        BgAnimsReverseScale = new Vector2(-scale.X, scale.Y);
        BgAnimsStartPos = rectTransLocalPos;
        BgAnimsEndPos = rectTransLocalPos + new Vector2(100f, 0f);
        if (FadeTarget.Present(this))
        {
            BgTweenStart();
        }
    }

    private void BgTweenStart() => Repeat(s =>
    {
        SetScale(BgAnimsDefaultScale);
        Tweens.Sequence()
            .Append(Fade(0.3f, 3f)).Append(Fade(1f, 3f))
            .Append(Fade(0.3f, 3f)).Append(Fade(1f, 3f))
            .SetLink(GameObject);
        s.Append(Tremble())
            .Append(Transform.TweenLocalPosition(At(BgAnimsEndPos), 5f))
            .AppendCallback(() => SetScale(BgAnimsReverseScale))
            .Append(Tremble())
            .Append(Transform.TweenLocalPosition(At(BgAnimsStartPos), 5f));
    });

    private Tweener Tremble() =>
        Transform.ShakeLocalPosition(1f, 1f, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true).SetEase(Ease.Linear);

    private void SetScale(Vector2 scale) => Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);

    private static Vector3 At(Vector2 point) => new(point.X, point.Y, 0f);
}
