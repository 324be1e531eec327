/*
 * Drives the ad manager through the fixture's provider and compares the calls the provider
 * recorded, in order, with what showing, hiding, closing and scene changes should cause. A test
 * brings the ads into a state, often clears the call list so that only the step under test is
 * recorded, and then compares the list or reads the manager's IsShown flags. The later tests cover
 * the app's pause and return, binding a fresh provider, and running with none.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The banner and the one rectangle: hidden ads keep their wanted flags and come back, closed ones do not.</summary>
public sealed class BannerAndRectangleTests : AdsFixture
{
    private static GameObject Placeholder(string name) => new(name, typeof(RectTransform));

    [Fact]
    public void HiddenAdsComeBackAfterAVideoAndClosedOnesStayAway()
    {
        Ads.ShowFooter();
        Ads.ShowRectan(Placeholder("ResultSlot"));
        Provider.Calls.Clear();

        // The rectangle is brought back without naming a target, so the manager has to remember
        // ResultSlot across the hiding.
        Ads.HideAds();
        Assert.True(Ads.IsShownFooter && Ads.IsShownRectan);
        Ads.UnhideAds();
        Assert.Equal(["HideBanner", "HideMRec", "ShowBanner", "ShowMRec ResultSlot"], Provider.Calls);

        Ads.CloseFooter();
        Ads.CloseRectan();
        // Drops whatever the two closes recorded, so the empty list below speaks for UnhideAds
        // alone.
        Provider.Calls.Clear();
        Ads.UnhideAds();
        Assert.Empty(Provider.Calls);
    }

    [Fact]
    public void TheRectangleGoesIntoTheCoverAndBackToTheResultSlot()
    {
        Ads.ShowRectan(Placeholder("ResultSlot"));
        Ads.HideRectan();
        Ads.ShowInterAdRectan(Placeholder("AdDummy"));
        // A second request while the rectangle already has a place in a cover does not move it:
        // the list below names AdDummy and not Other.
        Ads.ShowInterAdRectan(Placeholder("Other"));
        Ads.HideAds();
        Provider.Calls.Clear();

        Ads.UnhideAds();
        Ads.CloseInterAdRectan();
        Ads.UnhideRectan();

        Assert.Equal(["ShowMRec AdDummy", "HideMRec", "ShowMRec ResultSlot"], Provider.Calls);
    }

    [Fact]
    public void WithoutATargetTheRectangleKeepsItsLastPlaceAndAPlainObjectGivesNone()
    {
        Ads.ShowRectan(Placeholder("ResultSlot"));
        Ads.ShowRectan();
        // This object is made without a RectTransform, so the provider is handed null and records
        // "none"; the last slot is not used in its stead.
        Ads.ShowRectan(new GameObject("Plain"));
        Assert.Equal(["ShowMRec ResultSlot", "ShowMRec ResultSlot", "ShowMRec none"], Provider.Calls.Where(c => c.StartsWith("ShowMRec", StringComparison.Ordinal)));
    }

    [Fact]
    public void InReviewModeNothingIsWantedSoNothingComesBack()
    {
        Ads.SetReviewMode(true);
        Ads.ShowFooter();
        Ads.ShowRectan(Placeholder("ResultSlot"));
        Ads.ShowInterAdRectan(Placeholder("AdDummy"));
        Ads.UnhideAds();

        Assert.False(Ads.IsShownFooter || Ads.IsShownRectan || Ads.IsShownInterAdRectan);
        Assert.DoesNotContain(Provider.Calls, c => c.StartsWith("Show", StringComparison.Ordinal));
        Assert.False(Ads.ShouldLoadFooter || Ads.ShouldLoadRectan || Ads.ShouldLoadInterstitial);
        // Review mode holds back the footer, the rectangle and the interstitial, but rewarded
        // videos may still load.
        Assert.True(Ads.ShouldLoadRewardedAd);
    }

    [Fact]
    public void ASceneChangeClosesEveryAdAndTheCrossPromotionPages()
    {
        Ads.ShowFooter();
        Ads.ShowRectan(Placeholder("ResultSlot"));
        Ads._start_jishaWall();
        Assert.True(Ads._is_disp_jishaWall);

        // No close method is called here; the scene change itself has to do the closing.
        ChangeTo(NeutralScene.Name);

        Assert.False(Ads.IsShownFooter || Ads.IsShownRectan);
        Assert.False(Ads._is_disp_jishaWall);
        Assert.True(Logs.Contains("CloseAllAdsWithJisha() @ 広告をすべて閉じます。"));
    }

    [Fact]
    public void TheBackgroundHidesAndTheReturnShowsThroughTheProviders()
    {
        Pause();
        Resume();
        Assert.Equal(["DeactivateBanner", "DeactivateMRec", "DeactivateVideoAd", "ActivateBanner", "ActivateMRec", "ActivateVideoAd"],
            Provider.Calls);
    }

    [Fact]
    public void TheProvidersArePreparedRectangleFirstAndSetUpWithTheIdentifier()
    {
        // One object takes all three roles, so a single list shows the order across them, and a
        // new one holds nothing but what Bind and Setup cause.
        var fresh = new GameObject("Other").AddComponent<FakeAdProvider>();
        Ads.Bind(fresh, fresh, fresh);
        Ads.Setup("idfa-1", canRequestAds: false);
        Assert.True(Logs.Contains("[AdManager]: Setup() @ IDFA: idfa…, CanRequestAds: False"));
        // The log shortens the identifier to its first four characters, while the providers and
        // the IDFA property get it whole.
        Assert.False(Logs.Contains("idfa-1"));

        Assert.Equal(["InitMRec", "InitBanner", "InitVideoAd", "SetupBanner idfa-1 False", "SetupMRec idfa-1 False", "SetupVideoAd idfa-1 False"], fresh.Calls);
        Assert.Equal("idfa-1", Ads.IDFA);
    }

    [Fact]
    public void WithoutProvidersEveryQueryAnswersNoAndNothingBreaks()
    {
        Ads.Bind(null, null, null);
        Ads.ShowFooter();
        Ads.ShowRectan();
        Ads.UnhideAds();
        Ads.Setup("", true);

        Assert.False(Ads.IsReadyFooter || Ads.IsReadyRectan || Ads.IsReadyInterstitial || Ads.IsReadyRewardedAd || Ads.isAvailableInterAdWebView);
        Assert.Equal(-1f, Ads.GetLastInterSec());
    }
}
