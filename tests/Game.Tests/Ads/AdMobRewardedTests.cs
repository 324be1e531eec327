/*
 * Runs rewarded ads through the ad manager on a simulated SDK with the game clock stopped, and
 * checks that each play ends exactly once with the right result. The first tests start from a
 * loaded ad; the later ones force a load failure first, so that the play has to wait behind the
 * loading overlay, gives up, or is cancelled. Play returns the log position from which Course
 * reads the notices, and `ends` collects what the callers were told.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Tests.Online;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Each rewarded play through the mobile-ad SDK provider reaches the ad manager as one course of paired
/// notices over the simulated network, with the game held still as the hint pop-up holds it.</summary>
public sealed class AdMobRewardedTests : AdMobWorld, IClassFixture<AppServerFixture>
{
    /// <summary>
    /// One play adds two entries, first from the closed event and then from the callback; a third
    /// would mean the end was reported twice.
    /// </summary>
    private readonly List<string> ends = [];

    public AdMobRewardedTests(AppServerFixture fixture)
        : base(fixture.Server)
    {
        Ads.OnRewardedAdClosed += (result, detail) => ends.Add(result + "/" + detail);
        // With the scale at 0, loads, closes and delays only move on if they use real time.
        Time.TimeScale = 0f;
    }

    private int Play()
    {
        var from = Logs.Lines.Count;
        Ads.PlayRewardedAd("CatHint", (result, detail) => ends.Add("callback " + result + "/" + detail));
        return from;
    }

    /// <summary>
    /// Waits for both entries; the small delta keeps the clock fine-grained enough for the short
    /// delays involved.
    /// </summary>
    private void UntilEnded() => StepUntil(() => ends.Count == 2, "the end", delta: 1f / 30f);

    public static TheoryData<string, string, string[]> Shown => new()
    {
        // how the shown ad ends; what the callers see; the notices in between the play and its end
        { "reward earned, then closed", "Finished/None", ["RV_LD", "RV_LD { Name: SimAdsAdapter, Id: sim-n }"] },
        { "closed before the reward", "Canceled/None", ["RV_LD", "RV_LD { Name: SimAdsAdapter, Id: sim-n }"] },
        { "failed to show", "Failed/Unspecified", ["RV_LD"] },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void A_shown_rewarded_ad_ends_once_as_its_close_and_reward_say(string how, string seen, string[] between)
    {
        StartAndLoadVideos();
        switch (how)
        {
            case "reward earned, then closed":
                Sdk.Settings.CloseVideosEarly = true;
                break;
            case "closed before the reward":
                Sdk.Settings.CloseVideosEarly = true;
                // Closing after 0.2 s comes before the reward is earned, so the play counts as
                // Canceled and not Finished.
                Sdk.Settings.EarlyCloseAfterSeconds = 0.2;
                break;
            default:
                // Show error 1 has no detail of its own and is reported as Unspecified.
                Sdk.Settings.ForcedShowErrorCode = 1;
                break;
        }

        var from = Play();
        UntilEnded();
        // Runs on past the end so that a second report would show up in `ends`.
        Host.RunSeconds(0.5f, 1f / 30f);

        Assert.Equal([seen, "callback " + seen], ends);
        // In the failed case the next ad's load may or may not complete within the extra half
        // second, so its adapter line is left out of the comparison.
        Assert.Equal(["CloseVideoLoading", "RV_PLY", .. between, "CloseVideoLoading", "DidPlayRewardedAd " + seen, "RV_CLS"],
            Course(from).Where(c => !(how == "failed to show" && c.StartsWith("RV_LD {", StringComparison.Ordinal))));
        // Only an earned reward sends the analytics event.
        Assert.Equal(seen == "Finished/None", Recorded.Calls.Contains("event RV-CatHint"));
        Assert.False(Ads.IsPlayingVideoAd);
    }

    [Fact]
    public void A_closed_ad_is_reported_one_second_of_real_time_after_its_close()
    {
        StartAndLoadVideos();
        Sdk.Settings.CloseVideosEarly = true;

        Play();
        StepUntil(() => LoggedCount("リワード動画が閉じられた。isGiveReward: True") == 1, "the close", delta: 1f / 30f);
        var closedAt = Host.World.Clock.RealtimeSinceStartup;
        UntilEnded();

        // The report's own log time is used rather than the moment the loop stopped. The range
        // allows for a frame of 1/30 s on top of the second.
        var reportedAt = TimedLines.Last(l => l.Message.Contains("ClosedRewardedAd() @ VideoResult: Hidden, isGiveReward: True", StringComparison.Ordinal)).Time;
        Assert.InRange(reportedAt - closedAt, 0.99, 1.1);
    }

    [Fact]
    public void Without_an_ad_the_play_waits_behind_the_loading_overlay_until_one_has_loaded()
    {
        Sdk.Settings.ForcedLoadErrorCode = 2;
        StartSdk();
        // A retry count of 1 shows the first load has failed, so the play below surely finds no
        // ad.
        StepUntil(() => AdMob.RetryLoadAttemptRV == 1, "the failed load");
        // Clears the forced error, so the pending retry can load the ad the play waits for.
        Sdk.Settings.ForcedLoadErrorCode = -1;
        Sdk.Settings.CloseVideosEarly = true;

        var from = Play();
        // Only the overlay appears at first; RV_PLY follows once an ad has loaded and the overlay
        // has closed.
        Assert.Equal(["ShowVideoLoading"], Course(from));
        Assert.True(Ads.IsShownVideoLoading);
        UntilEnded();

        Assert.Equal(["Finished/None", "callback Finished/None"], ends);
        // The interstitial's own retries run beside it.
        Assert.Equal(["ShowVideoLoading", "RV_LD", "RV_LD { Name: SimAdsAdapter, Id: sim-n }", "CloseVideoLoading", "RV_PLY"],
            Course(from).Where(c => !c.StartsWith("IS_", StringComparison.Ordinal)).Take(5));
    }

    [Fact]
    public void Without_an_ad_and_without_the_loading_overlay_the_play_times_out_at_once()
    {
        Sdk.Settings.ForcedLoadErrorCode = 2;
        StartSdk();
        StepUntil(() => AdMob.RetryLoadAttemptRV == 1, "the failed load");
        // Without its template the overlay cannot be built, so there is nothing to wait behind and
        // the play ends as Timeout before any step.
        Templates.Missing.Add(AdManager.VideoLoadingTemplateName);

        var from = Play();

        Assert.Equal(["Timeout/Unspecified", "callback Timeout/Unspecified"], ends);
        Assert.Equal(["ShowVideoLoading", "CloseVideoLoading", "DidPlayRewardedAd Timeout/Unspecified", "RV_CLS"], Course(from));
    }

    [Fact]
    public void A_play_given_up_behind_the_loading_overlay_is_never_reported_or_shown_by_the_provider()
    {
        Sdk.Settings.ForcedLoadErrorCode = 2;
        StartSdk();
        StepUntil(() => AdMob.RetryLoadAttemptRV == 1, "the failed load");
        Play();
        Assert.True(Ads.IsShownVideoLoading);

        // Cancelling the overlay ends the play towards the callers, while the provider's load
        // retries carry on.
        EngineObject.FindFirstObjectByType<BaseVideoLoading>()!.Close(isCancel: true);
        Sdk.Settings.ForcedLoadErrorCode = -1;
        // An ad that arrives after the cancellation must stay unused; the two seconds below give a
        // late show or report time to appear.
        StepUntil(AdMob.IsReadyRewardedAd, "an ad loaded after all", delta: 1f / 30f);
        Host.RunSeconds(2f, 1f / 30f);

        Assert.Equal(["Canceled/None", "callback Canceled/None"], ends);
        Assert.Null(Sdk.ShowingAd);
        Assert.Equal(0, LoggedCount("ClosedRewardedAd()"));
        Assert.False(Ads.IsShownVideoLoading);
        // Cancelling again, with nothing waiting, changes nothing.
        AdMob.CancelRewardedAd();
        Assert.Equal(2, ends.Count);
    }
}
