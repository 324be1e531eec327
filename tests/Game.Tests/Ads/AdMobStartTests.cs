/*
 * Covers the start of the ad provider against a local app server: fetching the ad-unit ids, the
 * checks that hold the SDK back, the consent values, and the retry after a bad reply. The SDK
 * needs both the ids and the manager's set-up, and these may arrive in either order, so the tests
 * force each order and count the log lines of every start attempt. Each test builds its own
 * AdMobWorld, whereas the server comes from the shared fixture; changed replies are therefore
 * limited with Times(1) where the normal reply must follow.
 */
using Kurunoki.AppServer;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.AdMob;
using Kurunoki.Game.Tests.Online;
using Kurunoki.Services.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>How the mobile-ad SDK provider gets its ad-unit ids from the app server and when it starts the SDK:
/// exactly once, after both the ids and the ad manager's set-up, with the consent values of each network, and never
/// in a run whose consent answer is false.</summary>
public sealed class AdMobStartTests(AppServerFixture fixture) : IClassFixture<AppServerFixture>
{
    /// <summary>
    /// Logged by a start attempt made before the manager's set-up has run.
    /// </summary>
    private const string NoSetUp = "[AdMob]: InitCheck() @ IDFA が未取得のためスキップします。";
    /// <summary>
    /// Logged by a start attempt that finds no banner id yet.
    /// </summary>
    private const string FirstMissing = "[AdMob]: InitCheck() @ バナー用 AdUnitID が未取得のためスキップします。";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sdk_starts_exactly_once_right_after_the_later_of_the_ids_and_the_set_up(bool idsFirst)
    {
        using var world = new AdMobWorld(fixture.Server);
        if (idsFirst)
        {
            // The reply's own start attempt finds no set-up yet.
            world.StepUntil(() => world.LoggedCount(NoSetUp) == 1, "the ids");
        }
        else
        {
            // Holds back one reply by 400 ms, so the set-up surely comes before the ids.
            fixture.Server.Replies.Set(AppServerEndpoint.AdUnitIds, ReplyFault.Slow(TimeSpan.FromMilliseconds(400)).Times(1));
        }

        world.StartSdk();

        Assert.Equal(1, world.LoggedCount("[AdMob]: InitSDK() @ AdMob SDK 初期化開始..."));
        // With the set-up first, three attempts stop at the missing banner id before the reply
        // lets one through; with the ids first, none does.
        Assert.Equal(idsFirst ? 0 : 3, world.LoggedCount(FirstMissing));
        // The start is only begun at this point; its completion is logged within the next second.
        world.Run(1f);
        Assert.Equal(1, world.LoggedCount("[AdMob]: InitSDK() @ AdMob SDK 初期化完了。"));
        Assert.Equal(1, world.LoggedCount("[AdMob]:  InitSDK() @ AdMob SDK Adapter: SimAdsAdapter is initialized."));
        Assert.True(world.Sdk.IsInitialized);
        Assert.True(world.Sdk.RaiseAdEventsOnMainThread);
        // Both orders cost a single request, so the set-up does not ask for the ids again.
        var request = Assert.Single(world.Server.Received.Of(AppServerEndpoint.AdUnitIds));
        Assert.Equal(("GET", "/api_v1/get_admob_medi.php?app_id=200"), (request.Method, request.PathAndQuery));
        Assert.Equal(("sim-banner", "sim-rectangle", "sim-interstitial", "sim-rewarded"), world.AdMob.AdUnitIds);
        // The request component is gone once its reply was read.
        Assert.Null(world.AdMob.GameObject.GetComponent<Kurunoki.Game.Online.ApiHelper>());
    }

    [Fact]
    public void Each_network_is_given_its_consent_values_in_order_before_the_start()
    {
        using var world = new AdMobWorld(fixture.Server);

        world.StartSdk();

        // The comparison covers the order as well as the values, so reordering the networks or
        // their two entries fails here.
        Assert.Equal(
        [
            new ConsentValue(SimMediationConsent.AppLovin, "has-user-consent", "true"),
            new ConsentValue(SimMediationConsent.AppLovin, "do-not-sell", "true"),
            new ConsentValue(SimMediationConsent.IronSource, "consent", "true"),
            new ConsentValue(SimMediationConsent.IronSource, "do_not_sell", "true"),
            new ConsentValue(SimMediationConsent.ThirdNetwork, "gdpr.consent", "true"),
            new ConsentValue(SimMediationConsent.ThirdNetwork, "privacy.consent", "true"),
        ], world.Sdk.Consent.Values);
    }

    [Fact]
    public void A_run_whose_consent_answer_is_false_starts_no_sdk_and_every_play_fails_at_once()
    {
        using var world = new AdMobWorld(fixture.Server);
        var ends = new List<string>();
        world.Ads.OnInterstitialClosed += (r, d) => ends.Add("IS " + r + "/" + d);

        world.StartSdk(canRequestAds: false);
        world.Run(2f);

        Assert.True(world.Logged(Kurunoki.Engine.Diagnostics.LogLevel.Debug, "[AdMob]: InitSDK() @ 広告のリクエストが許可されていない。"));
        Assert.False(world.Sdk.IsInitialized);
        // Refusal is noticed before the consent values are handed over, so none reach the SDK.
        Assert.Empty(world.Sdk.Consent.Values);
        Assert.Empty(world.Sdk.BannerViews);
        // This flag stays true after a refusal, so it does not mean that an SDK is about to come
        // up.
        Assert.True(world.AdMob.IsInitializingSdk);
        Assert.False(world.Ads.isAvailableInterAdWebView);

        world.Ads.PlayRewardedAd("CatHint", (r, d) => ends.Add("RV " + r + "/" + d));
        world.Ads.PlayInterstitial("SceneChange", null);

        // Both end without a step and with different details: NoFill for the rewarded ad, None for
        // the interstitial.
        Assert.Equal(["RV Failed/NoFill", "IS Failed/None"], ends);
        Assert.DoesNotContain("RV_PLY", world.Course());
        Assert.DoesNotContain("IS_PLY", world.Course());
        Assert.False(world.Ads.IsPlayingVideoAd);
    }

    /// <summary>
    /// The rows pin the parsing rules. Line breaks are removed and a pair splits at its first "=",
    /// so "r=1" survives as a value. An empty value becomes null without a warning, a missing key
    /// becomes null with one, and of a repeated key the first value wins. Unknown keys such as
    /// "other" are passed over silently.
    /// </summary>
    public static TheoryData<string, string?[], string[]> Replies => new()
    {
        // reply; the ids read (banner, rectangle, interstitial, rewarded); warnings
        {
            "admb_in_and=i1&admb_re_and=r1&admb_ban_and=b1&admb_rec_and=c1",
            ["b1", "c1", "i1", "r1"], []
        },
        {
            "admb_in_and=i\r\n1\r\n&admb_re_and=r=1&admb_ban_and=b1&admb_rec_and=c1&",
            ["b1", "c1", "i1", "r=1"], []
        },
        {
            "admb_in_and=&admb_re_and=r1&admb_ban_and=b1&admb_rec_and=c1",
            ["b1", "c1", null, "r1"], []
        },
        {
            "admb_re_and=r1&admb_ban_and=b1",
            ["b1", null, null, "r1"],
            ["受信データに admb_in_and が見つかりませんでした。", "受信データに admb_rec_and が見つかりませんでした。"]
        },
        {
            "junk&admb_in_and=i1&admb_in_and=i2&admb_re_and=r1&admb_ban_and=b1&admb_rec_and=c1&other=x",
            ["b1", "c1", "i1", "r1"], ["without \"=\" is skipped: junk", "admb_in_and is given twice; the first is kept."]
        },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_ids_are_read_from_the_pairs_of_the_reply(string reply, string?[] ids, string[] warnings)
    {
        using var world = new AdMobWorld(fixture.Server);
        // Removes whatever the world logged while being built, so the warnings counted below come
        // from the parsing alone.
        world.Logs.Clear();

        world.AdMob.SetAdUnitIdsFrom(reply);

        Assert.Equal((ids[0], ids[1], ids[2], ids[3]), world.AdMob.AdUnitIds);
        var warned = world.Logs.Lines.Where(l => l.Level == Kurunoki.Engine.Diagnostics.LogLevel.Warning).Select(l => l.Message).ToList();
        // The count is checked too, so an unexpected extra warning also fails the test.
        Assert.Equal(warnings.Length, warned.Count);
        foreach (var warning in warnings)
        {
            Assert.Contains(warned, w => w.StartsWith("[AdMob]: SetAdUnitIdsFrom() @ ", StringComparison.Ordinal) && w.Contains(warning, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_empty_video_id_keeps_the_sdk_from_starting_and_every_attempt_says_why()
    {
        using var world = new AdMobWorld(fixture.Server);
        // An empty interstitial id is enough to hold the whole SDK back, although the other three
        // are present.
        fixture.Server.Replies.Set(AppServerEndpoint.AdUnitIds,
            ReplyFault.Text("admb_in_and=&admb_re_and=r1&admb_ban_and=b1&admb_rec_and=c1"));
        world.StepUntil(() => world.LoggedCount(NoSetUp) == 1, "the ids");

        world.Ads.Setup("idfa-0001", true);
        world.Run(1f);

        // Each of the three attempts after the set-up logs its own reason, and none of them begins
        // the start.
        Assert.Equal(3, world.LoggedCount("[AdMob]: InitCheck() @ 動画広告用 AdUnitID が未取得のためスキップします。"));
        Assert.False(world.AdMob.IsInitializingSdk || world.AdMob.IsInitializedSdk);
        Assert.False(world.Sdk.IsInitialized);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("server error")]
    public void An_empty_or_failed_reply_is_asked_again_after_ten_seconds(string fault)
    {
        using var world = new AdMobWorld(fixture.Server);
        // Only the first reply is bad; the second request gets the server's normal answer.
        fixture.Server.Replies.Set(AppServerEndpoint.AdUnitIds, (fault == "empty" ? ReplyFault.Empty : ReplyFault.Status(500)).Times(1));
        world.StepUntil(() => world.IdRequests == 1 && world.Logged(Kurunoki.Engine.Diagnostics.LogLevel.Warning, fault == "empty" ? "受信データが不正なのでリトライ。" : "Request is error."),
            "the first answer");

        // 9.5 s is still too early for the retry, and 9.5 + 0.6 = 10.1 s is just past the ten
        // seconds.
        world.Run(9.5f);
        Assert.Equal(1, world.IdRequests);
        world.Run(0.6f);
        world.StepUntil(() => world.AdMob.AdUnitIds.Banner is not null, "the second answer");

        Assert.Equal(2, world.IdRequests);
        // The ids from the second answer must be good enough for a normal start.
        world.StartSdk();
        Assert.True(world.AdMob.IsInitializedSdk);
    }

    /// <summary>
    /// -1 stands for no error, 0 and 2 both give Network, and 3 gives NoFill. Codes without a
    /// mapping, above or below the range, fall back to Unspecified, as 4 and -2 show.
    /// </summary>
    [Theory]
    [InlineData(-1, VideoAdErrorDetail.None)]
    [InlineData(0, VideoAdErrorDetail.Network)]
    [InlineData(1, VideoAdErrorDetail.Unspecified)]
    [InlineData(2, VideoAdErrorDetail.Network)]
    [InlineData(3, VideoAdErrorDetail.NoFill)]
    [InlineData(4, VideoAdErrorDetail.Unspecified)]
    [InlineData(-2, VideoAdErrorDetail.Unspecified)]
    public void Sdk_error_codes_map_to_the_managers_details(int code, VideoAdErrorDetail detail) =>
        Assert.Equal(detail, GoogleAdMob.ConvertErrorCode(code));
}
