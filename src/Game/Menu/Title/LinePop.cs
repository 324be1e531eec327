using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Title;

/// <summary>The title's add-friend pop-up. It opens at once while its backdrop fades in and closes by fading out
/// whole, both on game time; the add button opens the messaging app's page and leaves the pop-up open.</summary>
public sealed class LinePop : Behaviour
{
    public const string LOG = "[LinePop]: ";
    public const float PressedScale = 0.9f;
    public const float BackdropFadeSeconds = 0.4f;
    public const float CloseFadeSeconds = 0.5f;
    public const string CloseSound = "NGSE";

    /// <summary>The panel, inactive while closed.</summary>
    public GameObject? Pop;

    /// <summary>The backdrop, with a UI group of its own.</summary>
    public GameObject? BG;

    public GameObject? CloseButton;
    public GameObject? AddButton;

    /// <summary>The panel's group, taken at initialisation.</summary>
    public CanvasGroup? popCanvas;

    /// <summary>The backdrop's group, taken at initialisation.</summary>
    public CanvasGroup? backGroundCanvas;

    public bool isPopAnimationNow;
    public int initFlg;

    private Action? _startClose;

    /// <summary>Raised when the pop-up has closed.</summary>
    public event Action? StartClose
    {
        add => _startClose += value;
        remove => _startClose -= value;
    }

    public void ShowWindow()
    {
        Init();
        if (isPopAnimationNow || Pop is not { } pop)
        {
            return;
        }
        isPopAnimationNow = true;
        if (popCanvas is not null)
        {
            popCanvas.Alpha = 1f;
        }
        pop.SetActive(true);
        if (backGroundCanvas is not { } backdrop)
        {
            isPopAnimationNow = false;
            return;
        }
        backdrop.Alpha = 0f;
        backdrop.TweenAlpha(1f, BackdropFadeSeconds).OnComplete(OpenEnd).SetLink(GameObject);
    }

    public void CloseWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        isPopAnimationNow = true;
        SoundManager.Instance.playSE(CloseSound);
        if (popCanvas is not { } panel)
        {
            CloseEnd();
            return;
        }
        panel.TweenAlpha(0f, CloseFadeSeconds).OnComplete(CloseEnd).SetLink(GameObject);
    }

    public void OnCloseButton(MouseEvent e)
    {
        if (!isPopAnimationNow)
        {
            CloseWindow();
        }
    }

    /// <summary>Opens the page even while the pop-up is still fading in.</summary>
    public void OnAddButton(MouseEvent e) => SysUtil.OpenLineFriend();

    /// <summary>The buttons are registered once: on the first frame or the first opening, whichever comes first.</summary>
    protected override void Start() => Init();

    private void Init()
    {
        if (initFlg > 0)
        {
            return;
        }
        initFlg = 1;
        var buttons = ButtonManager.Instance;
        if (CloseButton is { } close)
        {
            buttons.addEventListener(close, OnCloseButton, PressedScale, 0);
        }
        if (AddButton is { } add)
        {
            buttons.addEventListener(add, OnAddButton, PressedScale, 0);
        }
        if (CloseButton is null || AddButton is null)
        {
            EngineLog.Warning(LOG + "Init() @ a button is missing from the layout.");
        }
        popCanvas = Pop?.GetComponent<CanvasGroup>();
        backGroundCanvas = BG?.GetComponent<CanvasGroup>();
    }

    private void OpenEnd() => isPopAnimationNow = false;

    private void CloseEnd()
    {
        _startClose?.Invoke();
        Pop?.SetActive(false);
        isPopAnimationNow = false;
    }
}
