using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Ads;

/// <summary>Tells the player that the rewarded video for a hint earned nothing: the interruption frame for a
/// video closed early or cancelled, the failure frame for one that did not load or show. It drops in and fades out
/// on unscaled time (the hint pop-up below it has stopped the game clock) and ignores input while it moves.</summary>
public sealed class AdFailurePop : Behaviour
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
    }

    /// <summary>A frame's value is its index in <see cref="Frames"/>.</summary>
    public enum FRAME
    {
        NONE = 0,
        INTERRUPTION = 1,
        FAILURE = 2,
    }

    private const float DropHeight = 50f;
    private const float OpenSeconds = 0.5f;
    private const float CloseSeconds = 0.25f;

    /// <summary>The root of the pop-up, active while it is open.</summary>
    public GameObject? Pop;

    public Image? BackGroundImage;

    public CanvasGroup? PopCanvasGroup;

    /// <summary>The window that drops in; its local position in the scene is its resting place.</summary>
    public Transform? AnimUIRect;

    public CanvasGroup? AnimUICanvasGroup;

    /// <summary>The buttons from index 1 (element 0 empty); button 1 closes.</summary>
    public GameObject?[] Buttons = [];

    /// <summary>The message frames from index 1 (element 0 empty).</summary>
    public GameObject?[] Frames = [];

    public int initFlg;

    public int buttonFlg;

    public bool isPopAnimationNow;

    /// <summary>The close notice every pop-up declares; this one never raises it, so it keeps no subscribers.</summary>
    public event Action? StartClose
    {
        add
        {
        }
        remove
        {
        }
    }

    protected override void Start() => RegisterButtons();

    private void RegisterButtons()
    {
        if (initFlg != 0)
        {
            return;
        }
        var buttons = ButtonManager.Instance;
        for (var i = 1; i < Buttons.Length; i++)
        {
            if (Buttons[i] is { } button)
            {
                buttons.addEventListener(button, OnButton, 0.9f, i);
            }
        }
        initFlg = 1;
    }

    public void ShowWindow(FRAME frame)
    {
        if (isPopAnimationNow)
        {
            return;
        }
        if (Pop is null || AnimUIRect is null)
        {
            EngineLog.Error("AdFailure:ShowWindow() @ the pop-up has no panel or window to show.");
            return;
        }
        EngineLog.Debug("AdFailure:ShowWindow=" + (int)frame);
        RegisterButtons();
        isPopAnimationNow = true;
        Pop.SetActive(true);
        var window = AnimUIRect;
        var rest = window.LocalPosition;
        if (AnimUICanvasGroup is not null)
        {
            AnimUICanvasGroup.Alpha = 0f;
        }
        window.LocalPosition = new Vector3(rest.X, rest.Y + DropHeight, 0f);
        var drop = Tweens.Sequence().Append(window.TweenLocalPositionY(rest.Y, OpenSeconds).SetEase(Ease.OutBounce));
        if (AnimUICanvasGroup is not null)
        {
            drop.Join(AnimUICanvasGroup.TweenAlpha(1f, OpenSeconds));
        }
        drop.OnComplete(() => isPopAnimationNow = false).SetUnscaled().SetLink(GameObject);
        for (var i = 1; i < Frames.Length; i++)
        {
            Frames[i]?.SetActive(false);
        }
        if ((int)frame > 0 && (int)frame < Frames.Length)
        {
            Frames[(int)frame]?.SetActive(true);
        }
    }

    public void HideWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        isPopAnimationNow = true;
        if (PopCanvasGroup is null)
        {
            Closed();
            return;
        }
        Tweens.Sequence().Append(PopCanvasGroup.TweenAlpha(0f, CloseSeconds)).OnComplete(Closed).SetUnscaled().SetLink(GameObject);
    }

    private void Closed()
    {
        isPopAnimationNow = false;
        if (PopCanvasGroup is not null)
        {
            PopCanvasGroup.Alpha = 1f;
        }
        Pop?.SetActive(false);
    }

    public void OnButton(MouseEvent e)
    {
        if (isPopAnimationNow)
        {
            return;
        }
        if ((BUTTON_INPUT)MyClickManager.Instance.getKey(e) == BUTTON_INPUT.CLOSE)
        {
            HideWindow();
        }
    }
}
