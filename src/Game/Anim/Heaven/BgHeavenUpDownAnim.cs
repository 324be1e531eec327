using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Anim.Heaven;

/// <summary>
/// A cat climbing a cloud ladder in three steps (20, 30 and 40 units up, reaching with frame 2 and resting with
/// frame 1) and sliding back down, 7 s a cycle. It sets itself up without the base's reset: it has no frame list,
/// and its frames come from the script alone.
/// </summary>
public sealed class BgHeavenUpDownAnim : BgAnimBase
{
    private const int MOVE_LENGTH = 20;

    private const float StepSeconds = 0.5f;

    /// <summary>The path points 1 to 4; entry 0 stays unused.</summary>
    private Vector2[] MovePoints = new Vector2[5];

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        initFlg = 1;
        targetAnimNo = 5;
        spriteTagStr = "BgAnime_HEAVEN_";
        TargetAnims = [];
        spriteRenderer = GetComponent<SpriteRenderer>();
        rectTrans = Transform as RectTransform;
        var local = Transform.LocalPosition;
        rectTransLocalPos = new Vector2(local.X, local.Y);
        sdm = SpriteDataMaster.Instance;
        MovePoints[1] = rectTransLocalPos;
        MovePoints[2] = rectTransLocalPos + new Vector2(0f, MOVE_LENGTH);
        MovePoints[3] = rectTransLocalPos + new Vector2(0f, 30f);
        MovePoints[4] = rectTransLocalPos + new Vector2(0f, 40f);
        BgTweenStart();
        _isAnim = 0;
    }

    private void BgTweenStart() => Repeat(s =>
    {
        Transform.LocalPosition = At(MovePoints[1]);
        ChangeAnimSprite(1);
        s.AppendInterval(StepSeconds);
        for (var point = 2; point <= 4; point++)
        {
            s.AppendCallback(() => ChangeAnimSprite(2))
                .Append(Transform.TweenLocalPosition(At(MovePoints[point]), StepSeconds))
                .AppendCallback(() => ChangeAnimSprite(1))
                .AppendInterval(StepSeconds);
        }

        // The slide takes as many half seconds as the point table has entries.
        s.Append(Transform.TweenLocalPosition(At(MovePoints[1]), MovePoints.Length * StepSeconds)).AppendInterval(1f);
    });

    private static Vector3 At(Vector2 point) => new(point.X, point.Y, 0f);
}
