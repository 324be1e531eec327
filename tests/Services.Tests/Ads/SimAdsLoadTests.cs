/*
 * Checks the answers of banner, interstitial and rewarded loads: when they come, whether they
 * carry an ad or an error, and which settings decide that. The private Load method hides the
 * difference between the banner's events and the callbacks of the full-screen ads, turning each
 * answer into one string, "ad" or the error code. One settings object is shared by the test and
 * the simulated network, so a test can change it after the world is built. Time passes only when
 * the test runs frames through AdsWorld.
 */
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Ads;

namespace Kurunoki.Services.Tests.Ads;

/// <summary>When loads answer and with what, for the three kinds of ad.</summary>
public sealed class SimAdsLoadTests : IDisposable
{
    private readonly SimAdsSettings settings = new();
    private readonly AdsWorld world;

    public SimAdsLoadTests()
    {
        world = new AdsWorld(settings);
    }

    public void Dispose() => world.Dispose();

    /// <summary>Starts one load of the kind; the answer is written to <paramref name="outcome"/>: "ad" or the error code.</summary>
    private void Load(string kind, string adUnitId, Action<string> outcome)
    {
        switch (kind)
        {
            case "banner":
                // A banner answers through events instead of a callback, so both handlers are
                // attached before LoadAd starts the load.
                var view = world.Sdk.CreateBannerView(adUnitId, AdSize.MediumRectangle, AdPosition.Center);
                view.Loaded += () => outcome("ad");
                view.LoadFailed += e => outcome(e.Code.ToString(System.Globalization.CultureInfo.InvariantCulture));
                view.LoadAd(new AdRequest().AddMediationExtras(new LineMediationExtras(EnableAdSound: false)));
                break;
            case "interstitial":
                world.Sdk.LoadInterstitialAd(adUnitId, new AdRequest(), (ad, e) => outcome(Answer(ad, e)));
                break;
            default:
                world.Sdk.LoadRewardedAd(adUnitId, new AdRequest(), (ad, e) => outcome(Answer(ad, e)));
                break;
        }
    }

    private static string Answer(IFullScreenAd? ad, AdError? error)
    {
        // The two null checks must differ: an ad with an error, or neither of them, fails the test
        // here instead of passing as a plausible answer.
        Assert.True(ad is null != (error is null), "exactly one of ad and error");
        return ad is not null ? "ad" : error!.Code.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData("banner", 0.5)]
    [InlineData("interstitial", 1.0)]
    [InlineData("rewarded", 2.0)]
    public void A_load_answers_once_after_the_configured_delay(string kind, double delay)
    {
        world.Start();
        settings.LoadDelaySeconds = delay;
        var answers = new List<string>();

        Load(kind, "unit", answers.Add);
        // For a delay of 0.5 the load must still be silent at 0.4 seconds and answered at 0.55;
        // the 3 seconds that follow would reveal a second answer.
        world.RunSeconds((float)delay - 0.1f);
        Assert.Empty(answers);
        world.RunSeconds(0.15f);
        Assert.Equal(["ad"], answers);
        world.RunSeconds(3f);
        Assert.Single(answers);
    }

    public static TheoryData<string, string> Cases => new()
    {
        // case, answer (for every kind)
        { "filled", "ad" },
        { "forced network error", "2" },
        { "forced internal error", "0" },
        { "fill rate 0", "3" },
        { "no ad-unit id", "1" },
        { "before the start completed", "0" },
    };

    public static TheoryData<string, string, string> KindsAndCases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var kind in new[] { "banner", "interstitial", "rewarded" })
        {
            // Crosses the three kinds with the six cases into 18 rows, so a new case in Cases is
            // tried on each kind without further work.
            foreach (var row in Cases)
            {
                data.Add(kind, (string)row[0], (string)row[1]);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndCases))]
    public void The_settings_decide_whether_a_load_fills_and_with_which_error_it_fails(string kind, string setting, string expected)
    {
        // Without a start the load fails with "0", the same code as the forced internal error,
        // although no error is forced in that case.
        if (setting != "before the start completed")
        {
            world.Start();
        }
        // -1 forces nothing, which leaves the outcome to the fill rate, the ad-unit id and the
        // state of the start.
        settings.ForcedLoadErrorCode = setting switch
        {
            "forced network error" => SimAdErrors.NetworkError,
            "forced internal error" => SimAdErrors.InternalError,
            _ => -1,
        };
        settings.FillRate = setting == "fill rate 0" ? 0 : 1;
        string? answer = null;

        Load(kind, setting == "no ad-unit id" ? "" : "unit", a => answer = a);
        world.RunUntil(() => answer is not null);

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void A_fill_rate_between_0_and_1_fills_some_loads_and_fails_the_others_with_no_fill()
    {
        // Uses a network of its own instead of the world's, as the random source is passed to the
        // constructor; the fixed seed makes the mix of fills and failures repeat on each run.
        var sdk = new SimMobileAds(new SimAdsSettings { FillRate = 0.5, LoadDelaySeconds = 0 }, random: new Random(7));
        sdk.Initialize(_ => { });
        // Waits past the default start delay of 0.3 seconds, since loads made before the start
        // completes fail with "0" and would break the last assertion.
        world.RunSeconds(0.5f);
        var answers = new List<string>();

        for (var i = 0; i < 40; i++)
        {
            sdk.LoadRewardedAd("unit", new AdRequest(), (ad, e) => answers.Add(Answer(ad, e)));
        }
        world.RunSeconds(0.1f);

        Assert.Equal(40, answers.Count);
        Assert.Contains("ad", answers);
        Assert.Contains("3", answers);
        // The pattern matches an answer that is neither "ad" nor "3", so an unexpected error code
        // fails the test even when both expected answers are present.
        Assert.DoesNotContain(answers, a => a is not "ad" and not "3");
    }

    [Fact]
    public void Each_full_screen_ad_gets_the_adapter_and_its_own_response_id()
    {
        world.Start();

        var first = world.LoadInterstitial().GetResponseInfo();
        var second = world.LoadRewarded().GetResponseInfo();

        Assert.Equal(SimMobileAds.AdapterClassName, first.MediationAdapterClassName);
        Assert.Equal(SimMobileAds.AdapterClassName, second.MediationAdapterClassName);
        Assert.NotEqual(first.ResponseId, second.ResponseId);
        Assert.True(world.Logs.Contains("with a plain request"));
    }
}
