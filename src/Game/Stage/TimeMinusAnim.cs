/*
 * Floats a label up from a given point and fades it while a sound plays. AnimInit must run before
 * the first AnimStart, as it finds the renderer that the fade needs. AnimStart shows the label and
 * runs a tween sequence, whose completion calls AnimEnd; AnimEnd and AnimStop both clear the
 * running flag and go through AnimReset, which hides the object again.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

/// <summary>The time-penalty label: rises 50 units over 2 s of game time, faded out after the first second, then
/// waits hidden for reuse.</summary>
public sealed class TimeMinusAnim : Behaviour
{
    public const float Rise = 50f;

    public GameObject? AnimTarget;
    public int initFlg;
    public int _isAnim;
    public SpriteRenderer? targetSpriteRenderer;
    public Vector2 animPos;

    public void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        // The flag is set before the lookup, so a call made while AnimTarget is null is not
        // retried later.
        initFlg = 1;
        targetSpriteRenderer = AnimTarget?.GetComponent<SpriteRenderer>();
    }

    public void AnimStart(float posX, float posY)
    {
        if (!AnimTarget.IsAlive())
        {
            return;
        }
        AnimTarget.SetActive(true);
        animPos = new Vector2(posX, posY);
        _isAnim = 1;
        var target = AnimTarget.Transform;
        target.Position = new Vector3(posX, posY, 0f);
        var sequence = Tweens.Sequence();
        sequence.Append(target.TweenPosition(new Vector3(posX, posY + Rise, 0f), 2f));
        // Without a renderer the label still rises and ends, only unfaded.
        if (targetSpriteRenderer.IsAlive())
        {
            // Join runs the 1 s fade beside the 2 s rise, so the sequence still lasts 2 s.
            sequence.Join(targetSpriteRenderer.TweenAlpha(0f, 1f));
        }
        sequence.OnComplete(AnimEnd);
        SoundManager.Instance.playSE(IncorrectMarkAnim.IncorrectSe);
        EngineLog.Debug("AnimStart");
    }

    public bool isAnim() => _isAnim > 0;

    public void AnimEnd()
    {
        EngineLog.Debug("AnimEnd");
        _isAnim = 0;
        AnimReset();
    }

    public void AnimReset()
    {
        if (targetSpriteRenderer.IsAlive())
        {
            // The fade leaves alpha at 0; without this the next showing would be invisible.
            targetSpriteRenderer.Color = targetSpriteRenderer.Color with { A = 1f };
        }
        AnimTarget?.SetActive(false);
    }

    public void AnimStop()
    {
        _isAnim = 0;
        AnimReset();
    }

    public void remove()
    {
    }
}
