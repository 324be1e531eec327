using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Anim.StageCats;

/// <summary>
/// A stage cat that takes fright: frame 1 for 3 s, frame 2 for 1 s, then frame 3 while it trembles for 3 s
/// (strength 2), 7 s a cycle built anew at its end. It has no frame table: its updates and resets step nothing,
/// and stopping it leaves the script running, so it goes on trembling through the time-up fade.
/// </summary>
public abstract class ShakingStageCat : CatAnimBase
{
    private readonly int number;

    // The number is known from construction, so a loaded picture tells its cats apart before they start.
    protected ShakingStageCat(int number)
    {
        this.number = number;
        catAnimNo = number;
    }

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        catAnimNo = number;
        base.AnimInit();
        BgTweenStart();
    }

    public override void AnimUpdate()
    {
    }

    public override void AnimReset() => AnimInit();

    /// <summary>One cycle; it starts the next at its end.</summary>
    public void BgTweenStart()
    {
        ChangeCatSpriteRenderer(1);
        var body = catTransform ?? Transform;
        Tweens.Sequence()
            .AppendInterval(3f)
            .AppendCallback(() => ChangeCatSpriteRenderer(2))
            .AppendInterval(1f)
            .AppendCallback(() => ChangeCatSpriteRenderer(3))
            .Append(body.ShakeLocalPosition(3f, 2f, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true))
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                if (this.IsAlive())
                {
                    BgTweenStart();
                }
            });
    }
}
