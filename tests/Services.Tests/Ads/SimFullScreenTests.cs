/*
 * Checks what happens from Show to the close of simulated interstitial and rewarded ads. The
 * constructor starts the network with a load delay of 0.2 seconds; the private Show method then
 * loads an ad, records its events and shows it. The ad's events, the reward and the application's
 * pause and focus notices all go into the world's one Course list, so comparing that list checks
 * their order across sources. Tests change the shared settings object before the step that should
 * be affected.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Ads;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Tests.Ads;

/// <summary>Interstitial and rewarded ads on screen: the order of their notices, the countdown, the close button,
/// early closes and failed shows, and the overlay in front of everything.</summary>
public sealed class SimFullScreenTests : IDisposable
{
    private readonly SimAdsSettings settings = new() { LoadDelaySeconds = 0.2 };
    private readonly AdsWorld world;

    public SimFullScreenTests()
    {
        world = new AdsWorld(settings);
        world.Start();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The game resumes before it hears that the ad closed. At the opening the order is focus and
    /// then pause; here it is mirrored.
    /// </summary>
    private static readonly string[] Closing = ["pause False", "focus True", "closed"];

    /// <summary>
    /// Recording starts after the load and before the show, because "opened" and the notices that
    /// follow would otherwise be missed. The reward comes through the callback given to Show, not
    /// through an event.
    /// </summary>
    private SimFullScreenAd Show(string kind)
    {
        SimFullScreenAd ad = kind == "rewarded" ? world.LoadRewarded() : world.LoadInterstitial();
        world.Record(ad);
        if (ad is SimRewardedAd rewarded)
        {
            rewarded.Show(r => world.Course.Add("reward " + r.Amount));
        }
        else
        {
            ((SimInterstitialAd)ad).Show();
        }
        return ad;
    }

    private static List<string> Expected(params string[][] parts) => [.. parts.SelectMany(p => p)];

    [Theory]
    [InlineData("rewarded", 5.0, "paid 10000 USD", "reward 1")]
    [InlineData("interstitial", 3.0, "paid 5000 USD", null)]
    public void A_shown_ad_covers_the_game_counts_down_on_real_time_and_closes_by_its_button(string kind, double closeAfter, string paid, string? reward)
    {
        // The game's own clock stands still while an ad plays; the ad's must not.
        Time.TimeScale = 0f;
        var ad = Show(kind);
        Assert.True(ad.IsOnScreen);
        Assert.False(ad.CanShowAd());
        world.Host.Step();
        Assert.Equal(Expected(["opened", "impression", paid, "focus False", "pause True"]), world.Course);
        Assert.True(world.Host.World.IsPaused);

        // The wait is measured in unscaled time, as the game clock is stopped. The button is due
        // after 5 seconds for a rewarded ad and 3 for an interstitial, with a little slack for
        // whole frames.
        var waited = world.RunUntil(() => ad.CloseButton is not null);
        Assert.InRange(waited, closeAfter - 0.05, closeAfter + 0.1);
        Assert.Equal(reward is not null, ad.RewardGranted);
        // The end of the countdown only brings the button: a second later the ad must still be on
        // screen, waiting for the tap.
        world.RunSeconds(1f);
        Assert.True(ad.IsOnScreen);
        world.Tap(ad.CloseButton!);

        Assert.False(ad.IsOnScreen);
        Assert.Null(world.Sdk.ShowingAd);
        var course = Expected(["opened", "impression", paid, "focus False", "pause True"], reward is null ? [] : [reward], Closing);
        Assert.Equal(course, world.Course);
        Assert.False(world.Host.World.IsPaused);
        // The overlay is looked up by name only after one more frame, which gives its removal time
        // to take effect.
        world.Host.Step();
        Assert.Null(GameObject.Find("SimAds " + kind + " overlay"));
    }

    [Fact]
    public void A_tap_where_the_close_button_will_be_does_nothing_before_it_appears_but_a_tap_on_the_ad_is_a_click()
    {
        var ad = Show("interstitial");
        world.Host.Step();
        var closeArea = ((RectTransform)ad.OverlayObject!.Transform.Find("Backdrop")!.Find("Close")!).GameObject;

        // The button is switched on just long enough to measure where it will be, and off again
        // before the tap, so the tap meets the overlay as the player would.
        closeArea.SetActive(true);
        var screenCentre = ScreenPixels.Of((RectTransform)closeArea.Transform)!.Value;
        closeArea.SetActive(false);
        world.TapAt(screenCentre.CenterX, screenCentre.CenterY);
        world.TapAt(320, 560);

        Assert.True(ad.IsOnScreen);
        // Both taps count as clicks on the ad: the hidden button neither closes it nor swallows
        // the tap on its place.
        Assert.Equal(2, world.Course.Count(c => c == "clicked"));
        Assert.DoesNotContain("closed", world.Course);
    }

    [Theory]
    [InlineData("rewarded", 2.0, false)]
    [InlineData("rewarded", 6.0, true)]
    [InlineData("interstitial", 1.0, false)]
    public void With_videos_closed_early_the_ad_closes_itself_at_the_set_time_with_the_reward_only_if_it_came_first(string kind, double after, bool rewarded)
    {
        settings.CloseVideosEarly = true;
        // The rewarded countdown lasts 5 seconds: closing at 2 comes before the reward, and
        // closing at 6 comes after it. An interstitial has no reward at any time.
        settings.EarlyCloseAfterSeconds = after;
        var ad = Show(kind);

        var waited = world.RunUntil(() => !ad.IsOnScreen);

        Assert.InRange(waited, after - 0.05, after + 0.1);
        Assert.Equal(rewarded, ad.RewardGranted);
        Assert.Equal(rewarded, world.Course.Contains("reward 1"));
        Assert.Equal(Closing, world.Course.TakeLast(3));
        Assert.True(world.Logs.Contains("closed early"));
    }

    [Theory]
    [InlineData("forced show error")]
    [InlineData("shown twice")]
    [InlineData("destroyed")]
    [InlineData("another on screen")]
    public void A_show_that_cannot_happen_fails_in_a_later_frame_without_an_overlay_or_notices(string why)
    {
        SimInterstitialAd? other = null;
        if (why == "another on screen")
        {
            other = world.LoadInterstitial();
            other.Show();
        }
        var ad = world.LoadRewarded();
        world.Record(ad);
        settings.ForcedShowErrorCode = why == "forced show error" ? SimAdErrors.InvalidRequest : -1;
        if (why == "shown twice")
        {
            // The first show fails on the forced error and uses the ad up. The step delivers that
            // failure, and the setting goes back to -1 so that the second show can fail only
            // because the ad was already used.
            settings.ForcedShowErrorCode = SimAdErrors.NetworkError;
            ad.Show(_ => { });
            world.Host.Step();
            settings.ForcedShowErrorCode = -1;
        }
        if (why == "destroyed")
        {
            ad.Destroy();
        }

        // Drops what the preparation wrote, such as the first failure or the notices caused by the
        // other ad.
        world.Course.Clear();
        ad.Show(_ => world.Course.Add("reward"));
        // Still empty right after Show: the failure must not be raised inside the call, and it is
        // read only after frames have run.
        Assert.Empty(world.Course);
        world.RunSeconds(1f);

        // A forced error is passed on with its own code, while the other three reasons share the
        // internal error.
        var expectedCode = why == "forced show error" ? SimAdErrors.InvalidRequest : SimAdErrors.InternalError;
        Assert.Equal(["failed " + expectedCode], world.Course);
        Assert.False(ad.IsOnScreen);
        Assert.False(ad.CanShowAd());
        // The ad already on screen must stay the one showing; in the other cases other is null, so
        // no ad may be showing.
        Assert.Same(other, world.Sdk.ShowingAd);
    }

    [Fact]
    public void The_overlay_is_the_front_most_target_everywhere_also_over_a_banner()
    {
        var banner = (SimBannerView)world.Sdk.CreateBannerView("unit", AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        var clicks = 0;
        banner.Clicked += () => clicks++;
        banner.LoadAd(new AdRequest());
        world.RunSeconds(0.5f);
        Assert.NotNull(banner.Placeholder);

        var ad = Show("rewarded");
        world.Host.Step();

        // Tries two opposite corners, the middle and a point in the bottom strip, where the loaded
        // banner would otherwise take the tap.
        foreach (var (x, y) in new[] { (1f, 1f), (320f, 560f), (639f, 1110f), (320f, 1100f) })
        {
            Assert.True(PointerTap.IsWithin(world.FrontHitAt(x, y), ad.OverlayObject), $"({x}, {y})");
        }
        world.TapAt(320, 1100);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void An_ad_destroyed_while_on_screen_still_runs_to_its_close()
    {
        var ad = Show("interstitial");
        world.Host.Step();
        // Destroy before a show makes the show fail, but once the ad is on screen it must still
        // bring its close button and the closing notices, or the game would stay paused.
        ad.Destroy();

        world.RunUntil(() => ad.CloseButton is not null);
        world.Tap(ad.CloseButton!);

        Assert.Equal(Closing, world.Course.TakeLast(3));
    }
}
