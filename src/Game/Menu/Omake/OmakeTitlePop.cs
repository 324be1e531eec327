using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The pop-up the bonus scene begins with: the game's logo, how it is played and its three best records.
/// It is there at once; START fades it out and hands over to the scene.</summary>
public sealed class OmakeTitlePop : OmakePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        START = 1,
    }

    public const string LogoPrefix = "おまけUI_タイトルおまけ";
    public const string ThumbPrefix = "おまけUI_おまけ";
    public const string ThumbSuffix = "説明";
    private const float CloseSeconds = 0.25f;

    public Image? LogoImage;
    public Image? ThumbImage;

    /// <summary>The record texts of ranks 1 to 3 (element 0 empty).</summary>
    public Text?[] Records = [null];

    public int buttonFlg;
    public bool popOpen;

    /// <summary>Called with true once the pop-up has closed.</summary>
    public Action<bool>? popCloseAction;

    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        Initialize();
        popOpen = true;
        Pop?.SetActive(true);
        var n = OmakeNo;
        var pro = Pro.Instance;
        for (var rank = 1; rank <= pro.GetOmakeRecordMax(); rank++)
        {
            if (rank < Records.Length && Records[rank] is { } record)
            {
                record.Value = OmakeRecordText.Of(n, pro.GetOmakeRecode(n, rank));
            }
        }
        ShowSprite(LogoImage, LogoPrefix + n);
        ShowSprite(ThumbImage, ThumbPrefix + n + ThumbSuffix);
    }

    public override void OnButton(MouseEvent e)
    {
        if ((BUTTON_INPUT)PressedKey(e) == BUTTON_INPUT.START)
        {
            HideWindow();
        }
    }

    public void HideWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        isPopAnimationNow = true;
        if (PopCanvasGroup is not { } group)
        {
            PopCloseEnd();
            return;
        }
        Tweens.Sequence().Append(group.TweenAlpha(0f, CloseSeconds)).OnComplete(PopCloseEnd).SetUnscaled().SetLink(GameObject);
    }

    public void PopCloseEnd()
    {
        isPopAnimationNow = false;
        if (PopCanvasGroup is not null)
        {
            PopCanvasGroup.Alpha = 1f;
        }
        Pop?.SetActive(false);
        popCloseAction?.Invoke(true);
        popOpen = false;
    }

    public bool isPopOpen() => popOpen;

    public void SetCloseAction(Action<bool>? action) => popCloseAction = action;
}
