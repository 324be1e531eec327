/*
 * Boots the game twice over one fixture and plays ads through a fake provider, to check that the
 * play counts are read back from the save and that the milestone events follow the running total.
 * Start must come before PlayBoth, because it boots the run and binds the fake provider that
 * PlayBoth ends the ads on.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The play counters live in the save file: a restart counts on from where the last run stopped.</summary>
public sealed class AdCountersRestartTests : IDisposable
{
    private readonly StartUpFixture run = new();
    private readonly Func<string, string, GameObject?> previousTemplates = AdManager.TemplateSource;
    private Fakes recorded = new();
    private FakeAdProvider provider = null!;

    public void Dispose()
    {
        AdManager.TemplateSource = previousTemplates;
        run.Dispose();
    }

    private void Start()
    {
        run.Boot();
        run.RunToTitleStart();
        // Each run's world gets its own template holder.
        AdManager.TemplateSource = new StandInTemplates(previousTemplates).Lookup;
        // A fresh recorder per run, so Milestones sees only the events of the latest start.
        recorded = new Fakes();
        GameServices.Analytics = recorded;
        var holder = new GameObject("FakeAds");
        EngineObject.DontDestroyOnLoad(holder);
        provider = holder.AddComponent<FakeAdProvider>();
        provider.InterstitialLoaded = true;
        provider.RewardedLoaded = true;
        AdManager.Instance.Bind(provider, provider, provider);
    }

    private void PlayBoth(int times)
    {
        for (var i = 0; i < times; i++)
        {
            AdManager.Instance.PlayInterstitial("SceneChange", null);
            // The interstitial is not on screen at once; ending it earlier would end nothing, so
            // frames run until it shows, with 100 more frames as the limit.
            run.RunUntil(() => provider.IsInterstitialOnScreen, run.Frames + 100);
            provider.EndInterstitial();
            AdManager.Instance.PlayRewardedAd("CatHint", null);
            provider.EndRewarded(RewardedAdResult.Finished);
        }
        run.Step();
    }

    private List<string> Milestones() => [.. recorded.Calls.Where(c => c.Contains("-Total-", StringComparison.Ordinal))];

    [Fact]
    public void TheCountsAndTheirMilestonesGoOnAfterARestart()
    {
        Start();
        PlayBoth(6);
        Assert.Empty(Milestones());
        Assert.Equal("6", run.SavedValue(AdManager.ISCountKey));
        Assert.Equal("6", run.SavedValue(AdManager.RVCountKey));

        Start();
        PlayBoth(4);

        // 6 plays before the restart and 4 after it make 10; a count begun anew would stop at 4
        // and reach no milestone.
        Assert.Equal(["event IS-Total-010", "event RV-Total-010"], Milestones());
        Assert.Equal("10", run.SavedValue(AdManager.ISCountKey));
        Assert.Equal("10", run.SavedValue(AdManager.RVCountKey));
    }
}
