using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    /// <summary>Longest time, in unscaled seconds in the foreground, that a provider may leave a video under way
    /// before it is shown, or after the app has come back from it, without reporting its end; then the manager ends
    /// it itself, so no pre-video cover and no waiting scene change or pop-up is left for ever.</summary>
    public const float ProviderAnswerLimitSec = 10f;

    /// <summary>The same limit while the provider may be showing the ad without the app having gone to the
    /// background, as a phone (and the desktop stand-in) normally does around a full-screen ad.</summary>
    public const float OnScreenAnswerLimitSec = 120f;

    private float providerWaitSec;
    private bool willPlayIS;
    private bool videoReturned;

    private void StartProviderWait()
    {
        providerWaitSec = 0f;
        videoReturned = false;
        willPlayIS = false;
    }

    /// <summary>The app is back: a full-screen ad that took it away has closed, and its end should follow at once.</summary>
    private void ProviderWaitAfterReturn()
    {
        providerWaitSec = 0f;
        videoReturned = IsPlayingVideoAd;
    }

    /// <summary>Whether the provider has said it is about to show the ad (for the interstitial: once the pre-video
    /// animation has run, after which it shows it straight away).</summary>
    private bool AdMayBeOnScreen => _isPlayingRV ? _playStartTimeRV is not null : willPlayIS && IsFinishedPreInterAnimation;

    private void ProviderAnswerCheck(float dt)
    {
        // The loading overlay has its own limit and its cancel button.
        if (!_isPlayingIS && !(_isPlayingRV && !IsShownVideoLoading))
        {
            providerWaitSec = 0f;
            return;
        }
        providerWaitSec += dt;
        var limit = !videoReturned && AdMayBeOnScreen ? OnScreenAnswerLimitSec : ProviderAnswerLimitSec;
        if (providerWaitSec < limit)
        {
            return;
        }
        providerWaitSec = 0f;
        if (_isPlayingIS)
        {
            EngineLog.Warning(LOG_TAG + "the provider did not show the interstitial or report its end in time; it ends as failed.");
            ClosePreInter();
            DidPlayInterstitial(InterstitialResult.Failed, VideoAdErrorDetail.Unspecified);
        }
        else
        {
            EngineLog.Warning(LOG_TAG + "the provider did not show the rewarded video or report its end in time; it ends as failed.");
            _videoAd?.CancelRewardedAd();
            DidPlayRewardedAd(RewardedAdResult.Failed, VideoAdErrorDetail.Unspecified);
        }
    }
}
