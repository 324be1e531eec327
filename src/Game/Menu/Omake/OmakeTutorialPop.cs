using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The first-play tutorial: a cat explains the game in five talks, a tap moving on after each has stood
/// for a second; YES or NYES after the last closes it, and its cat window flies onto the scene's. The game's time
/// is held from its opening until its closing begins, so everything here runs on real time.</summary>
public sealed partial class OmakeTutorialPop : OmakePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        YES = 1,
        NYES = 2,
    }

    public const int TalkMax = 5;
    public const string NyesPressedSe = "cat1a（猫がニャーン１a）";
    public const string TalkSe = "CatCollectSE";

    public CanvasGroup? ThumbCanvasGroup;
    public GameObject? CatWindow;
    public GameObject? Pagination;
    public Image? CatImage;
    public Image? ThumbImage;
    public Text? NameText;
    public Text? DialogText;

    // The scene's cat window, which the pop-up's own flies onto when it closes.
    public GameObject? ParentCatWindow;
    public Image? ParentCatImage;
    public Text? ParentNameText;
    public Text? ParentDialogText;

    public int buttonFlg;
    public int talkNo;
    public int omakeNo;
    public bool isTextDelay;
    public Sequence? pagnationSequence;
    public Action<bool>? popCloseAction;

    protected override void OnInitialized()
    {
        var nyes = (int)BUTTON_INPUT.NYES < Buttons.Length ? Buttons[(int)BUTTON_INPUT.NYES] : null;
        if (nyes is not null)
        {
            ButtonManager.Instance.ChangePressedSE(nyes, NyesPressedSe);
        }
        var clicks = MyClickManager.Instance;
        if (BackGroundImage is { } background)
        {
            clicks.addEventListener(background.GameObject, OnNextTalk);
        }
        if (CatWindow is { } window)
        {
            clicks.addEventListener(window, OnNextTalk);
        }
    }

    /// <summary>After a second, the pop-up fades in over half a second; a second later the first talk comes. The
    /// game's time and its sound effects are held from here.</summary>
    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        Initialize();
        isPopAnimationNow = true;
        Pop?.SetActive(true);
        omakeNo = OmakeNo;
        ShowSprite(ThumbImage, OmakeTitlePop.ThumbPrefix + omakeNo + OmakeTitlePop.ThumbSuffix);
        CatWindow?.SetActive(false);
        ShowButtons(false);
        var opening = Tweens.Sequence().AppendInterval(1f);
        if (PopCanvasGroup is { } group)
        {
            group.Alpha = 0f;
            opening.Append(group.TweenAlpha(1f, 0.5f));
        }
        opening.AppendInterval(1f).OnComplete(PopOpenEnd).SetUnscaled().SetLink(GameObject);
        SoundManager.Instance.PauseAllSE();
        Engine.Timing.Time.TimeScale = 0f;
    }

    public void PopOpenEnd()
    {
        isPopAnimationNow = false;
        NextTalk();
    }

    /// <summary>A tap on the background or on the cat window moves to the next talk, unless the pop-up is busy.</summary>
    public void OnNextTalk(MouseEvent e)
    {
        if (!isPopAnimationNow)
        {
            NextTalk();
        }
    }

    public override void OnButton(MouseEvent e)
    {
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.YES:
            case BUTTON_INPUT.NYES:
                HideWindow();
                break;
        }
    }

    public void SetCloseAction(Action<bool>? action) => popCloseAction = action;
}
