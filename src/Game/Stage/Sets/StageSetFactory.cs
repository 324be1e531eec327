using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme FACTORY: from the countdown on, an alert mask blinks once a second until
/// the scene is left (time-up does not stop it).</summary>
public sealed class StageSetFactory : StageSetBase
{
    public GameObject? AlertMask;
    public SpriteRenderer? alertMaskSpriteRenderer;

    public override void Bind(StagePicture picture)
    {
        base.Bind(picture);
        AlertMask = picture.AlertMask;
        AlertMask?.SetActive(false);
    }

    public override void StartCountDownAnim()
    {
        if (!AlertMask.IsAlive())
        {
            return;
        }
        AlertMask.SetActive(true);
        alertMaskSpriteRenderer = AlertMask.GetComponent<SpriteRenderer>();
        if (alertMaskSpriteRenderer is null)
        {
            return;
        }
        var color = alertMaskSpriteRenderer.Color;
        alertMaskSpriteRenderer.Color = color with { A = 0f };
        tweenStart();
    }

    public void tweenStart()
    {
        if (!alertMaskSpriteRenderer.IsAlive())
        {
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(alertMaskSpriteRenderer.TweenAlpha(1f, 0.5f));
        sequence.Append(alertMaskSpriteRenderer.TweenAlpha(0f, 0.5f));
        sequence.OnComplete(tweenStart);
    }
}
