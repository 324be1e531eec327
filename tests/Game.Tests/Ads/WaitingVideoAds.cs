/*
 * Stands in for a video network that has an interstitial but no rewarded video. Both plays call
 * straight back into the ad manager to put up an overlay and then return, leaving the ending to
 * the test or to a cancel. The remaining members give fixed answers or do nothing.
 */
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>A video provider whose rewarded video is never ready: a play shows the loading overlay and waits;
/// its interstitial shows the pre-video animation and waits for the test.</summary>
internal sealed class WaitingVideoAds : IVideoAd
{
    public int Cancels { get; private set; }

    public void PlayRewardedAd()
    {
        // If the overlay cannot be shown there is nothing to wait on, so the play ends at once as
        // a timeout and the caller still gets a result.
        if (!AdManager.Instance.ShowVideoLoading())
        {
            AdManager.Instance.CloseVideoLoading();
            AdManager.Instance.DidPlayRewardedAd(RewardedAdResult.Timeout, VideoAdErrorDetail.Unspecified);
        }
    }

    public void CancelRewardedAd()
    {
        Cancels++;
        // Closes the overlay but reports no result from here; the manager is left to end the
        // video.
        AdManager.Instance.CloseVideoLoading();
    }

    public void PlayInterstitial()
    {
        AdManager.Instance.WillPlayInterstitial();
        AdManager.Instance.ShowPreInter();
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

    public bool IsReadyInterstitial() => true;

    public float GetElapsedSecInterstitial() => 0f;

    public void ResetElapsedSecInterstitial()
    {
    }

    public VideoAdErrorDetail GetLastLoadErrorInterstitial() => VideoAdErrorDetail.None;

    public bool IsReadyRewardedAd() => false;

    public float GetElapsedSecRewardedAd() => 0f;

    public void ResetElapsedSecRewardedAd()
    {
    }

    public VideoAdErrorDetail GetLastLoadErrorRewardedAd() => VideoAdErrorDetail.NoFill;
}
