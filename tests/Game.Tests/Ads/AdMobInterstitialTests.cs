/*
 * Plays interstitials through the ad manager on a simulated SDK and compares what the caller sees
 * with the notices in the log. Forced error codes and early closing in Sdk.Settings choose how a
 * play ends, and have to be set before the load or show they are meant for. Play marks the place
 * in the log, StepUntil runs frames until the end arrives, and Course reads the notices from that
 * mark on.
 */
using Kurunoki.Game.Ads;
using Kurunoki.Game.Tests.Online;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Each interstitial play through the mobile-ad SDK provider reaches the ad manager as one course of paired
/// notices, over the simulated network: shown and closed, failed to show, or not loaded at all.</summary>
public sealed class AdMobInterstitialTests : AdMobWorld, IClassFixture<AppServerFixture>
{
    /// <summary>
    /// Takes one entry from the closed event and one from the play's own callback, in the order
    /// they fire, so a finished play leaves exactly two.
    /// </summary>
    private readonly List<string> ends = [];

    public AdMobInterstitialTests(AppServerFixture fixture)
        : base(fixture.Server)
    {
        Ads.OnInterstitialClosed += (result, detail) => ends.Add(result + "/" + detail);
    }

    private int Play()
    {
        // Taken before the play, so that notices from start-up and the first loads stay out of the
        // compared course.
        var from = Logs.Lines.Count;
        Ads.PlayInterstitial("SceneChange", () => ends.Add("callback"));
        return from;
    }

    [Fact]
    public void A_shown_interstitial_that_closes_is_finished_and_the_next_one_loads()
    {
        StartAndLoadVideos();
        Sdk.Settings.CloseVideosEarly = true;

        var from = Play();
        StepUntil(() => Sdk.ShowingAd is not null, "the ad on screen");
        // Opening the ad stamps the interstitial clock again, so almost nothing has elapsed.
        Assert.True(AdMob.GetElapsedSecInterstitial() < 0.01f);
        StepUntil(() => ends.Count == 2, "the end", delta: 1f / 30f);
        StepUntil(AdMob.IsReadyInterstitial, "the next ad", delta: 1f / 30f);

        Assert.Equal(["Finished/None", "callback"], ends);
        Assert.Equal(["IS_PLY", "ShowPreInter", "IS_LD", "ClosePreInter", "DidPlayInterstitial Finished/None", "IS_CLS",
            "IS_LD { Name: SimAdsAdapter, Id: sim-n }"], Course(from));
        Assert.Contains("event IS-SceneChange", Recorded.Calls);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_is_failed_with_its_detail_and_loads_again_at_once()
    {
        StartAndLoadVideos();
        // Show error 2 is reported as Network, which gives "Failed/Network" below.
        Sdk.Settings.ForcedShowErrorCode = 2;

        var from = Play();
        StepUntil(() => ends.Count == 2, "the end", delta: 1f / 30f);

        Assert.Equal(["Failed/Network", "callback"], ends);
        Assert.Equal(["IS_PLY", "ShowPreInter", "IS_LD", "ClosePreInter", "DidPlayInterstitial Failed/Network", "IS_CLS"], Course(from));
        Assert.True(Logged(Kurunoki.Engine.Diagnostics.LogLevel.Error, "[AdMob]: OnAdFullScreenContentFailed() @ インステ動画の表示に失敗した。"));
        // The analytics event belongs to an ad that was really shown; a failed play must not count
        // as one.
        Assert.DoesNotContain("event IS-SceneChange", Recorded.Calls);
    }

    [Fact]
    public void An_interstitial_that_never_loaded_fails_at_once_with_the_last_load_error_and_shows_nothing()
    {
        Sdk.Settings.ForcedLoadErrorCode = 3;
        StartSdk();
        StepUntil(() => AdMob.GetLastLoadErrorInterstitial() == VideoAdErrorDetail.NoFill, "the failed load");
        Assert.False(Ads.IsReadyInterstitial);

        var from = Play();

        Assert.Equal(["Failed/NoFill", "callback"], ends);
        // There is no IS_PLY or ShowPreInter, because the play ends before anything starts, and it
        // does so without a single step.
        Assert.Equal(["ClosePreInter", "DidPlayInterstitial Failed/NoFill", "IS_CLS"], Course(from));
        Assert.True(Logged(Kurunoki.Engine.Diagnostics.LogLevel.Debug, "[AdMob]: インステ再生準備ができていません。"));
        Assert.Null(Sdk.ShowingAd);
    }

    [Fact]
    public void The_interstitial_clock_starts_at_creation_and_is_stamped_again_by_an_opening_and_a_reset()
    {
        // Moves the ad clock by hand, so no frames need to run.
        AdSeconds += 100;
        Assert.Equal(100f, AdMob.GetElapsedSecInterstitial(), 3);
        Assert.Equal(100f, Ads.GetLastInterSec(), 3);

        Ads.ResetLastInterSec();
        AdSeconds += 5;

        Assert.Equal(5f, AdMob.GetElapsedSecInterstitial(), 3);
        // Resetting the interstitial clock leaves the rewarded one alone: 100 + 5 = 105.
        Assert.Equal(105f, AdMob.GetElapsedSecRewardedAd(), 3);
        AdMob.ResetElapsedSecRewardedAd();
        Assert.Equal(0f, AdMob.GetElapsedSecRewardedAd(), 3);
    }
}
