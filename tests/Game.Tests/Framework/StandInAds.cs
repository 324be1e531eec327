/*
 * Stands in for the banner, rectangle and video ad networks that a test binds to AdManager. An
 * interstitial begins in PlayInterstitial, which tells the manager, and stays showing until the
 * test calls End, which reports the close and then the result. Most other calls do nothing or
 * answer that no ad is ready.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>An ad network whose loaded state the test sets; a played interstitial ends when the test says so. Its
/// interstitial clock reads the ad layer's clock.</summary>
internal sealed class StandInAds : IBannerAd, IMRecAd, IVideoAd
{
    /// <summary>
    /// Elapsed time counts from construction until the first reset, on whatever clock AdClock
    /// reads.
    /// </summary>
    private double stamp = AdClock.Now;

    public bool IsInterstitialLoaded { get; set; }

    public bool IsRectangleLoaded { get; set; }

    /// <summary>
    /// Counts starts and is not lowered by End, so a test can tell one play from two.
    /// </summary>
    public int Plays { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>
    /// Needs a showing interstitial and throws otherwise, so a test cannot report a result for a
    /// video that never began.
    /// </summary>
    public void End(InterstitialResult result = InterstitialResult.Finished)
    {
        if (!IsShowing)
        {
            throw new InvalidOperationException("No interstitial is showing.");
        }
        // Cleared before the callbacks: if one of them plays another interstitial, its IsShowing
        // must not be overwritten.
        IsShowing = false;
        AdManager.Instance.ClosePreInter();
        AdManager.Instance.DidPlayInterstitial(result, VideoAdErrorDetail.None);
    }

    public void PlayInterstitial()
    {
        // The count and flag are set first, so code that runs inside WillPlayInterstitial already
        // sees the video as showing.
        Plays++;
        IsShowing = true;
        AdManager.Instance.WillPlayInterstitial();
    }

    public float GetElapsedSecInterstitial() => (float)(AdClock.Now - stamp);

    public void ResetElapsedSecInterstitial() => stamp = AdClock.Now;

    public bool IsReadyInterstitial() => IsInterstitialLoaded;

    public bool IsReadyMRec() => IsRectangleLoaded;

    public void InitBanner()
    {
    }

    public void SetupBanner(string idfa, bool canRequestAds)
    {
    }

    public bool IsReadyBanner() => false;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ActivateBanner()
    {
    }

    public void DeactivateBanner()
    {
    }

    public void ReloadAdBanner()
    {
    }

    public void InitMRec()
    {
    }

    public void SetupMRec(string idfa, bool canRequestAds)
    {
    }

    public void ShowMRec(RectTransform? rectTrans)
    {
    }

    public void HideMRec()
    {
    }

    public void ActivateMRec()
    {
    }

    public void DeactivateMRec()
    {
    }

    public void ReloadAdMRec()
    {
    }

    public void InitVideoAd()
    {
    }

    public void SetupVideoAd(string idfa, bool canRequestAds)
    {
    }

    public void ActivateVideoAd()
    {
    }

    public void DeactivateVideoAd()
    {
    }

    public void ShowDebugger()
    {
    }

    public void CloseDebugger()
    {
    }

    public VideoAdErrorDetail GetLastLoadErrorInterstitial() => VideoAdErrorDetail.None;

    public bool IsReadyRewardedAd() => false;

    /// <summary>
    /// Fails within the call itself, in line with IsReadyRewardedAd, so the manager has its answer
    /// without End or a further frame.
    /// </summary>
    public void PlayRewardedAd() => AdManager.Instance.DidPlayRewardedAd(RewardedAdResult.Failed, VideoAdErrorDetail.NoFill);

    public void CancelRewardedAd()
    {
    }

    public float GetElapsedSecRewardedAd() => 0f;

    public void ResetElapsedSecRewardedAd()
    {
    }

    public VideoAdErrorDetail GetLastLoadErrorRewardedAd() => VideoAdErrorDetail.None;
}
