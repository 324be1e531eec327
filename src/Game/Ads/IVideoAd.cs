namespace Kurunoki.Game.Ads;

/// <summary>The video interstitial and rewarded video provider. It reports the course of every play back to the
/// ad manager through its paired notices: each <see cref="PlayInterstitial"/> ends in exactly one
/// <c>ClosePreInter</c> + <c>DidPlayInterstitial</c>, each <see cref="PlayRewardedAd"/> in exactly one
/// <c>DidPlayRewardedAd</c> (preceded by <c>CloseVideoLoading</c>) unless <see cref="CancelRewardedAd"/> came first.
/// Main thread only: answers of the SDK on other threads are handed over before any manager call.</summary>
public interface IVideoAd
{
    /// <summary>Prepares video ads; called once when the ad manager wakes.</summary>
    void InitVideoAd();

    /// <summary>As <see cref="IBannerAd.SetupBanner"/>; interstitial and rewarded videos load after it.</summary>
    void SetupVideoAd(string idfa, bool canRequestAds);

    void ActivateVideoAd();

    void DeactivateVideoAd();

    void ShowDebugger();

    void CloseDebugger();

    /// <summary>An interstitial video is loaded and can be shown.</summary>
    bool IsReadyInterstitial();

    /// <summary>Shows the interstitial: not ready gives <c>ClosePreInter</c> + <c>DidPlayInterstitial</c>
    /// (Failed, the last load error) at once; else <c>WillPlayInterstitial</c>, <c>ShowPreInter</c>, a wait for
    /// <c>IsFinishedPreInterAnimation</c>, the ad, and on its close or failure <c>ClosePreInter</c> +
    /// <c>DidPlayInterstitial</c>.</summary>
    void PlayInterstitial();

    /// <summary>Seconds since the interstitial clock was last stamped (at the provider's creation, when an
    /// interstitial opens full screen, and on <see cref="ResetElapsedSecInterstitial"/>), on a monotonic clock;
    /// <see cref="float.MaxValue"/> when never stamped.</summary>
    float GetElapsedSecInterstitial();

    void ResetElapsedSecInterstitial();

    /// <summary>Detail of the last failed interstitial load, <see cref="VideoAdErrorDetail.None"/> after a good one.</summary>
    VideoAdErrorDetail GetLastLoadErrorInterstitial();

    bool IsReadyRewardedAd();

    /// <summary>Shows a rewarded video, behind the manager's loading overlay while none is ready
    /// (<c>ShowVideoLoading</c> false ends it as Timeout/Unspecified); an SDK that has not started ends it as
    /// Failed/NoFill.</summary>
    void PlayRewardedAd();

    /// <summary>Gives up a rewarded video still waiting to become ready: stops waiting, closes the loading overlay
    /// through <c>CloseVideoLoading</c> and reports nothing more for it; nothing when no wait runs.</summary>
    void CancelRewardedAd();

    float GetElapsedSecRewardedAd();

    void ResetElapsedSecRewardedAd();

    VideoAdErrorDetail GetLastLoadErrorRewardedAd();
}
