using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Stage.Pops;

public abstract partial class StagePopBase
{
    private const float DropHeight = 50f;
    private const float OpenSeconds = 0.5f;
    private const float CloseSeconds = 0.25f;

    /// <summary>Starts an opening: false (nothing changes) while busy or without a panel; otherwise the pop-up is
    /// busy and its panel active, and the caller fills it before <see cref="DropIn"/>.</summary>
    protected bool BeginOpen()
    {
        if (isPopAnimationNow)
        {
            return false;
        }
        if (Pop is null)
        {
            EngineLog.Error("[" + GetType().Name + "]: ShowWindow() @ the pop-up has no panel to show.");
            return false;
        }
        isPopAnimationNow = true;
        Pop.SetActive(true);
        return true;
    }

    /// <summary>Whether the drop-in and the fade-out follow the game's time scale; the pop-ups that stop the game
    /// clock must run on real time, or they would never finish opening.</summary>
    protected virtual bool AnimatesOnScaledTime => false;

    /// <summary>The window falls from 50 units above its rest height back onto it with a bounce while its group
    /// fades in, both over 0.5 s (real time unless <see cref="AnimatesOnScaledTime"/>).</summary>
    protected void DropIn()
    {
        if (AnimUIRect is not { } window)
        {
            UIOpenAnimEnd();
            return;
        }
        var rest = window.LocalPosition;
        window.LocalPosition = new Vector3(rest.X, rest.Y + DropHeight, 0f);
        var drop = Tweens.Sequence().Append(window.TweenLocalPositionY(rest.Y, OpenSeconds).SetEase(Ease.OutBounce));
        if (AnimUICanvasGroup is { } group)
        {
            group.Alpha = 0f;
            drop.Join(group.TweenAlpha(1f, OpenSeconds));
        }
        drop.OnComplete(UIOpenAnimEnd).SetUnscaled(!AnimatesOnScaledTime).SetLink(GameObject);
    }

    /// <summary>Starts a closing: false while busy; otherwise the outer group fades out over 0.25 s (real time
    /// unless <see cref="AnimatesOnScaledTime"/>).</summary>
    protected bool BeginClose()
    {
        if (isPopAnimationNow)
        {
            return false;
        }
        isPopAnimationNow = true;
        if (PopCanvasGroup is not { } group)
        {
            PopCloseEnd();
            return true;
        }
        Tweens.Sequence().Append(group.TweenAlpha(0f, CloseSeconds)).OnComplete(PopCloseEnd).SetUnscaled(!AnimatesOnScaledTime).SetLink(GameObject);
        return true;
    }

    public void UIOpenAnimEnd() => isPopAnimationNow = false;

    public void PopCloseEnd()
    {
        if (PopCanvasGroup is not null)
        {
            PopCanvasGroup.Alpha = 1f;
        }
        Pop?.SetActive(false);
        isPopAnimationNow = false;
    }
}
