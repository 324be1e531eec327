/*
 * Checks the count that makes the ad manager open the interstitial cover on its own. The
 * constructor makes a rectangle ready and starts the count at zero; the tests then run simulated
 * seconds, mostly to just short of the limit and then just past it, and read _is_disp_interAdMC
 * after each stretch.
 */
using System.Numerics;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The idle interstitial of the select scene: 30 s without a touch, on unscaled time, never during a video.</summary>
public sealed class IdleInterstitialTests : AdsFixture
{
    public IdleInterstitialTests()
    {
        // Without a ready rectangle the manager refuses the cover, so the tests need one unless
        // the refusal itself is under test.
        Provider.RectLoaded = true;
        Ads.setHouchiDisp(true, 30f);
        // The select screen turns the count on at its first frame, during the change's fade; it starts over here.
        Ads.houchiChuSec = 0f;
    }

    [Fact]
    public void ThirtySecondsWithoutATouchShowItEvenWithTheGameFrozen()
    {
        // At scale 0 a count on scaled time would stand still; here 29.5 s and 0.6 s still add up
        // to 30.1 s.
        Time.TimeScale = 0f;
        Host.RunSeconds(29.5f);
        Assert.False(Ads._is_disp_interAdMC);

        Host.RunSeconds(0.6f);

        Assert.True(Ads._is_disp_interAdMC);
        Assert.True(Logs.Contains("callInterAdMC() @ InterAdType: Houchi"));
    }

    [Fact]
    public void AFingerOnTheScreenKeepsItAway()
    {
        // The finger rests for 45 s, well over the limit. After its release 29 s are too few and
        // 30.2 s enough, so the count begins at the release.
        Host.PointerDown(0, new Vector2(100f, 100f));
        Host.RunSeconds(45f);
        Assert.False(Ads._is_disp_interAdMC);

        Host.PointerUp(0);
        Host.RunSeconds(29f);
        Assert.False(Ads._is_disp_interAdMC);
        Host.RunSeconds(1.2f);
        Assert.True(Ads._is_disp_interAdMC);
    }

    [Fact]
    public void ARefusalForWantOfARectangleStartsTheCountOver()
    {
        Provider.RectLoaded = false;
        Host.RunSeconds(30.1f);
        Assert.True(Logs.Contains("callInterAdMC() @ 表示可能な広告がない"));
        Provider.RectLoaded = true;

        // Had the count gone on after the refusal, the cover would appear at once now that a
        // rectangle is ready.
        Host.RunSeconds(29.5f);
        Assert.False(Ads._is_disp_interAdMC);
        Host.RunSeconds(0.6f);
        Assert.True(Ads._is_disp_interAdMC);
    }

    [Fact]
    public void TheCountStandsStillWhileAVideoIsUnderWay()
    {
        // These 20 s are kept, not reset: the 25 s of loading add nothing, then 9.5 s make 29.5
        // and another 0.6 s make 30.1.
        Host.RunSeconds(20f);
        Ads.PlayRewardedAd("CatHint", null);
        Assert.True(Ads.IsShownVideoLoading);
        Host.RunSeconds(25f);
        Assert.False(Ads._is_disp_interAdMC);
        Provider.RewardedLoaded = true;
        // The provider notices the loaded video in its Update, so one frame must pass before the
        // video is on screen and can be ended.
        Host.Step();
        Pause();
        Resume();
        Provider.EndRewarded(RewardedAdResult.Finished);

        Host.RunSeconds(9.5f);
        Assert.False(Ads._is_disp_interAdMC);
        Host.RunSeconds(0.6f);
        Assert.True(Ads._is_disp_interAdMC);
    }

    [Fact]
    public void TurnedOffByTheNextSceneItNeverComes()
    {
        Ads.setHouchiDisp(false, 60f);
        Host.RunSeconds(90f);
        Assert.False(Ads._is_disp_interAdMC);
    }
}
