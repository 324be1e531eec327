/*
 * Follows a rewarded video from PlayRewardedAd to its single reported end. The fake provider
 * decides whether a video is loaded and how it finishes, while the ends list collects what the
 * public event and the caller's callback receive. Two clocks matter: Host steps frames for the
 * loading overlay and the provider limits, and AdSeconds measures how long the ad was on screen.
 * The test for each ending also checks that the playing flag, overlay and sound are reset.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>How a rewarded video ends as its callers see it, once, with the sound back and the reward counted only
/// when earned or forced by 15 s on screen.</summary>
public sealed class RewardedVideoTests : AdsFixture
{
    /// <summary>
    /// Shared by the event and the callback, so one list proves both the order, event first, and
    /// that each fires once.
    /// </summary>
    private readonly List<string> ends = [];

    public RewardedVideoTests()
    {
        Ads.OnRewardedAdClosed += (result, detail) => ends.Add($"event {result}/{detail}");
        // The hint pop-up holds the game still while its video runs.
        Time.TimeScale = 0f;
    }

    private void Play() => Ads.PlayRewardedAd("CatHint", (result, detail) => ends.Add($"callback {result}/{detail}"));

    /// <summary>
    /// Plays an already loaded video through to its end. Moving AdSeconds instead of stepping
    /// frames sets the on-screen time exactly, which the 15 s boundary cases depend on.
    /// </summary>
    private void ShowAndEnd(double secondsOnScreen, RewardedAdResult reported, VideoAdErrorDetail detail = VideoAdErrorDetail.None)
    {
        Provider.RewardedLoaded = true;
        Play();
        Assert.True(Provider.IsRewardedOnScreen);
        Assert.True(SoundSuspended);
        AdSeconds += secondsOnScreen;
        Provider.EndRewarded(reported, detail);
    }

    private BaseVideoLoading Overlay => EngineObject.FindFirstObjectByType<BaseVideoLoading>()!;

    /// <summary>
    /// At 15 s on screen the result becomes Finished whatever the provider reports, but the error
    /// detail is kept: a Network failure after 15.5 s is seen as Finished/Network. At 14.9 s a
    /// Canceled report stays Canceled and earns nothing.
    /// </summary>
    public static TheoryData<string, string, bool> Endings => new()
    {
        // how it ends, what the callers see, whether the reward is given
        { "reward earned", "Finished/None", true },
        { "closed early", "Canceled/None", false },
        { "closed after 15 s", "Finished/None", true },
        { "closed after 14.9 s", "Canceled/None", false },
        { "failed after 15 s", "Finished/Network", true },
        { "failed to show", "Failed/Network", false },
        { "cancel button", "Canceled/None", false },
        { "30 s without an ad", "Timeout/NoFill", false },
        { "no loading overlay", "Timeout/Unspecified", false },
        { "provider not started", "Failed/NoFill", false },
        { "paused during it", "Finished/None", true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheMappingTable(string how, string seen, bool rewarded)
    {
        switch (how)
        {
            case "reward earned":
                ShowAndEnd(3, RewardedAdResult.Finished);
                break;
            case "closed early":
                ShowAndEnd(3, RewardedAdResult.Canceled);
                break;
            case "closed after 15 s":
                ShowAndEnd(15, RewardedAdResult.Canceled);
                break;
            case "closed after 14.9 s":
                ShowAndEnd(14.9, RewardedAdResult.Canceled);
                break;
            case "failed after 15 s":
                ShowAndEnd(15.5, RewardedAdResult.Failed, VideoAdErrorDetail.Network);
                break;
            case "failed to show":
                ShowAndEnd(0, RewardedAdResult.Failed, VideoAdErrorDetail.Network);
                break;
            case "cancel button":
                Play();
                Host.RunSeconds(2f);
                // Closing the overlay as cancelled must also withdraw the request from the
                // provider, or a video could still start after the caller was told it had ended.
                Overlay.Close(isCancel: true);
                Assert.Contains("CancelRewardedAd", Provider.Calls);
                break;
            case "30 s without an ad":
                // The provider's last load error becomes the detail of the timeout, giving
                // Timeout/NoFill; without one the detail is None.
                Provider.LastLoadError = VideoAdErrorDetail.NoFill;
                Play();
                Host.RunSeconds(29.5f);
                Assert.Empty(ends);
                // 29.5 s plus 0.6 s passes the 30 s limit, so the end falls between the two
                // checks.
                Host.RunSeconds(0.6f);
                Assert.False(Provider.IsWaitingForRewarded);
                break;
            case "no loading overlay":
                // Without the overlay there is nothing to wait behind, so the request ends at once
                // instead of waiting out the 30 s.
                Templates.Missing.Add(AdManager.VideoLoadingTemplateName);
                Play();
                break;
            case "provider not started":
                Provider.Started = false;
                Play();
                break;
            case "paused during it":
                Provider.RewardedLoaded = true;
                Play();
                Pause();
                Host.Step();
                Resume();
                // Returning to the app must not bring the sound back while the ad is still on
                // screen; that waits for the ad's end.
                Assert.True(SoundSuspended);
                Provider.EndRewarded(RewardedAdResult.Finished);
                break;
        }
        Host.Step();

        Assert.Equal(["event " + seen, "callback " + seen], ends);
        Assert.False(Ads.IsPlayingRewardedAd);
        Assert.False(Ads.IsShownVideoLoading);
        Assert.False(SoundSuspended);
        // The reward event is the prefix RV- followed by the placement name passed to
        // PlayRewardedAd.
        Assert.Equal(rewarded ? ["RV-CatHint"] : [], Events);
    }

    [Fact]
    public void AVideoThatBecomesReadyBehindTheOverlayPlaysAndTheOverlayCloses()
    {
        Play();
        Assert.True(Ads.IsShownVideoLoading);
        Host.RunSeconds(5f);
        Provider.RewardedLoaded = true;
        Host.Step();
        Assert.False(Ads.IsShownVideoLoading);
        Assert.True(Provider.IsRewardedOnScreen);
        // Runs past the overlay's 30 s limit to show that its timeout no longer applies once the
        // video has started.
        Host.RunSeconds(40f);
        Assert.Empty(ends);
        Provider.EndRewarded(RewardedAdResult.Finished);
        Assert.Equal(["event Finished/None", "callback Finished/None"], ends);
    }

    [Fact]
    public void TheOverlaysWaitCountsOnlyWhileTheAppIsInTheForeground()
    {
        Play();
        Host.RunSeconds(20f);
        Pause();
        Host.RunSeconds(20f);
        Resume();
        // 20 s before the pause and 9 s after make 29 s; the 20 s away do not count. Another 1.2 s
        // brings it to 30.2 s and the timeout.
        Host.RunSeconds(9f);
        Assert.Empty(ends);
        Host.RunSeconds(1.2f);
        Assert.Equal(["event Timeout/None", "callback Timeout/None"], ends);
    }

    /// <summary>
    /// The refused request fails through its own callback and does not raise the shared event,
    /// since listeners would take that as the end of the running video. The first video then
    /// finishes normally and gives the one reward.
    /// </summary>
    [Fact]
    public void ARequestWhileOneIsPlayingCallsOnlyItsOwnCallerBack()
    {
        Provider.RewardedLoaded = true;
        Play();
        var second = new List<string>();
        Ads.PlayRewardedAd("ItemHint", (result, _) => second.Add(result.ToString()));
        Assert.Equal(["Failed"], second);
        Assert.Empty(ends);
        Provider.EndRewarded(RewardedAdResult.Finished);
        Assert.Equal(["event Finished/None", "callback Finished/None"], ends);
        Assert.Equal(["RV-CatHint"], Events);
    }

    [Fact]
    public void ARequestWhileTheAppIsAwayEndsAtOnceAsFailed()
    {
        Pause();
        Play();
        Resume();
        Assert.Equal(["event Failed/None", "callback Failed/None"], ends);
        // The request is turned down before it reaches the provider, so no video is left waiting
        // to appear on return.
        Assert.DoesNotContain("PlayRewardedAd", Provider.Calls);
        Assert.False(Ads.IsPlayingRewardedAd);
    }

    [Fact]
    public void AProviderThatNeverAnswersIsCutOff()
    {
        Provider.Silent = true;
        Play();
        // Half a second past the limit. The manager then ends the request itself and tells the
        // provider to cancel.
        Host.RunSeconds(AdManager.ProviderAnswerLimitSec + 0.5f);
        Assert.Equal(["event Failed/Unspecified", "callback Failed/Unspecified"], ends);
        Provider.Silent = false;
        Assert.Contains("CancelRewardedAd", Provider.Calls);
    }

    [Fact]
    public void AfterTheReturnFromTheAdItsEndMustFollowSoon()
    {
        Provider.RewardedLoaded = true;
        Play();
        Pause();
        AdSeconds += 20;
        Resume();
        // The limit runs from the return to the app: half a second short of it nothing has ended,
        // and one more second passes it.
        Host.RunSeconds(AdManager.ProviderAnswerLimitSec - 0.5f);
        Assert.Empty(ends);
        Host.RunSeconds(1f);
        // Shown for 20 s, so the cut-off video still earns its reward.
        Assert.Equal(["event Finished/Unspecified", "callback Finished/Unspecified"], ends);
        Assert.False(SoundSuspended);
    }
}
