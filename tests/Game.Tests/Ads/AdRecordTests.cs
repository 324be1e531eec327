/*
 * Checks what a play leaves behind: a counter in the save store, analytics events and lines in the
 * ad log. Two helpers push one interstitial or one rewarded video through the ad manager to its
 * end with the fake provider, and the tests then read the store, the events and the log. Saved
 * values are written straight into the store before a play, so a high count or a full log needs
 * only one play.
 */
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The saved play counters, their milestone events and the ad log.</summary>
public sealed class AdRecordTests : AdsFixture
{
    private void FinishInterstitial()
    {
        Provider.InterstitialLoaded = true;
        Ads.PlayInterstitial("SceneChange", null);
        // The interstitial is not on screen right after the play call, so frames run until it is,
        // and only then is its end reported.
        Host.RunUntil(() => Provider.IsInterstitialOnScreen);
        Provider.EndInterstitial();
    }

    private void FinishRewarded()
    {
        Provider.RewardedLoaded = true;
        Ads.PlayRewardedAd("ItemHint", null);
        Provider.EndRewarded(RewardedAdResult.Finished);
    }

    /// <summary>
    /// The steps widen as the count grows: 200 and 250 are milestones but 210 is not, 500 and 600
    /// are but 550 is not, and 1000 sends none.
    /// </summary>
    public static TheoryData<int, bool> Milestones => new()
    {
        { 1, false },
        { 10, true },
        { 20, true },
        { 25, false },
        { 200, true },
        { 201, false },
        { 210, false },
        { 250, true },
        { 500, true },
        { 510, false },
        { 550, false },
        { 600, true },
        { 900, true },
        { 950, false },
        { 1000, false },
        { 2000, false },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void TheNthPlaySendsItsMilestoneOnlyAtTheSteps(int nth, bool milestone)
    {
        // One below the count under test, so a single play reaches it: for 10 the saved 9 becomes
        // 10 and the event ends in "010".
        Store.data[AdManager.ISCountKey] = nth - 1;
        Store.data[AdManager.RVCountKey] = nth - 1;

        FinishInterstitial();
        FinishRewarded();

        var number = nth.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(milestone ? ["IS-SceneChange", "IS-Total-" + number, "RV-ItemHint", "RV-Total-" + number] : ["IS-SceneChange", "RV-ItemHint"], Events);
        Assert.Equal(nth, Store.data[AdManager.ISCountKey]);
        Assert.Equal(nth, Store.data[AdManager.RVCountKey]);
    }

    [Fact]
    public void OnlyShownInterstitialsAndEarnedRewardsCountAndTheStoreIsFlushedInTheNextFrame()
    {
        Provider.InterstitialLoaded = false;
        Ads.PlayInterstitial("SceneChange", null);
        Ads.PlayRewardedAd("CatHint", null);
        Provider.RewardedLoaded = true;
        Host.Step();
        Provider.EndRewarded(RewardedAdResult.Canceled);
        // An interstitial without a loaded ad and a cancelled reward do not even create their
        // keys.
        Assert.False(Store.data.ContainsKey(AdManager.ISCountKey));
        Assert.False(Store.data.ContainsKey(AdManager.RVCountKey));

        FinishInterstitial();
        Assert.Equal(1, Store.data[AdManager.ISCountKey]);
        // The count reaches data at once, but dataLast only with the next frame.
        Assert.False(Store.dataLast?.ContainsKey(AdManager.ISCountKey) ?? false);
        Host.Step();
        Assert.Equal(1, Store.dataLast?[AdManager.ISCountKey]);
    }

    [Fact]
    public void ACountThatIsNotANumberIsLoggedAndCountingStartsAgain()
    {
        Store.data[AdManager.ISCountKey] = "many";

        FinishInterstitial();

        Assert.Equal(1, Store.data[AdManager.ISCountKey]);
        Assert.True(Logs.Contains("the saved System.Ad.ISCount is not a count"));
    }

    [Fact]
    public void TheAdLogKeepsTheFifteenNewestLines()
    {
        Store.data[AdManager.LogsKey] = string.Join('\n', Enumerable.Range(1, 20).Select(i => "old " + i));

        Ads.EnableLoggingDB(true);
        FinishInterstitial();

        var lines = Ads.GetAdLogs();
        Assert.Equal(AdManager.LogMax, lines.Count);
        // Twenty old lines and three new ones make 23; keeping 15 drops the oldest eight, so "old
        // 9" comes first and the new lines take places 12 to 14.
        Assert.Equal("old 9", lines[0]);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\] --- LOG_START ---$", lines[12]);
        Assert.EndsWith("] IS_PLY", lines[13], StringComparison.Ordinal);
        Assert.EndsWith("] IS_CLS", lines[14], StringComparison.Ordinal);
        Assert.Equal(string.Join('\n', lines), Store.data[AdManager.LogsKey]);
    }

    [Fact]
    public void TheAdLogIsOffUnlessAskedFor()
    {
        FinishInterstitial();
        Assert.Empty(Ads.GetAdLogs());
        Assert.False(Store.data.ContainsKey(AdManager.LogsKey));
    }
}
