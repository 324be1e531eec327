/*
 * Plays one reusable miss mark at a given point. AnimInit has to come first, since it finds the
 * renderer that the fade needs; AnimStart then shows the mark and runs the tween, whose completion
 * calls AnimEnd to clear the flag and hide it.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

/// <summary>The miss cross: pops to 1.2 and back while it fades, 0.5 s of game time, then waits hidden for reuse.</summary>
public sealed class IncorrectMarkAnim : Behaviour
{
    public const string IncorrectSe = "IncorrectSE";

    public GameObject? Mark;
    public int initFlg;
    public int _isAnim;
    public SpriteRenderer? markSpriteRenderer;
    public Vector2 animPos;

    public void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        // Set before the lookup, so the lookup runs once even if it finds nothing; Mark must
        // therefore be assigned before the first call.
        initFlg = 1;
        markSpriteRenderer = Mark?.GetComponent<SpriteRenderer>();
    }

    public void AnimStart(float posX, float posY)
    {
        if (!Mark.IsAlive())
        {
            return;
        }
        Mark.SetActive(true);
        animPos = new Vector2(posX, posY);
        _isAnim = 1;
        var mark = Mark.Transform;
        mark.Position = new Vector3(posX, posY, 0f);
        var sequence = Tweens.Sequence();
        sequence.Append(mark.TweenLocalScale(1.2f, 0.25f));
        sequence.Append(mark.TweenLocalScale(1f, 0.25f));
        if (markSpriteRenderer.IsAlive())
        {
            // Joined after the second Append, so the fade goes with the shrink. Without a renderer
            // the mark still pops.
            sequence.Join(markSpriteRenderer.TweenAlpha(0f, 0.25f));
        }
        sequence.OnComplete(AnimEnd);
        SoundManager.Instance.playSE(IncorrectSe);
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
        if (markSpriteRenderer.IsAlive())
        {
            // The fade leaves alpha at 0, so without this the next play would be invisible.
            markSpriteRenderer.Color = markSpriteRenderer.Color with { A = 1f };
        }
        Mark?.SetActive(false);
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
