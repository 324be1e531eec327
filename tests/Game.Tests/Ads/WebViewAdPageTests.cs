/*
 * Follows the footer and rectangle slots from the request they send to the frame they occupy, then
 * through their reloads. Each test builds its own world on the shared app server, starts an ad
 * through the provider and waits for the slot to reach VIEWING before checking it. Loading and
 * showing are separate: a slot can be ready while its view is hidden. The last test leaves the
 * pages aside and checks how the adapter passes calls to the ad manager.
 */
using Kurunoki.AppServer;
using Kurunoki.Game.Ads.WebAds;
using Kurunoki.Game.Tests.Online;
using Kurunoki.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The web-view provider's slots against the local app server: the page addresses, the way to viewing,
/// showing and hiding, placement, and the reload rules.</summary>
public sealed class WebViewAdPageTests(AppServerFixture fixture) : IClassFixture<AppServerFixture>
{
    [Fact]
    public void The_footer_loads_its_page_and_shows_at_the_bottom_only_once_wanted()
    {
        using var world = new WebAdWorld(fixture.Server);

        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        world.AwaitPage(footer, WebAdSlot.VIEWING);

        var request = Assert.Single(world.Server.Server.Received.Of(AppServerEndpoint.WebAdFooter));
        // Fixes the order of the parameters as well as their values. The xram figure may be
        // anything from 1 to 1000, and ad_id must be present but empty.
        Assert.Matches(@"^/ad/kurunoki/kurunoki_fotter\.php\?app_id=200&c_h=1120&c_w=640&s_h=1120&s_w=640&d_h=1120&d_w=640"
            + @"&v_no=1\.2\.0&platform=android&xram=([1-9][0-9]{0,2}|1000)&ad_id=$", request.PathAndQuery);
        Assert.Equal("__Footer", footer.Name);
        Assert.True(world.Provider.IsReadyBanner());
        // The page has loaded, but nothing has asked for the banner yet, so the view stays hidden.
        Assert.False(WebAdWorld.ViewOf(footer).IsVisible);

        world.Provider.ShowBanner();

        var view = WebAdWorld.ViewOf(footer);
        Assert.True(view.IsVisible);
        // The footer is 100 high on a screen of 1120, which puts its top at 1020.
        Assert.Equal(new Kurunoki.Game.Services.WebView.WebViewFrame(0, 1020, 640, 100), view.Frame);
        Assert.Equal("Ad", view.PageTitle);
        Assert.True(view.OpenLinksInExternalBrowser);
        Assert.False(view.CalloutsEnabled);

        world.Provider.HideBanner();
        Assert.False(view.IsVisible);
        Assert.True(world.Provider.IsReadyBanner());
    }

    [Fact]
    public void The_rectangle_page_carries_its_width_and_follows_the_rectangle_it_is_shown_over()
    {
        using var world = new WebAdWorld(fixture.Server);
        world.Provider.InitMRec();
        var rectan = world.Provider.adMRec!;
        world.AwaitPage(rectan, WebAdSlot.VIEWING);
        var place = UiRect(world, 600f, 500f);

        world.Provider.ShowMRec(place);

        Assert.Equal("__Rectan600", rectan.Name);
        var request = Assert.Single(world.Server.Server.Received.Of(AppServerEndpoint.WebAdRectangle));
        Assert.Contains("&d_w=640&width=600&v_no=1.2.0&platform=android&xram=", request.PathAndQuery, StringComparison.Ordinal);
        // The same width as the slot's own: no second load.
        Assert.Equal(WebAdSlot.VIEWING, rectan.status);
        var view = WebAdWorld.ViewOf(rectan);
        Assert.True(view.IsVisible);
        Assert.Same(place, view.ReferenceRectTransform);
        // The place is centred on the 640 x 1120 screen: (640 - 600) / 2 = 20 and (1120 - 500) / 2
        // = 310.
        Assert.Equal(new Kurunoki.Game.Services.WebView.WebViewFrame(20, 310, 600, 500), view.Frame);

        var narrower = UiRect(world, 300f, 250f);
        world.Provider.ShowMRec(narrower);

        // The width is part of the page address, so a place 300 wide needs a new load, and the
        // view follows the new place while that load runs.
        Assert.Equal(WebAdSlot.LOADING, rectan.status);
        Assert.Same(narrower, view.ReferenceRectTransform);
        world.AwaitPage(rectan, WebAdSlot.VIEWING);
        Assert.Equal(2, world.Server.Requests(AppServerEndpoint.WebAdRectangle));
        // Centred again: (640 - 300) / 2 = 170 and (1120 - 250) / 2 = 435.
        Assert.Equal(new Kurunoki.Game.Services.WebView.WebViewFrame(170, 435, 300, 250), view.Frame);
    }

    /// <summary>
    /// A height of 1386 exceeds the design's 1120 by 266, a margin of 133 at each end. The 53
    /// beyond eighty raise the footer: 1386 - 100 - 53 = 1233. At 1120 there is no margin and the
    /// top stays at 1020.
    /// </summary>
    [Theory]
    [InlineData(1120f, 1120, 1020)]
    [InlineData(1386f, 1386, 1233)]
    public void The_footer_is_raised_by_the_part_of_a_tall_screens_margin_beyond_eighty(float displayHeight, int screenHeight, int top)
    {
        using var world = new WebAdWorld(fixture.Server, 640, screenHeight);
        // Has to follow the world's constructor, which sets the display height to 1120.
        Kurunoki.Game.Framework.Root.MainEngine.DisplayHeight = displayHeight;
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        world.AwaitPage(footer, WebAdSlot.VIEWING);

        world.Provider.ShowBanner();

        Assert.Equal(new Kurunoki.Game.Services.WebView.WebViewFrame(0, top, 640, 100), WebAdWorld.ViewOf(footer).Frame);
    }

    [Fact]
    public void A_viewed_ad_reloads_every_sixty_seconds_only_while_wanted_and_in_the_foreground()
    {
        using var world = new WebAdWorld(fixture.Server);
        world.Provider.InitBanner();
        var footer = world.Provider.adFooter!;
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        const AppServerEndpoint Footer = AppServerEndpoint.WebAdFooter;

        // Not wanted: the reload clock runs, but nothing reloads.
        world.Server.Host.RunSeconds(61f);
        Assert.Equal(1, world.Server.Requests(Footer));

        // Wanted after 60 s or more: reloaded in the first frame.
        world.Provider.ShowBanner();
        // This frame has to run before AwaitPage: the slot is still VIEWING from the earlier load,
        // so the wait would end at once. The same holds after ActivateBanner below.
        world.Server.Host.Step();
        Assert.Equal(WebAdSlot.LOADING, footer.status);
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        Assert.Equal(2, world.Server.Requests(Footer));

        world.Provider.DeactivateBanner();
        Assert.False(WebAdWorld.ViewOf(footer).IsVisible);
        Assert.Equal(1, footer.chudanFlg);
        // Longer than the reload time, yet no request goes out in the background; the slot keeps
        // its VIEWING status while its view is hidden.
        world.Server.Host.RunSeconds(61f);
        Assert.Equal(2, world.Server.Requests(Footer));
        Assert.Equal(WebAdSlot.VIEWING, footer.status);

        world.Provider.ActivateBanner();
        Assert.True(WebAdWorld.ViewOf(footer).IsVisible);
        // More than 60 s have gone by since the last load, so the reload starts in the first frame
        // after the return.
        world.Server.Host.Step();
        world.AwaitPage(footer, WebAdSlot.VIEWING);
        Assert.Equal(3, world.Server.Requests(Footer));
    }

    [Fact]
    public void The_adapter_passes_starts_and_stops_to_the_ad_manager_and_a_header_passes_nothing()
    {
        using var world = new WebAdWorld(fixture.Server);
        var footer = WebAdCompatible.SetUpFooter();
        // Both adapters sit on one game object, yet each has its own ad type: turning this one
        // into a header leaves the other a footer.
        var header = WebAdCompatible.SetUpFooter();
        header.SetAdType(WebAdCompatible.AdType.Header);
        var manager = Kurunoki.Game.Ads.AdManager.Instance;

        footer._start(null);
        Assert.True(manager.IsShownFooter);
        // A header's stop must not reach the manager, so the footer started above stays shown.
        header._stop();
        Assert.True(manager.IsShownFooter);
        footer._stop();
        Assert.False(manager.IsShownFooter);
        Assert.Equal("__Footer(Compatible)", footer.Name);
        Assert.Same(footer.GameObject, header.GameObject);
    }

    /// <summary>
    /// Makes a place of the given size under a canvas of its own. A frame is run before it is
    /// returned, so the new canvas has had an update when a slot is placed over the rectangle.
    /// </summary>
    private static Kurunoki.Engine.Objects.RectTransform UiRect(WebAdWorld world, float width, float height)
    {
        var canvasObject = new Kurunoki.Engine.Objects.GameObject("Canvas", typeof(Kurunoki.Engine.Objects.RectTransform));
        canvasObject.AddComponent<Kurunoki.Engine.UI.Canvas>();
        canvasObject.AddComponent<Kurunoki.Engine.UI.CanvasScaler>();
        var place = new Kurunoki.Engine.Objects.GameObject("Place", typeof(Kurunoki.Engine.Objects.RectTransform));
        place.Transform.SetParent(canvasObject.Transform, false);
        var rect = (Kurunoki.Engine.Objects.RectTransform)place.Transform;
        rect.SizeDelta = new System.Numerics.Vector2(width, height);
        world.Server.Host.Step();
        return rect;
    }
}
