using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Anim.StageCats;

/// <summary>
/// A stage cat that walks 30 units along its own (possibly tilted) x axis toward smaller x and back: out for 2 s
/// facing as placed (frames 1 and 2 in turn), 3 s standing (frame 3), back for 2 s mirrored in x, 3 s standing;
/// 10 s a cycle. Its frames come from the script alone, so the base's table is kept stopped.
/// </summary>
public abstract class WalkingStageCat : CatAnimBase
{
    private readonly int number;

    // The number is known from construction, so a loaded picture tells its cats apart before they start.
    protected WalkingStageCat(int number)
    {
        this.number = number;
        catAnimNo = number;
    }

    public float defaultMoveLength = -30f;

    /// <summary>The far end of the walk, in the parent's space.</summary>
    public Vector2 MoveLightLocalPos;

    /// <summary>The start of the walk: where the cat was placed.</summary>
    public Vector2 MoveRightLocalPos;

    /// <summary>The scale the cat was placed with: its facing on the way out.</summary>
    public Vector2 MoveLightScale;

    /// <summary>The placed scale mirrored in x: its facing on the way back.</summary>
    public Vector2 MoveRightScale;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        catAnimNo = number;
        CatAnims = [1];
        base.AnimInit();
        var body = Body;
        var radians = body.LocalEulerAngles.Z * 0.017453292f;
        var placed = body.LocalPosition;
        MoveRightLocalPos = new Vector2(placed.X, placed.Y);
        MoveLightLocalPos = MoveRightLocalPos + (defaultMoveLength * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        var scale = body.LocalScale;
        MoveLightScale = new Vector2(scale.X, scale.Y);
        MoveRightScale = new Vector2(-scale.X, scale.Y);
        BgTweenStart();
        _isAnim = 0;
    }

    /// <summary>One cycle: the frame script, which starts the next cycle at its end, and the walk beside it.</summary>
    public void BgTweenStart()
    {
        var body = Body;
        Tweens.Sequence()
            .AppendCallback(() => Face(MoveLightScale, 1))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(2))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(1))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(2))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(3))
            .AppendInterval(3f).AppendCallback(() => Face(MoveRightScale, 1))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(2))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(1))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(2))
            .AppendInterval(0.5f).AppendCallback(() => ChangeCatSpriteRenderer(3))
            .AppendInterval(3f)
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                if (this.IsAlive())
                {
                    BgTweenStart();
                }
            });
        Tweens.Sequence()
            .Append(body.TweenLocalPosition(At(MoveLightLocalPos), 2f).SetEase(Ease.Linear))
            .AppendInterval(3f)
            .Append(body.TweenLocalPosition(At(MoveRightLocalPos), 2f).SetEase(Ease.Linear))
            .AppendInterval(3f)
            .SetLink(GameObject);
    }

    private Transform Body => catTransform ?? Transform;

    // The z scale stays as placed: a flat z scale of 0 would make the transform singular.
    private void Face(Vector2 scale, int frame)
    {
        var body = Body;
        body.LocalScale = new Vector3(scale.X, scale.Y, body.LocalScale.Z);
        ChangeCatSpriteRenderer(frame);
    }

    private static Vector3 At(Vector2 point) => new(point.X, point.Y, 0f);
}
