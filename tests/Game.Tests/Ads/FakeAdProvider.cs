/*
 * Plays the provider's side of the ad manager's calls and reports back through AdManager.Instance.
 * Each kind of video has its own Play state: a play request either ends at once with a failure
 * notice or moves the state on, Update then waits for what is missing, and the test ends the video
 * once it is on screen. The banner and rectangle methods record the request, return a flag the
 * test has set, or do nothing. The state must be OnScreen before a test calls EndInterstitial or
 * EndRewarded.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>A provider of all three roles that keeps the paired-notice contract the way the mobile-ad provider does:
/// it waits for the pre-video animation and for a rewarded video to become ready frame by frame, and the test
/// decides how each shown video ends. Everything it is asked and tells is in <see cref="Calls"/>.</summary>
internal sealed class FakeAdProvider : Behaviour, IBannerAd, IMRecAd, IVideoAd
{
    /// <summary>
    /// An interstitial goes from Idle through WaitingForPreInter to OnScreen and back; a rewarded
    /// video goes through WaitingForReady instead, or straight to OnScreen when it is already
    /// loaded.
    /// </summary>
    private enum Play
    {
        Idle,
        WaitingForPreInter,
        WaitingForReady,
        OnScreen,
    }

    private Play interstitial;
    private Play rewarded;
    /// <summary>
    /// Start of the interstitial's elapsed time on AdClock, renewed in Awake, when an interstitial
    /// comes on screen and by the reset. With a stamp of 50 and a clock at 250,
    /// GetElapsedSecInterstitial gives 200.
    /// </summary>
    private double interStamp;

    public List<string> Calls { get; } = [];

    public bool BannerLoaded { get; set; }

    public bool RectLoaded { get; set; }

    public bool InterstitialLoaded { get; set; }

    public bool RewardedLoaded { get; set; }

    /// <summary>False: the SDK never started (no consent), so every rewarded play fails with NoFill.</summary>
    public bool Started { get; set; } = true;

    /// <summary>The provider takes play requests and then never answers.</summary>
    public bool Silent { get; set; }

    public VideoAdErrorDetail LastLoadError { get; set; }

    public bool IsInterstitialOnScreen => interstitial == Play.OnScreen;

    public bool IsRewardedOnScreen => rewarded == Play.OnScreen;

    public bool IsWaitingForRewarded => rewarded == Play.WaitingForReady;

    private static AdManager Manager => AdManager.Instance;

    protected override void Awake() => interStamp = AdClock.Now;

    protected override void Update()
    {
        // The animation belongs to the manager, so its end is polled here. The stamp is taken when
        // the video comes on screen, not when it was asked for.
        if (interstitial == Play.WaitingForPreInter && Manager.IsFinishedPreInterAnimation)
        {
            interstitial = Play.OnScreen;
            interStamp = AdClock.Now;
        }
        // A test that sets RewardedLoaded during the wait sees the video start at the next Update,
        // not at the moment of setting.
        if (rewarded == Play.WaitingForReady && RewardedLoaded)
        {
            ShowRewarded();
        }
    }

    /// <summary>The shown interstitial closes (or fails to show), as the SDK reports it.</summary>
    public void EndInterstitial(bool shown = true, VideoAdErrorDetail detail = VideoAdErrorDetail.None)
    {
        // Ending a video that never came on screen fails the test here. The state is Idle before
        // the manager is told, so a new request made from within the notices finds the provider
        // free.
        Assert.Equal(Play.OnScreen, interstitial);
        interstitial = Play.Idle;
        Manager.ClosePreInter();
        Manager.DidPlayInterstitial(shown ? InterstitialResult.Finished : InterstitialResult.Failed, detail);
    }

    /// <summary>The shown rewarded video closes with or without its reward, or fails to show.</summary>
    public void EndRewarded(RewardedAdResult result, VideoAdErrorDetail detail = VideoAdErrorDetail.None)
    {
        Assert.Equal(Play.OnScreen, rewarded);
        rewarded = Play.Idle;
        Manager.CloseVideoLoading();
        Manager.DidPlayRewardedAd(result, detail);
    }

    public void PlayInterstitial()
    {
        Calls.Add("PlayInterstitial");
        // The request is already in Calls, so a test can see that it arrived although no notice
        // follows.
        if (Silent)
        {
            return;
        }
        // A refused interstitial is never announced with WillPlayInterstitial; the manager hears
        // of the failure while its own call to this method is still running.
        if (!InterstitialLoaded)
        {
            Manager.ClosePreInter();
            Manager.DidPlayInterstitial(InterstitialResult.Failed, LastLoadError);
            return;
        }
        // The video is announced before the animation starts, and it is not yet on screen when
        // this method returns; Update takes it from there.
        Manager.WillPlayInterstitial();
        Manager.ShowPreInter();
        interstitial = Play.WaitingForPreInter;
    }

    public void PlayRewardedAd()
    {
        Calls.Add("PlayRewardedAd");
        if (Silent)
        {
            return;
        }
        // Checked before RewardedLoaded, so a provider that has not started answers NoFill even
        // when a test has marked a video as loaded.
        if (!Started)
        {
            Manager.CloseVideoLoading();
            Manager.DidPlayRewardedAd(RewardedAdResult.Failed, VideoAdErrorDetail.NoFill);
            return;
        }
        if (RewardedLoaded)
        {
            ShowRewarded();
            return;
        }
        // When the manager does not put up its loading display, there is no wait at all: the play
        // ends at once as Timeout with the detail Unspecified.
        if (!Manager.ShowVideoLoading())
        {
            Manager.CloseVideoLoading();
            Manager.DidPlayRewardedAd(RewardedAdResult.Timeout, VideoAdErrorDetail.Unspecified);
            return;
        }
        rewarded = Play.WaitingForReady;
    }

    /// <summary>
    /// Shared by the immediate start and the one after a wait. Moving to OnScreen also keeps Update
    /// from starting the same video again in the next frame.
    /// </summary>
    private void ShowRewarded()
    {
        Manager.CloseVideoLoading();
        Manager.WillPlayRewardedAd();
        rewarded = Play.OnScreen;
    }

    public void CancelRewardedAd()
    {
        Calls.Add("CancelRewardedAd");
        // Only a waiting video can be cancelled; one on screen runs on until the test ends it. No
        // DidPlayRewardedAd follows a cancel, so the result has to come from the side that
        // cancelled.
        if (rewarded != Play.WaitingForReady)
        {
            return;
        }
        rewarded = Play.Idle;
        Manager.CloseVideoLoading();
    }

    public bool IsReadyInterstitial() => InterstitialLoaded;

    public bool IsReadyRewardedAd() => RewardedLoaded;

    public float GetElapsedSecInterstitial() => (float)(AdClock.Now - interStamp);

    public void ResetElapsedSecInterstitial() => interStamp = AdClock.Now;

    public VideoAdErrorDetail GetLastLoadErrorInterstitial() => LastLoadError;

    public VideoAdErrorDetail GetLastLoadErrorRewardedAd() => LastLoadError;

    public float GetElapsedSecRewardedAd() => 0f;

    public void ResetElapsedSecRewardedAd()
    {
    }

    public void InitBanner() => Calls.Add("InitBanner");

    public void SetupBanner(string idfa, bool canRequestAds) => Calls.Add($"SetupBanner {idfa} {canRequestAds}");

    public bool IsReadyBanner() => BannerLoaded;

    public void ShowBanner() => Calls.Add("ShowBanner");

    public void HideBanner() => Calls.Add("HideBanner");

    public void ActivateBanner() => Calls.Add("ActivateBanner");

    public void DeactivateBanner() => Calls.Add("DeactivateBanner");

    public void ReloadAdBanner()
    {
    }

    public void InitMRec() => Calls.Add("InitMRec");

    public void SetupMRec(string idfa, bool canRequestAds) => Calls.Add($"SetupMRec {idfa} {canRequestAds}");

    public bool IsReadyMRec() => RectLoaded;

    /// <summary>
    /// The name of the target's object goes into the record, as in "ShowMRec ResultSlot", so a test
    /// can tell where the rectangle was put; a null target is written as "none".
    /// </summary>
    public void ShowMRec(RectTransform? rectTrans) => Calls.Add("ShowMRec " + (rectTrans?.GameObject.Name ?? "none"));

    public void HideMRec() => Calls.Add("HideMRec");

    public void ActivateMRec() => Calls.Add("ActivateMRec");

    public void DeactivateMRec() => Calls.Add("DeactivateMRec");

    public void ReloadAdMRec()
    {
    }

    public void InitVideoAd() => Calls.Add("InitVideoAd");

    public void SetupVideoAd(string idfa, bool canRequestAds) => Calls.Add($"SetupVideoAd {idfa} {canRequestAds}");

    public void ActivateVideoAd() => Calls.Add("ActivateVideoAd");

    public void DeactivateVideoAd() => Calls.Add("DeactivateVideoAd");

    public void ShowDebugger()
    {
    }

    public void CloseDebugger()
    {
    }
}
