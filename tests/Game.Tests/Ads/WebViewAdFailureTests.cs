/*
 * Puts the web-view slots through failed, hanging and dropped loads, and through taps and
 * navigations. Most tests prepare the app server's replies, start the banner and run the host's
 * clock, then judge by slot status, request count and log. The last two replace the web view with
 * a fake one, whose events the test raises itself. Replies must be set before InitBanner, since
 * that starts the first load.
 */
using Kurunoki.AppServer;
using Kurunoki.Game.Ads.WebAds;
using Kurunoki.Game.Services;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Game.Tests.Online;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>How the web-view slots fail and come back against the local app server (status codes, page errors, a page
/// that never finishes, the background), and what a tapped ad opens.</summary>
public sealed class WebViewAdFailureTests(AppServerFixture fixture) : IClassFixture<AppServerFixture>
{
    private const AppServerEndpoint Footer = AppServerEndpoint.WebAdFooter;

    [Fact]
    public void A_failing_status_hides_the_slot_and_the_reload_waits_ten_seconds_of_game_time()
    {
        using var world = new WebAdWorld(fixture.Server);
        // One reply fails and the next is normal, so the reload can succeed.
        world.Server.Server.Replies.Set(Footer, ReplyFault.Status(404).Times(1));
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        // The banner is wanted before the load fails. The hidden view is thus the failure's doing,
        // and after the reload it appears without another ShowBanner.
        world.Provider.ShowBanner();

        world.AwaitPage(footer, WebAdSlot.FAILED);
        Assert.False(WebAdWorld.ViewOf(footer).IsVisible);
        Assert.False(world.Provider.IsReadyBanner());
        // After 9.5 s there is still one request; the further 0.6 s makes 10.1 s and passes the
        // ten-second wait.
        world.Server.Host.RunSeconds(9.5f);
        Assert.Equal(1, world.Server.Requests(Footer));

        world.Server.Host.RunSeconds(0.6f);
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        Assert.Equal(2, world.Server.Requests(Footer));
        Assert.True(WebAdWorld.ViewOf(footer).IsVisible);
    }

    [Fact]
    public void A_page_that_does_not_finish_in_twenty_seconds_is_loaded_again_in_the_same_frame()
    {
        using var world = new WebAdWorld(fixture.Server);
        world.Server.Server.Replies.Set(Footer, ReplyFault.Hang.Times(1));
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        // Waiting for the request makes sure the hanging load is under way before time is counted:
        // 19.8 s is short of the limit, and 0.3 s more passes it.
        world.Server.StepUntil(() => world.Server.Requests(Footer) == 1, "the first request");

        world.Server.Host.RunSeconds(19.8f);
        Assert.Equal(WebAdSlot.LOADING, footer.status);
        world.Server.Host.RunSeconds(0.3f);

        Assert.Equal(WebAdSlot.LOADING, footer.status);
        // The status is LOADING before and after the timeout, because the reload starts in the
        // same frame. The log line and the second request are what prove it happened.
        Assert.True(world.Server.Logged("OnTimeOut() @ タイムアウト"));
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        Assert.Equal(2, world.Server.Requests(Footer));
    }

    [Fact]
    public void A_page_error_fails_the_slot_in_the_foreground_and_changes_nothing_in_the_background()
    {
        using var world = new WebAdWorld(fixture.Server);
        // One dropped reply is for the load in the foreground, the other for the load in the
        // background.
        world.Server.Server.Replies.Set(Footer, ReplyFault.Drop.Times(2));
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        world.AwaitPage(footer, WebAdSlot.FAILED);
        Assert.True(world.Server.Logged("リクエストが失敗しました。"));

        world.Provider.DeactivateBanner();
        // Called directly, since a deactivated slot starts no reload by itself, as the 30 s run
        // below shows.
        footer._reload();
        world.Server.StepUntil(() => world.Server.Logged("focus: False"), "the page error in the background");
        Assert.Equal(WebAdSlot.LOADING, footer.status);

        // The background error left the slot in LOADING, so the failed state is set by hand. Three
        // times the ten-second wait then passes without a request.
        footer.status = WebAdSlot.FAILED;
        world.Server.Host.RunSeconds(30f);
        Assert.Equal(2, world.Server.Requests(Footer));

        world.Provider.ActivateBanner();
        // Back in the foreground the wait runs out after ten seconds, and both dropped replies are
        // used up, so the third request brings the page.
        world.Server.Host.RunSeconds(10.1f);
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        Assert.Equal(3, world.Server.Requests(Footer));
    }

    [Fact]
    public void A_tapped_ad_opens_its_address_in_the_browser_and_stays_on_screen()
    {
        using var world = new WebAdWorld(fixture.Server);
        var footer = ShownFooter(world);
        var view = WebAdWorld.ViewOf(footer);

        world.Tap(view.LinkButton!);
        world.Server.Host.Step();

        Assert.Equal([world.Server.Server.Origin + "/ml-kurunoki"], world.Opened);
        Assert.Equal(WebAdSlot.VIEWING, footer.status);
        Assert.True(view.IsVisible);
    }

    [Fact]
    public void A_tapped_ad_whose_address_holds_a_stored_jump_guard_entry_opens_nothing()
    {
        using var world = new WebAdWorld(fixture.Server);
        // The slots take the list kept from an earlier run; element 1 is blank and skipped.
        world.Server.Preferences.SetInt(AD_NG.LengthKey, 2);
        world.Server.Preferences.SetString(AD_NG.EntryKeyPrefix + 1, "  ");
        // The spaces and the line end around the entry must not stop it matching; the log expected
        // below shows it without them.
        world.Server.Preferences.SetString(AD_NG.EntryKeyPrefix + 2, " ml-kurunoki\r\n");
        // A download in this run would give the component a new list before the slot takes the stored one.
        world.Server.Server.Replies.Set(AppServerEndpoint.JumpGuardList, ReplyFault.Status(503));
        var footer = ShownFooter(world);

        world.Tap(WebAdWorld.ViewOf(footer).LinkButton!);
        world.Server.Host.Step();

        Assert.Empty(world.Opened);
        Assert.Equal(WebAdSlot.VIEWING, footer.status);
        Assert.True(world.Server.Logged("勝手に飛ぶ広告です。 checkStr: ml-kurunoki"));
    }

    /// <summary>
    /// Three schemes that are not web addresses are refused, and one https address goes through.
    /// </summary>
    [Theory]
    [InlineData("intent://details?id=x#Intent;scheme=market;end", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://shop.example.org/item", true)]
    public void Only_web_addresses_that_an_ad_opens_reach_the_browser(string target, bool opened)
    {
        using var world = new WebAdWorld(fixture.Server);
        var view = new FakeWebView();
        WebViews.Factory = view;
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        view.Finish(200);
        // The slot takes the jump-guard list one frame after it was built, and views its page in the frame after.
        world.Server.Host.RunFrames(2);
        Assert.Equal(WebAdSlot.VIEWING, footer.status);

        view.Navigate(target);

        Assert.Equal(opened ? [target] : [], world.Opened);
        // The view is stopped once whether the address is opened or refused, so the slot keeps its
        // own page on show.
        Assert.Equal(1, view.Stops);
        Assert.Equal(WebAdSlot.VIEWING, footer.status);
    }

    [Fact]
    public void The_slots_own_page_starting_again_while_viewed_is_a_load_and_messages_are_only_logged()
    {
        using var world = new WebAdWorld(fixture.Server);
        var view = new FakeWebView();
        WebViews.Factory = view;
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        view.Finish(200);
        // The slot takes the jump-guard list one frame after it was built, and views its page in the frame after.
        world.Server.Host.RunFrames(2);

        view.Message("open:" + new string('x', 500));
        // The first load is the slot's own address. Starting it again puts the slot back to
        // LOADING, where a foreign address would go to the browser.
        view.Navigate(view.Loads[0]);

        Assert.Empty(world.Opened);
        Assert.Equal(WebAdSlot.LOADING, footer.status);
        Assert.False(view.ShouldClose!());
        // The message is 505 characters long and its log line must stay under 400, so it has to be
        // cut.
        Assert.Contains(world.Server.Logs.Lines, l => l.Message.Contains("Message: open:xxx", StringComparison.Ordinal) && l.Message.Length < 400);
    }

    /// <summary>
    /// Brings a footer to the state in which it can be tapped: wanted, viewed, and with a link on
    /// its page. The link is checked here because the callers tap it without a further test.
    /// </summary>
    private static WebAdSlot ShownFooter(WebAdWorld world)
    {
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        world.Provider.ShowBanner();
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        Assert.NotNull(WebAdWorld.ViewOf(footer).LinkButton);
        return footer;
    }
}
