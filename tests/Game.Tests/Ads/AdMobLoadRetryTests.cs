/*
 * Checks the wait between failed video loads twice: as a plain function of the failure count, and
 * as measured from the times of the logged load calls while the simulated SDK keeps failing.
 * Turning the forced error off then lets the pending retry succeed, which must clear both the
 * count and the last error.
 */
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.AdMob;
using Kurunoki.Game.Tests.Online;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Failed video loads are tried again after an exponential back-off of real time, which a good load resets.</summary>
public sealed class AdMobLoadRetryTests : AdMobWorld, IClassFixture<AppServerFixture>
{
    private const string InterstitialLoad = "[SimAds]: Load() @ interstitial";

    public AdMobLoadRetryTests(AppServerFixture fixture)
        : base(fixture.Server)
    {
    }

    /// <summary>
    /// The wait is 2 to the power of the failures, capped at 64: 5 gives 32, 6 gives 64, and 40
    /// still gives 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(40, 64f)]
    public void The_back_off_doubles_up_to_sixty_four_seconds(int failuresInARow, float seconds) =>
        Assert.Equal(seconds, GoogleAdMob.BackoffSeconds(failuresInARow));

    [Fact]
    public void Seven_failed_loads_in_a_row_wait_2_4_8_16_32_64_and_64_seconds_and_a_good_load_starts_the_count_again()
    {
        Sdk.Settings.ForcedLoadErrorCode = 2;
        StartSdk();

        // The waits add up to 190 s; the extra 1.5 s leaves room for the delay of each load.
        Run(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1.5f);

        var loads = TimedLines.Where(l => l.Message.StartsWith(InterstitialLoad, StringComparison.Ordinal) && l.Message.EndsWith(" with a plain request", StringComparison.Ordinal))
            .Select(l => l.Time).ToList();
        Assert.Equal(8, loads.Count);
        // The gap between two load calls also holds the time the first one took to fail, so that
        // delay is taken off.
        var waits = loads.Zip(loads.Skip(1), (a, b) => b - a - Sdk.Settings.LoadDelaySeconds).ToList();
        Assert.All(waits.Zip([2.0, 4, 8, 16, 32, 64, 64]), w => Assert.InRange(w.First, w.Second, w.Second + 0.07));
        // Eight loads bound seven waits, and the eighth failure is counted too.
        Assert.Equal(8, AdMob.RetryLoadAttemptIS);
        Assert.Equal(VideoAdErrorDetail.Network, AdMob.GetLastLoadErrorInterstitial());
        Assert.Contains(Logs.Lines, l => l.Message.StartsWith("[AdMob]: OnInterstitialAdLoadCallback() @ インステ動画ロード失敗。", StringComparison.Ordinal));

        Sdk.Settings.ForcedLoadErrorCode = -1;
        // The eighth failure is waiting its own 64 s, so 64.5 s reaches the next load.
        Run(64.5f);
        Assert.True(AdMob.IsReadyInterstitial());
        Assert.Equal(0, AdMob.RetryLoadAttemptIS);
        Assert.Equal(VideoAdErrorDetail.None, AdMob.GetLastLoadErrorInterstitial());
    }
}
