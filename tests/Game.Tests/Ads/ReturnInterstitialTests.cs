/*
 * Checks when coming back from the background shows the static interstitial cover. The tests
 * replace MainShori's clock with the field now, so an absence of many minutes takes no real time.
 * AwayAndBack pauses, moves that clock, resumes and reports whether the cover appeared. A test
 * first turns the feature on and opens the full-screen page once, then counts how many returns are
 * skipped before the cover shows again.
 */
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The static interstitial on return from the background and what keeps it away.</summary>
public sealed class ReturnInterstitialTests : AdsFixture
{
    private DateTime now = new(2026, 3, 29, 12, 0, 0, DateTimeKind.Utc);

    public ReturnInterstitialTests()
    {
        MainShori.UtcNow = () => now;
        Provider.RectLoaded = true;
    }

    public override void Dispose()
    {
        // The clock delegate is static, so a later test would otherwise go on reading this
        // instance's fixed time.
        MainShori.UtcNow = static () => DateTime.UtcNow;
        base.Dispose();
    }

    private void ShowThePageOnce()
    {
        Ads._start_jishaZengamen(null, forceDisplay: false);
        Ads._stop_jishaZengamen();
    }

    /// <summary>Away and back; answers whether the return showed the cover (which is then closed).</summary>
    private bool AwayAndBack(double minutes = 1)
    {
        Pause();
        now = now.AddMinutes(minutes);
        Resume();
        var shown = Ads._is_disp_interAdMC;
        if (shown)
        {
            // Closes the cover so that the next call starts with the display flag cleared.
            Ads.interAdMC!._stop();
        }
        return shown;
    }

    /// <summary>
    /// The first two rows meet the three conditions, and each later row breaks one. The time limit
    /// excludes its end: 14.9 minutes shows the cover, 15 does not.
    /// </summary>
    public static TheoryData<bool, bool, double, bool> Conditions => new()
    {
        // turned on by the select scene, full-screen page shown in this run, minutes away, shown
        { true, true, 1, true },
        { true, true, 14.9, true },
        { false, true, 1, false },
        { true, false, 1, false },
        { true, true, 15, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void ItNeedsTheSelectSceneTheFullScreenPageAndAShortAbsence(bool turnedOn, bool pageShown, double minutes, bool shown)
    {
        Ads.setChudanFukkiOn(turnedOn);
        if (pageShown)
        {
            ShowThePageOnce();
        }
        Assert.Equal(shown, AwayAndBack(minutes));
    }

    [Fact]
    public void TheTwoReturnsAfterAVideoShowNone()
    {
        Ads.setChudanFukkiOn(true);
        ShowThePageOnce();
        Provider.InterstitialLoaded = true;
        Ads.PlayInterstitial("Test", null);
        Host.RunUntil(() => Provider.IsInterstitialOnScreen);
        // The return from the ad itself, then the player's next absence.
        Pause();
        Resume();
        Provider.EndInterstitial();
        Assert.False(Ads._is_disp_interAdMC);
        Assert.False(AwayAndBack());
        Assert.True(AwayAndBack());
    }

    /// <summary>
    /// No pause or resume happens around the ad here, so both skips are still unused when the
    /// absence begins. The 20-minute return shows nothing and uses neither; the next two returns
    /// use them up and the third shows the cover.
    /// </summary>
    [Fact]
    public void ALongAbsenceAfterAVideoKeepsBothSkipsForTheReturnsAfterIt()
    {
        Ads.setChudanFukkiOn(true);
        ShowThePageOnce();
        Provider.InterstitialLoaded = true;
        Ads.PlayInterstitial("Test", null);
        Host.RunUntil(() => Provider.IsInterstitialOnScreen);
        Provider.EndInterstitial();

        Assert.False(AwayAndBack(20));
        // The long absence can set off a scene change, which has to finish before the page is
        // opened again.
        Host.RunUntil(() => !Switcher.IsSceneChanging && !Fader.isFading);
        ShowThePageOnce();
        Logs.Clear();
        Assert.False(AwayAndBack());
        Assert.True(Logs.Contains("プッシュ通知ダイアログ表示などを行ったので静止インステ表示はスキップする。"));
        Assert.False(AwayAndBack());
        Assert.True(AwayAndBack());
    }

    [Fact]
    public void TheShareSheetsSkipReachesTheManager()
    {
        Ads.setChudanFukkiOn(true);
        ShowThePageOnce();

        // Asks for one skip through the service interface instead of the manager, so one return is
        // quiet and the second shows the cover.
        GameServices.AdNotices.IgnoreNextActivateInterAd(true);

        Assert.False(AwayAndBack());
        Assert.True(AwayAndBack());
    }
}
