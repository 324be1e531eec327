/*
 * Opens the cross-promotion page through the ad manager or straight from its template, and checks
 * how it loads, takes taps and goes away. Most page tests send real requests to the local server,
 * whose reply can be set to a status, a dropped connection or a hang, and step frames until the
 * effect is seen. One test puts in SilentWebViews instead, to look at the order of events around
 * the load. The last test calls the link filter directly, with no page open.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Game.Tests.Online;
using Kurunoki.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The full-screen cross-promotion page over its real template, the stand-in web view and the local app
/// server's page: once a run, again after the restart, and every way it closes.</summary>
public sealed class FullScreenPageTests(AppServerFixture server) : CrossPromotionFixture(server.Server), IClassFixture<AppServerFixture>
{
    /// <summary>
    /// Counts ClosedCallback, so a page that ends twice shows up as 2. The test framework makes a
    /// new instance for each test, so it starts at zero.
    /// </summary>
    private int closedCalls;

    /// <summary>The open page (not the bundle's template under its hidden holder), or none.</summary>
    private static JishaZengamen? Page() =>
        EngineObject.FindObjectsByType<JishaZengamen>(includeInactive: true).SingleOrDefault(p => p.Transform.Root.Name != "__PrefabTemplates");

    /// <summary>A page made from the template as the ad manager makes it, its close counted.</summary>
    private JishaZengamen NewPage()
    {
        // The page is made but not started, which lets a test hook its callbacks before it calls
        // _start. Going past the ad manager also leaves its once-per-run rule out of play.
        var template = Kurunoki.Game.Framework.Root.MainEngine.resources_zengamen!.LoadAsset<GameObject>(AdManager.JishaZengamenTemplateName)!;
        var page = EngineObject.Instantiate(template, Scene!.adLayer!.Transform).GetComponent<JishaZengamen>()!;
        page.ClosedCallback += () => closedCalls++;
        return page;
    }

    [Fact]
    public void ThePageOpensOncePerRunAndAgainAfterTheRestart()
    {
        Ads._start_jishaZengamen(null, forceDisplay: false);
        var first = Page()!;
        StepUntil(() => first.status == JishaZengamen.WebViewStatus.VIEWING, "the page");
        var request = Assert.Single(Server.Received.Of(AppServerEndpoint.FullScreenPage));
        Assert.Equal("app_id=200&d_h=1120&d_w=640&v_no=" + Version + "&platform=android", request.Query.TrimStart('?'));
        Assert.True(((SimWebView)first.webView!).IsVisible);
        Assert.True(first.waku!.ActiveSelf);

        first.OnCloseButton();
        // The closed page's object is gone only after a frame has been stepped, so it is looked up
        // after that.
        Host.Step();
        Assert.Null(Page());
        // The first page no longer exists, yet the request is refused: what counts is that one was
        // shown in this run, not that one is open.
        Ads._start_jishaZengamen(null, forceDisplay: false);
        Assert.Null(Page());
        Assert.True(Logs.Contains("もう自社全画面を出した"));

        Ads.onReboot();
        Ads._start_jishaZengamen(null, forceDisplay: false);
        var second = Page()!;
        Assert.NotSame(first, second);
        StepUntil(() => Requests(AppServerEndpoint.FullScreenPage) == 2, "the page after the restart");
        // Two pages have been opened in this test, but the count reads 1 because it covers only
        // the time since the restart.
        Assert.Equal(1, Ads.ZengamenDispCount);
    }

    [Fact]
    public void StartedIsRaisedOnceBeforeTheRequestGoesOutAndTheCloseButtonEndsThePageOnce()
    {
        var views = new SilentWebViews();
        WebViews.Factory = views;
        var page = NewPage();
        var started = new List<int>();
        // Stores how many loads had gone out when the event was raised, so the single entry 0
        // proves both that it came once and that it came before the load.
        page.StartedCallback += () => started.Add(views.Loads.Count);

        page._start();
        Assert.Equal([0], started);
        Assert.Single(views.Loads);

        Host.RunFrames(2);
        TapOn(page.closeButton!);
        Assert.Equal(1, closedCalls);
        Assert.False(page.isStart);
        Host.Step();
        Assert.False(page.IsAlive());
        // Stopping a page that is already closed and destroyed must not raise ClosedCallback a
        // second time.
        page._stop();
        Assert.Equal(1, closedCalls);
    }

    public static TheoryData<string> FailingPages => new() { "404", "503", "drop" };

    [Theory]
    [MemberData(nameof(FailingPages))]
    public void AFailedPageClosesAndDestroysItselfAndTheAdsComeBack(string fault)
    {
        // "drop" has to be told apart first, since int.Parse would throw on it; the other values
        // are status codes.
        Server.Replies.Set(AppServerEndpoint.FullScreenPage, fault == "drop" ? ReplyFault.Drop : ReplyFault.Status(int.Parse(fault, System.Globalization.CultureInfo.InvariantCulture)));
        Ads.ShowFooter();
        Ads._start_jishaZengamen(null, forceDisplay: true);
        var page = Page()!;
        page.ClosedCallback += () => closedCalls++;
        // Cleared while the page is open, so the list holds only what its closing causes: the
        // footer asked for earlier is shown again.
        Recorded.Calls.Clear();

        StepUntil(() => !page.IsAlive(), "the page to close");

        Assert.Equal(1, closedCalls);
        Assert.False(Ads._is_disp_jishaZengamen);
        Assert.Equal(["ShowBanner"], Recorded.Calls);
    }

    [Fact]
    public void APageThatDoesNotArriveWithinFiveSecondsIsClosedThenAndHearsNothingLater()
    {
        Server.Replies.Set(AppServerEndpoint.FullScreenPage, ReplyFault.Hang);
        var page = NewPage();
        page._start();
        var view = (SimWebView)page.webView!;
        // Steps of 0.1 s bring the page to 4.8 s, just short of the limit; the 0.3 s that follow
        // make 5.1 s and pass it.
        Host.RunSeconds(4.8f, 0.1f);
        Assert.True(page.isStart);

        Host.RunSeconds(0.3f, 0.1f);
        Assert.Equal(1, closedCalls);
        // The view is destroyed together with the timeout, while the page's own object needs one
        // more step.
        Assert.True(view.IsDestroyed);
        Assert.True(Logs.Contains("****JishaZengamen****タイムアウトしました"));
        Host.Step();
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void ALinkTappedOnTheShownPageOpensOutsideAndThePageStays()
    {
        var page = NewPage();
        page._start();
        StepUntil(() => page.status == JishaZengamen.WebViewStatus.VIEWING, "the page");
        var view = (SimWebView)page.webView!;
        Host.RunFrames(2);

        // The link goes to the URL opener and not into the view, so the page remains started,
        // visible and unclosed.
        TapOn(view.LinkButton!);

        Assert.Equal(["open " + view.LinkUrl], Opened.Calls);
        Assert.True(page.isStart);
        Assert.True(view.IsVisible);
        Assert.Equal(0, closedCalls);
    }

    /// <summary>
    /// Each row pairs a link with whether it reaches the opener. Plain http passes like https, even
    /// with a port and a loopback address; a refused link leaves the opener's list empty.
    /// </summary>
    public static TheoryData<string, bool> Links => new()
    {
        { "https://apps.example.org/app/12", true },
        { "http://127.0.0.1:8080/ml-kurunoki", true },
        { "intent://scan/#Intent;scheme=zxing;end", false },
        { "javascript:alert(1)", false },
        { "file:///etc/passwd", false },
        { "not a link", false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void OnlyHttpAndHttpsLinksLeaveTheGame(string url, bool opened)
    {
        CrossPromotionPages.OpenOutside(url);
        Assert.Equal(opened ? ["open " + url] : [], Opened.Calls);
    }
}
