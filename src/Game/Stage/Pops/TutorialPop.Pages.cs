/*
 * Runs the tutorial panel from opening to closing. ShowWindow resets the page count and calls
 * NextPagination for page 1; later taps reach NextPagination through OnPagination, and the turn
 * past the last page ends in HideWindow. Two flags gate this: isPopAnimationNow covers the fades,
 * isTextDelay the wait after a turn. When that wait ends, StartPagnationAnim clears isTextDelay
 * and keeps the blink going by restarting itself.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage.Pops;

// Opening, page turns, the marker's blink and closing.
public sealed partial class TutorialPop
{
    private const float FadeInSeconds = 0.4f;
    private const float FadeOutSeconds = 0.25f;
    private const float TextDelaySeconds = 1f;
    private const float BlinkHalfSeconds = 0.5f;

    /// <summary>Opens on page 1, marks the tutorial seen at once (leaving the stage now still counts it) and
    /// pauses the game until the close starts.</summary>
    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        if (Pop is null)
        {
            LogMissing("panel");
            return;
        }
        // The fade below needs the popCanvas that Init looks up, and Start may not have run yet;
        // initFlg makes a repeated call return at once.
        Init();
        isPopAnimationNow = true;
        Pop.SetActive(true);
        var fade = Tweens.Sequence();
        if (popCanvas is not null)
        {
            popCanvas.Alpha = 0f;
            fade.Append(popCanvas.TweenAlpha(1f, FadeInSeconds));
        }
        else
        {
            // Without a canvas group the same time passes, so the voice and AnimationShowEnd keep
            // their timing.
            fade.AppendInterval(FadeInSeconds);
        }
        fade.AppendCallback(() => SoundManager.Instance.playSE(OpenVoice))
            .OnComplete(AnimationShowEnd)
            .SetUnscaled()
            .SetLink(GameObject);
        // Opened again it starts over on page 1.
        pageNo = 0;
        // NextPagination returns early while this is set, which would leave pageNo at 0 and no
        // page set up.
        isTextDelay = false;
        NextPagination();
        Pro.Instance.TutorialEnd();
        GamePause.Freeze();
    }

    public void AnimationShowEnd() => isPopAnimationNow = false;

    public void NextPagination()
    {
        if (isTextDelay)
        {
            return;
        }
        pageNo++;
        SoundManager.Instance.playSE(TurnSound);
        // With four pages the fifth turn lands here with pageNo at 5; the last page's frame stays
        // on, so it fades out with the panel.
        if (pageNo > pageMax)
        {
            HideWindow();
            return;
        }
        for (var n = 1; n <= pageMax; n++)
        {
            FingerOf(n)?.AnimStop();
            FrameOf(n)?.SetActive(false);
        }
        FingerOf(pageNo)?.AnimStart();
        FrameOf(pageNo)?.SetActive(true);
        ShowPicture(pageNo);
        isTextDelay = true;
        // The old blink has to end here, or its callbacks would show the marker again during the
        // wait.
        pagnationSequence?.Kill();
        pagnationSequence = null;
        Pagination?.SetActive(false);
        Tweens.Sequence().AppendInterval(TextDelaySeconds).OnComplete(StartPagnationAnim).SetUnscaled().SetLink(GameObject);
    }

    /// <summary>Shows the marker and blinks it, half a second off and half on, for as long as the panel is shown.</summary>
    public void StartPagnationAnim()
    {
        // This check also ends the blink: once the panel is hidden, the next restart returns here.
        if (Pop is null || (!Pop.ActiveSelf && !Pop.ActiveInHierarchy))
        {
            return;
        }
        Pagination?.SetActive(true);
        // Each round is a new one-second sequence, stored so that NextPagination can kill the
        // round now running.
        pagnationSequence = Tweens.Sequence()
            .AppendInterval(BlinkHalfSeconds)
            .AppendCallback(() => Pagination?.SetActive(false))
            .AppendInterval(BlinkHalfSeconds)
            .AppendCallback(() => Pagination?.SetActive(true))
            .OnComplete(StartPagnationAnim)
            .SetUnscaled()
            .SetLink(GameObject);
        isTextDelay = false;
    }

    /// <summary>Fades out; the game runs again and the paused effects resume as soon as the fade starts.</summary>
    public void HideWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        isPopAnimationNow = true;
        GamePause.Resume();
        var fade = Tweens.Sequence();
        if (popCanvas is not null)
        {
            fade.Append(popCanvas.TweenAlpha(0f, FadeOutSeconds));
        }
        else
        {
            fade.AppendInterval(FadeOutSeconds);
        }
        fade.OnComplete(AnimationHideEnd).SetUnscaled().SetLink(GameObject);
    }

    public void AnimationHideEnd()
    {
        Pop?.SetActive(false);
        isPopAnimationNow = false;
    }

    private void ShowPicture(int page)
    {
        if (ExplanationBoxImage is null)
        {
            return;
        }
        // Page 1 gives "チュートリアル_01説明"; the zero belongs to the prefix, so a page 10 would give
        // "_010".
        var name = PicturePrefix + page + PictureSuffix;
        var sprite = SpriteDataMaster.Instance.getGameAnim(name);
        if (sprite is null)
        {
            EngineLog.Warning("[TutorialPop]: the picture \"" + name + "\" is missing; the page shows its frame only.");
        }
        ExplanationBoxImage.Sprite = sprite;
        ExplanationBoxImage.Enabled = sprite is not null;
    }
}
