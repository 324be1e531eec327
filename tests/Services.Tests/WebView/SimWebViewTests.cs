/*
 * Drives a SimWebView through a WebViewWorld: a test loads pages from the local app server, steps
 * frames by hand, then checks the recorded notices in world.Course, the view's properties and the
 * texts of the last drawn frame. xUnit creates this class anew for each case, so each case has its
 * own world and view, while the server comes from the class fixture and is shared. Answers take
 * real time, so tests use StepUntil or LoadAndWait where a notice is due, and a fixed sleep
 * followed by more frames where none may come.
 */
using System.Numerics;
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Services.Overlays;
using Kurunoki.Services.WebView;

namespace Kurunoki.Services.Tests.WebView;

/// <summary>The stand-in web view against the local app server: the page's course and what is drawn, failures,
/// links, the close button and the frame.</summary>
public sealed class SimWebViewTests : IClassFixture<WebViewServerFixture>, IDisposable
{
    private readonly WebViewWorld world;

    public SimWebViewTests(WebViewServerFixture fixture)
    {
        world = new WebViewWorld(fixture.Server);
    }

    public void Dispose() => world.Dispose();

    private SimWebView View => world.View;

    private string WallUrl => world.Url(AppServerEndpoint.AppWall, "?app_id=200&v_no=1.0&platform=android");

    [Fact]
    public void A_load_starts_with_the_address_set_then_finishes_and_shows_the_pages_title_link_and_close_button()
    {
        View.UserAgent = "Test agent/2";
        View.Show(false, WebViewTransitionEdge.None, 0.4f);
        // A slow first answer, so the loading panel is still up after one frame however fast loopback is.
        world.Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Slow(TimeSpan.FromMilliseconds(500)).Times(1));

        View.Load(WallUrl);
        // The started notice is raised inside Load, so it is expected here before any frame has
        // been stepped.
        Assert.Equal(["started " + WallUrl], world.Course);
        Assert.Equal(WallUrl, View.CurrentUrl);
        Assert.Equal(WebPageState.Loading, View.State);
        world.Host.Step();
        Assert.Contains("Loading ...", world.DrawnTexts());
        world.StepUntil(() => world.Course.Count == 2);
        // DrawnTexts reads the last drawn frame, so one more step is taken after the finish before
        // the page's texts are looked for.
        world.Host.Step();

        Assert.Equal(["started " + WallUrl, "finished 200 " + WallUrl], world.Course);
        Assert.Equal("More apps", View.PageTitle);
        Assert.Equal(world.Server.Origin + "/ml-kurunoki", View.LinkUrl);
        Assert.Contains("More apps", world.DrawnTexts());
        Assert.Contains("Kurunoki", world.DrawnTexts());
        Assert.Contains("Close", world.DrawnTexts());
        Assert.NotNull(View.LinkButton);
        Assert.NotNull(View.CloseButton);
        // Single also checks that the load sent just one request to this endpoint.
        var received = Assert.Single(world.Server.Received.Of(AppServerEndpoint.AppWall));
        Assert.Equal("Test agent/2", received.Headers["User-Agent"]);
    }

    /// <summary>
    /// An HTTP status, even 404 or 503, counts as a finished page; only a request that gets no
    /// answer is an error. An empty heading means that the view's heading must start with the page
    /// address instead.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        // server's answer, notice, heading
        { "status 404", "finished 404", "" },
        { "status 503", "finished 503", "" },
        { "connection dropped", "error -1", "Page error: " },
        { "nothing listening", "error -1", "Page error: " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_page_that_fails_ends_in_its_status_code_or_a_page_error(string answer, string notice, string heading)
    {
        var url = WallUrl;
        switch (answer)
        {
            case "status 404":
                world.Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Status(404));
                break;
            case "status 503":
                world.Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Status(503));
                break;
            case "connection dropped":
                world.Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Drop);
                break;
            default:
                // This case relies on nothing listening on port 1 of the local machine, so the
                // connection itself fails and the app server is not involved.
                url = "http://127.0.0.1:1/prof/index_ver3.php";
                break;
        }
        View.Show(false, WebViewTransitionEdge.None, 0.4f);

        world.LoadAndWait(url);

        // The world writes the address after a finish but only the code after an error, so
        // "finished 404" becomes "finished 404 " plus the address, while "error -1" stays as it
        // is.
        Assert.Equal(["started " + url, notice + (notice.StartsWith("finished", StringComparison.Ordinal) ? " " + url : "")], world.Course);
        Assert.Null(View.LinkButton);
        // A status page without a title is headed by its address; a page error by its reason.
        Assert.StartsWith(heading.Length > 0 ? heading : url, View.Heading, StringComparison.Ordinal);
        Assert.Contains(View.Heading, world.DrawnTexts());
    }

    [Fact]
    public void A_load_stopped_or_replaced_before_its_answer_reports_nothing_more()
    {
        // Unlike in the first test there is no Times(1), because both loads of the wall page below
        // are meant to meet the delay.
        world.Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Slow(TimeSpan.FromMilliseconds(300)));
        var siteUrl = world.Url(AppServerEndpoint.AppSite);

        View.Load(WallUrl);
        View.Stop();
        Assert.Equal(WebPageState.Stopped, View.State);
        View.Load(WallUrl);
        // No frame is stepped between these two loads, so the second one is still waiting when
        // this one replaces it. The site page has no delay set and can finish first.
        View.Load(siteUrl);
        world.StepUntil(() => world.Course.Any(c => c.StartsWith("finished", StringComparison.Ordinal)));
        // Long enough for the slow answers of the first two loads to have come, had they not been dropped.
        Thread.Sleep(400);
        // Frames are stepped after the wait so that a late answer held for the next frame would
        // still show up in the course.
        world.Host.RunFrames(5);

        // The whole course is compared, which also shows that Stop adds no notice of its own.
        Assert.Equal(["started " + WallUrl, "started " + WallUrl, "started " + siteUrl, "finished 200 " + siteUrl], world.Course);
        Assert.Equal("Kurunoki", View.PageTitle);
    }

    [Fact]
    public void A_load_stopped_by_the_page_started_handler_is_not_fetched()
    {
        // The world subscribed its own handler first, so the start is still recorded before this
        // one runs. Stop is thus called while Load is still under way.
        View.PageStarted += _ => View.Stop();

        View.Load(WallUrl);
        world.Host.RunFrames(5);
        // Gives a request real time to reach the server; without the wait, an empty list could
        // just mean that it had not arrived yet.
        Thread.Sleep(100);
        world.Host.RunFrames(5);

        Assert.Equal(WebPageState.Stopped, View.State);
        Assert.Empty(world.Server.Received.Of(AppServerEndpoint.AppWall));
    }

    [Fact]
    public void With_links_left_to_the_game_a_tapped_link_only_reports_its_start_and_opens_nothing_itself()
    {
        View.OpenLinksInExternalBrowser = true;
        View.Show(false, WebViewTransitionEdge.None, 0.4f);
        world.LoadAndWait(WallUrl);
        var linkUrl = View.LinkUrl!;

        world.Tap(View.LinkButton!);
        world.Host.RunFrames(3);
        Thread.Sleep(100);
        world.Host.RunFrames(3);

        Assert.Equal("started " + linkUrl, world.Course[^1]);
        // The address moves on to the link while the title stays that of the page already loaded,
        // since nothing new was fetched.
        Assert.Equal(linkUrl, View.CurrentUrl);
        Assert.Equal("More apps", View.PageTitle);
        Assert.Empty(world.Server.Received.Of(AppServerEndpoint.AppSite));
        Assert.Empty(world.Opened);
    }

    [Fact]
    public void Without_it_a_tapped_link_loads_in_the_view_and_back_returns_to_the_first_page()
    {
        View.Show(false, WebViewTransitionEdge.None, 0.4f);
        world.LoadAndWait(WallUrl);
        var linkUrl = View.LinkUrl!;
        Assert.False(View.CanGoBack);

        world.Tap(View.LinkButton!);
        // Waits for the link's own finish notice, because the course already holds the finish of
        // the first page and a looser condition would be met at once.
        world.StepUntil(() => world.Course[^1] == "finished 200 " + linkUrl);
        world.Host.Step();
        Assert.Equal("Kurunoki", View.PageTitle);
        Assert.Contains("Kurunoki", world.DrawnTexts());
        Assert.True(View.CanGoBack);

        Assert.True(View.GoBack());
        // Going back fetches the page again and so ends in a new finish notice. The last entry at
        // this point is the link's finish, so the first page's earlier notice cannot satisfy the
        // wait.
        world.StepUntil(() => world.Course[^1] == "finished 200 " + WallUrl);
        Assert.Equal("More apps", View.PageTitle);
        // Going back used up the only history entry, so a second call has nowhere to go and
        // returns false.
        Assert.False(View.GoBack());
        Assert.Empty(world.Opened);
    }

    [Theory]
    [InlineData("keeps it", false)]
    [InlineData("lets it close", true)]
    [InlineData("does not answer", true)]
    public void The_close_button_asks_the_game_and_hides_the_view_unless_the_game_keeps_it(string game, bool closes)
    {
        // In the "does not answer" row ShouldClose is left unset, and closes serves only as the
        // expected result: the view must then close as if the answer had been true.
        if (game != "does not answer")
        {
            View.ShouldClose = () => closes;
        }
        View.Show(false, WebViewTransitionEdge.None, 0.4f);
        world.Host.Step();

        world.Tap(View.CloseButton!);

        Assert.Equal(!closes, View.IsVisible);
        // The panel must be gone as soon as the tap returns, but the drawn texts are checked only
        // after another step, as they still belong to the earlier frame.
        Assert.Equal(!closes, View.PanelObject is not null);
        world.Host.Step();
        Assert.Equal(!closes, world.DrawnTexts().Contains("Close"));
    }

    [Fact]
    public void The_view_is_drawn_in_its_frame_or_over_its_reference_rectangle_only_while_shown()
    {
        View.Frame = new WebViewFrame(20, 100, 600, 500);
        View.Show(false, WebViewTransitionEdge.None, 0.4f);
        world.Host.Step();
        Assert.Equal(new PixelRect(20, 100, 600, 500), Drawn());

        var reference = new GameObject("Reference", typeof(RectTransform));
        var rect = (RectTransform)reference.Transform;
        // The world shows one unit as one pixel with its origin at the screen centre (320, 560).
        // The rectangle is centred 200 units below that, so its left edge is 320 - 150 = 170 and
        // its top edge 560 + 200 - 125 = 635.
        rect.Position = new Vector3(0f, -200f, 0f);
        rect.SizeDelta = new Vector2(300f, 250f);
        View.ReferenceRectTransform = rect;
        world.Host.Step();
        // Setting the reference alone moves nothing; the view takes over the rectangle, and
        // overwrites Frame with it, only when UpdateFrame is called.
        Assert.Equal(new PixelRect(20, 100, 600, 500), Drawn());
        View.UpdateFrame();
        world.Host.Step();
        Assert.Equal(new WebViewFrame(170, 635, 300, 250), View.Frame);
        Assert.Equal(new PixelRect(170, 635, 300, 250), Drawn());

        View.Hide(false, WebViewTransitionEdge.None, 0.4f);
        world.Host.Step();
        Assert.Null(View.PanelObject);
        Assert.DoesNotContain("Close", world.DrawnTexts());
    }

    [Fact]
    public void A_destroyed_view_hears_nothing_more_and_leaves_nothing_on_screen()
    {
        world.Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Slow(TimeSpan.FromMilliseconds(200)));
        View.Show(false, WebViewTransitionEdge.None, 0.4f);
        View.Load(WallUrl);
        world.Host.Step();
        // Kept from before the destruction, so that the panel object itself can be checked
        // afterwards.
        var panel = View.PanelObject!;

        View.Destroy();
        // A load on a destroyed view must not raise a started notice, which is why the course
        // below holds one start and not two. The log message is its only trace.
        View.Load(WallUrl);
        // The first request may or may not have left before the view went; either way its (slow) answer has had
        // time to come back and must be heard by nobody.
        Thread.Sleep(500);
        world.Host.RunFrames(5);

        Assert.Equal(["started " + WallUrl], world.Course);
        Assert.False(panel.IsAlive());
        Assert.True(world.Logs.Contains("the view was destroyed"));
    }

    [Fact]
    public void A_simulated_page_message_reaches_the_message_handler()
    {
        var messages = new List<string>();
        View.MessageReceived += messages.Add;

        View.SimulateMessage("close?reason=done");

        // The text arrives unchanged and during the call itself, as no frame is stepped in
        // between.
        Assert.Equal(["close?reason=done"], messages);
    }

    /// <summary>
    /// Gives the panel's place in screen pixels, y counted from the top. It needs a shown view,
    /// since PanelObject is null after Hide. Rounding keeps small float errors in the transforms
    /// from failing an exact comparison.
    /// </summary>
    private PixelRect Drawn()
    {
        var area = ScreenPixels.Of((RectTransform)View.PanelObject!.Transform)!.Value;
        return new PixelRect(MathF.Round(area.X), MathF.Round(area.Top), MathF.Round(area.Width), MathF.Round(area.Height));
    }
}
