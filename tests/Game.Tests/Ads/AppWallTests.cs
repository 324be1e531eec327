/*
 * Opens the ad manager's app wall and follows its status from LOADING to VIEWING or FAILED, while
 * the local server answers, fails or hangs. Each test starts the wall, finds its object in the
 * scene and steps frames until the status changes. It then compares the web view's visibility, the
 * requests the server received and the recorded banner calls. Replies are set on the server before
 * the wall opens, because opening it sends the request.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Tests.Online;
using Kurunoki.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The app wall over its real template, the stand-in web view and the local app server's page.</summary>
public sealed class AppWallTests(AppServerFixture server) : CrossPromotionFixture(server.Server), IClassFixture<AppServerFixture>
{
    /// <summary>The ad manager's wall (not the bundle's template under its hidden holder).</summary>
    private static JishaWall Find() => EngineObject.FindObjectsByType<JishaWall>(includeInactive: true).Single(w => w.Transform.Root.Name != "__PrefabTemplates");

    private static SimWebView View(JishaWall wall) => (SimWebView)wall.webView!;

    [Fact]
    public void TheWallLoadsItsPageOnceAndShowsItAgainWithoutANewRequest()
    {
        Ads.ShowFooter();
        // Drops the calls made by ShowFooter, so the list below holds only what opening the wall
        // caused.
        Recorded.Calls.Clear();
        Ads._start_jishaWall();
        var wall = Find();
        Assert.Equal(JishaWall.WebViewStatus.LOADING, wall.status);
        Assert.False(View(wall).IsVisible);
        Assert.Equal(["HideBanner", "HideMRec"], Recorded.Calls);
        StepUntil(() => wall.status == JishaWall.WebViewStatus.VIEWING, "the wall's page");

        var request = Assert.Single(Server.Received.Of(AppServerEndpoint.AppWall));
        Assert.Equal("app_id=200&v_no=" + Version + "&width=620&height=1000&platform=android", request.Query.TrimStart('?'));
        Assert.True(View(wall).IsVisible);
        Assert.Equal("More apps", View(wall).PageTitle);
        Assert.Equal("wall_haikei", wall.haikei!.GetComponent<Kurunoki.Engine.UI.Image>()!.Sprite!.Name);

        TapOn(wall.tojiru!);
        Assert.False(Ads._is_disp_jishaWall);
        Assert.False(wall.GameObject.ActiveSelf);
        Assert.False(View(wall).IsVisible);
        // The banner comes back because ShowFooter had asked for it before the wall opened.
        Assert.Contains("ShowBanner", Recorded.Calls);

        Ads._start_jishaWall();
        // Find also sees inactive walls and throws on a second one, so this proves that the closed
        // wall was reused.
        Assert.Same(wall, Find());
        Assert.True(View(wall).IsVisible);
        // Gives an unwanted second request time to reach the server before the count is read.
        Host.RunFrames(10);
        Assert.Equal(1, Requests(AppServerEndpoint.AppWall));
    }

    public static TheoryData<string> FailingPages => new() { "404", "500", "drop" };

    [Theory]
    [MemberData(nameof(FailingPages))]
    public void AFailedPageLeavesTheWallOpenWithItsSkinAndTheNextOpeningLoadsAgain(string fault)
    {
        // Only the first reply is spoiled, so the second opening gets the real page. A numeric
        // case becomes that HTTP status, while "drop" gives no status at all.
        Server.Replies.Set(AppServerEndpoint.AppWall, (fault == "drop" ? ReplyFault.Drop : ReplyFault.Status(int.Parse(fault, System.Globalization.CultureInfo.InvariantCulture))).Times(1));
        Ads._start_jishaWall();
        var wall = Find();
        StepUntil(() => wall.status == JishaWall.WebViewStatus.FAILED, "the failure");

        Assert.True(Ads._is_disp_jishaWall);
        Assert.False(View(wall).IsVisible);
        // The close button must stay usable, or the player could not leave a wall that has no
        // page.
        Assert.True(wall.tojiru!.ActiveInHierarchy);

        wall.OnCloseButton();
        Ads._start_jishaWall();
        StepUntil(() => wall.status == JishaWall.WebViewStatus.VIEWING, "the second load");
        // A failed page is requested again on the next opening, unlike a loaded one, which is
        // kept.
        Assert.Equal(2, Requests(AppServerEndpoint.AppWall));
    }

    [Fact]
    public void APageThatNeverAnswersFailsAfterFiveSecondsOfGameTimeButNeverWhileTheGameIsFrozen()
    {
        Server.Replies.Set(AppServerEndpoint.AppWall, ReplyFault.Hang);
        Time.TimeScale = 0f;
        Ads._start_jishaWall();
        var wall = Find();
        // Ten seconds of frames pass, but with a time scale of zero no game time does, so the
        // five-second limit does not come nearer.
        Host.RunSeconds(10f, 0.1f);
        Assert.Equal(JishaWall.WebViewStatus.LOADING, wall.status);

        Time.TimeScale = 1f;
        // 4.8 seconds stay under the limit, and the further 0.3 make 5.1 and pass it.
        Host.RunSeconds(4.8f, 0.1f);
        Assert.Equal(JishaWall.WebViewStatus.LOADING, wall.status);
        Host.RunSeconds(0.3f, 0.1f);
        Assert.Equal(JishaWall.WebViewStatus.FAILED, wall.status);
        Assert.True(Ads._is_disp_jishaWall);
        Assert.True(Logs.Contains("タイムアウトしました"));
    }

    [Fact]
    public void ALinkTappedOnTheShownPageOpensOutsideAndThePageStays()
    {
        Ads._start_jishaWall();
        var wall = Find();
        StepUntil(() => wall.status == JishaWall.WebViewStatus.VIEWING, "the wall's page");
        var view = View(wall);
        // Read before the tap, so the address opened outside is compared with the one the page
        // showed at that moment.
        var link = view.LinkUrl!;
        Host.RunFrames(2);

        TapOn(view.LinkButton!);

        Assert.Equal(["open " + link], Opened.Calls);
        Assert.Equal(JishaWall.WebViewStatus.VIEWING, wall.status);
        Assert.True(view.IsVisible);
        Assert.Equal("More apps", view.PageTitle);
    }
}
