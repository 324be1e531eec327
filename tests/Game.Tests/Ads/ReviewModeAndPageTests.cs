/*
 * Covers three separate behaviours of the ad manager: how review mode is decided, how often the
 * full-screen page opens, and how the wall is reused. The page and wall tests read the provider's
 * recorded calls to confirm that ads are hidden while an overlay is open and return when it
 * closes.
 */
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Review mode, off once the manager wakes, and the full-screen page's once-per-run rule.</summary>
public sealed class ReviewModeAndPageTests : AdsFixture
{
    [Fact]
    public void ReviewModeIsOffOnceTheManagerHasWoken()
    {
        Assert.False(Ads.IsSinsaMode);
        Assert.True(Ads.sinsaCheck);
        Assert.True(Logs.Contains("[AdManager]: CheckSinsaMode() @ iOS ではないので審査モード OFF にします。"));
    }

    /// <summary>
    /// With the app at 2.5.0, a reply naming 2.5.0 turns the mode on and 2.4.9 leaves it off. A
    /// reply without a version also turns it on.
    /// </summary>
    [Theory]
    [InlineData("sinsei_v_no=2.5.0", true)]
    [InlineData("sinsei_v_no=2.4.9", false)]
    [InlineData("no version here", true)]
    public void AReviewModeReplyTurnsItOnForTheVersionUnderReviewOrAnUnreadableReply(string reply, bool on)
    {
        var version = MainEngine.AppVersion;
        MainEngine.AppVersion = "2.5.0";
        try
        {
            Ads.CheckSinsaModeApiHandler(reply, null);
        }
        finally
        {
            // AppVersion is static, so it is restored even when the handler throws.
            MainEngine.AppVersion = version;
        }
        Assert.Equal(on, Ads.IsSinsaMode);
    }

    [Fact]
    public void TheFullScreenPageOpensOncePerRunUnlessForcedAndHidesTheAdsWhileOpen()
    {
        Ads.ShowFooter();
        // Drops the footer's own calls, so the list compared below starts with the page opening.
        Provider.Calls.Clear();

        Ads._start_jishaZengamen(null, forceDisplay: false);
        Assert.True(Ads._is_disp_jishaZengamen);
        Assert.Equal(["HideBanner", "HideMRec"], Provider.Calls);
        Ads._stop_jishaZengamen();
        Assert.Equal("ShowBanner", Provider.Calls[^1]);

        Ads._start_jishaZengamen(null, forceDisplay: false);
        Assert.False(Ads._is_disp_jishaZengamen);
        Assert.True(Logs.Contains("もう自社全画面を出した"));

        Ads._start_jishaZengamen(null, forceDisplay: true);
        Assert.True(Ads._is_disp_jishaZengamen);
        // The refused second attempt is not counted: one normal opening plus one forced opening
        // makes 2.
        Assert.Equal(2, Ads.ZengamenDispCount);
    }

    [Fact]
    public void TheWallIsBuiltOnceAndBringsTheAdsBackWhenItStops()
    {
        Ads.useJishaWall("wall_haikei", "wall_botan_tojiru", "wall_rogo_jisya");
        Ads.ShowFooter();
        Ads._start_jishaWall();
        // Taken after the first opening, so an equal number after the second shows that no
        // template was requested again.
        var asked = Templates.Requests;
        Ads._stop_jishaWall();
        Provider.Calls.Clear();

        Ads._start_jishaWall();
        Ads._stop_jishaWall();

        Assert.Equal(asked, Templates.Requests);
        Assert.Equal(["HideBanner", "HideMRec", "ShowBanner"], Provider.Calls);
    }
}
