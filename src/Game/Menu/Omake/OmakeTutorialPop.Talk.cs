using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeTutorialPop
{
    public const string SecondThumbSuffix = "説明2";

    /// <summary>The next of the five talks, refused while the last one has stood for less than a second. The last
    /// brings the buttons; the second picture comes with the talk that explains the score.</summary>
    public void NextTalk()
    {
        if (isTextDelay || talkNo >= TalkMax)
        {
            return;
        }
        talkNo++;
        if (talkNo == TalkMax)
        {
            ShowButtons(true);
            StopPagination();
        }
        SoundManager.Instance.playSE(TalkSe);
        CatWindow?.SetActive(true);
        var cells = Pro.Instance.getOmakeTutorial(omakeNo, talkNo);
        Say(cells[(int)Pro.OMAKE_DATA.NAME], cells[(int)Pro.OMAKE_DATA.TALK], OmakeScene.CatPicturePrefix + cells[(int)Pro.OMAKE_DATA.SPRITE_NO]);
        isTextDelay = true;
        StopPagination();
        Tweens.Sequence().AppendInterval(1f).OnComplete(StartPagnationAnim).SetUnscaled().SetLink(GameObject);
        if ((omakeNo == 1 && talkNo == 3) || (omakeNo == 2 && talkNo == 4))
        {
            ShowSprite(ThumbImage, OmakeTitlePop.ThumbPrefix + omakeNo + SecondThumbSuffix);
            ThumbImage?.SetNativeSize();
        }
    }

    /// <summary>The "next" mark blinks (half a second off, half on) and taps are taken again; after the last talk
    /// neither happens, so only the buttons close the pop-up.</summary>
    public void StartPagnationAnim()
    {
        if (Pop is not { ActiveSelf: true } || talkNo > TalkMax - 1)
        {
            return;
        }
        Pagination?.SetActive(true);
        pagnationSequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => Pagination?.SetActive(false))
            .AppendInterval(0.5f)
            .AppendCallback(() => Pagination?.SetActive(true))
            .OnComplete(StartPagnationAnim)
            .SetUnscaled()
            .SetLink(GameObject);
        isTextDelay = false;
    }

    /// <summary>The closing: the buttons go, the pop-up's cat says the starting line and, over a second, flies onto
    /// the scene's cat window while the rest fades out; the game's time runs again from the start of it.</summary>
    public void HideWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        isPopAnimationNow = true;
        ShowButtons(false);
        StopPagination();
        Say(OmakeScene.BossCatName, OmakeScene.BossCatLine, OmakeScene.BossCatPicture);
        CopyToParentWindow();
        var closing = Tweens.Sequence();
        if (BackGroundImage is { } background)
        {
            closing.Insert(0f, background.TweenAlpha(0f, 1f));
        }
        if (ThumbCanvasGroup is { } thumb)
        {
            closing.Insert(0f, thumb.TweenAlpha(0f, 1f));
        }
        if (CatWindow is { } window && ParentCatWindow is { } parent)
        {
            closing.Insert(0f, window.Transform.TweenLocalPosition(LandingPoint(window, parent), 1f));
        }
        closing.AppendCallback(() =>
        {
            ParentCatWindow?.SetActive(true);
            CatWindow?.SetActive(false);
        });
        closing.OnComplete(PopCloseEnd).SetUnscaled().SetLink(GameObject);
        Engine.Timing.Time.TimeScale = 1f;
        SoundManager.Instance.UnPauseAllSE();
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
    }

    private void Say(string name, string talk, string picture)
    {
        if (NameText is not null)
        {
            NameText.Value = name;
        }
        if (DialogText is not null)
        {
            DialogText.Value = talk.Replace("@", "\n", StringComparison.Ordinal);
        }
        ShowSprite(CatImage, picture);
    }

    private void CopyToParentWindow()
    {
        if (ParentCatImage is not null)
        {
            ParentCatImage.Sprite = CatImage?.Sprite;
        }
        if (ParentNameText is not null)
        {
            ParentNameText.Value = NameText?.Value ?? "";
        }
        if (ParentDialogText is not null)
        {
            ParentDialogText.Value = DialogText?.Value ?? "";
        }
    }

    /// <summary>Where the scene's cat window lies, in the space of the pop-up's one (the same local position when
    /// both windows share a parent space, as the layout has them).</summary>
    private static System.Numerics.Vector3 LandingPoint(Engine.Objects.GameObject window, Engine.Objects.GameObject parent)
    {
        var target = parent.Transform.Position;
        return window.Transform.Parent is { } holder ? holder.InverseTransformPoint(target) : target;
    }

    private void StopPagination()
    {
        pagnationSequence?.Kill();
        pagnationSequence = null;
        Pagination?.SetActive(false);
    }
}
