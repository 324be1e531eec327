/*
 * Runs the mobile-ad provider's two inline views against the simulated SDK and checks them from
 * three sides: the provider's ready flags, the simulated views' own state and the log. The tests
 * drive the ad manager with show and close calls, start the SDK through the base world and step
 * frames until the loads or failures are in. The simulated views are made at the SDK's start, so a
 * test reads them only after that. The placement tests also build a camera, a canvas and a target
 * whose screen position is known to the pixel.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads.AdMob;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Tests.Online;
using Kurunoki.Services.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The banner and the rectangle views of the mobile-ad SDK provider over the simulated network: made at
/// the start, on screen only while the ad manager wants them, and the rectangle placed over a UI rectangle in
/// screen pixels.</summary>
public sealed class AdMobViewTests : AdMobWorld, IClassFixture<AppServerFixture>
{
    public AdMobViewTests(AppServerFixture fixture)
        : base(fixture.Server)
    {
    }

    /// <summary>
    /// Both views sit in one list and are told apart by position. Single throws on none or on more
    /// than one, so reading this also checks that the provider made exactly one view at the bottom.
    /// </summary>
    private SimBannerView Banner => Sdk.BannerViews.Single(v => v.Position == AdPosition.Bottom);

    private SimBannerView Rectangle => Sdk.BannerViews.Single(v => v.Position == AdPosition.Center);

    private void StartAndLoadViews()
    {
        StartSdk();
        // StartSdk waits only for the SDK itself; the views load with a delay of their own, so
        // they need a second wait.
        StepUntil(() => AdMob.IsReadyBanner() && AdMob.IsReadyMRec(), "both views loaded");
    }

    [Fact]
    public void Both_views_load_with_their_sizes_and_ad_sound_off_and_stay_hidden_until_wanted()
    {
        StartAndLoadViews();

        Assert.Equal((AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), "sim-banner"), (Banner.Size, Banner.AdUnitId));
        Assert.Equal((AdSize.MediumRectangle, "sim-rectangle"), (Rectangle.Size, Rectangle.AdUnitId));
        Assert.True(AdMob.IsInitializedBanner && AdMob.IsInitializedMRec);
        Assert.Equal(2, LoggedCount("LoadAd() @ a request with LineMediationExtras { EnableAdSound = False }"));
        Assert.False(Banner.IsVisible);
        Assert.False(Rectangle.IsVisible);
        // The manager reports both places as ready while neither view is visible: ready means
        // loaded, not shown.
        Assert.True(Ads.IsReadyFooter);
        Assert.True(Ads.isAvailableInterAdWebView);
    }

    [Fact]
    public void A_banner_wanted_before_it_loads_shows_once_loaded_and_follows_the_apps_background_and_return()
    {
        Ads.ShowFooter();
        StartAndLoadViews();
        Assert.True(Banner.IsVisible);

        // Deactivating hides the view but keeps the wish for it, so activating shows it again.
        // After CloseFooter the wish is gone, and the same pair of calls must leave the banner
        // hidden.
        Ads.DeactivateAllAds();
        Assert.False(Banner.IsVisible);
        Ads.ActivateAllAds();
        Assert.True(Banner.IsVisible);

        Ads.CloseFooter();
        Assert.False(Banner.IsVisible);
        Ads.DeactivateAllAds();
        Ads.ActivateAllAds();
        Assert.False(Banner.IsVisible);
        AdMob.ReloadAdBanner();
        Assert.True(Logged(LogLevel.Warning, "[AdMob]: ReloadAdBanner 未実装"));
    }

    [Fact]
    public void The_rectangle_is_centred_over_the_ui_rectangle_in_screen_pixels_and_placed_again_after_a_tenth_and_one_more_second()
    {
        StartAndLoadViews();
        // A world canvas seen by its own camera: world (x, y) is screen (x + 320, y + 560).
        var place = PlaceOnScreen(topLeft: new Vector2(100f, 900f), size: new Vector2(450f, 375f));

        // Read from the same clock that stamps TimedLines, so the differences below are seconds
        // since the show call.
        var shownAt = Host.World.Clock.RealtimeSinceStartup;
        Ads.ShowRectan(place.GameObject);
        Host.RunSeconds(1.5f, 1f / 30f);

        // Left, top, width and height, with y counted down from the top of the 1120-pixel screen:
        // the corner at 900 from the bottom lies 1120 - 900 = 220 from the top.
        Assert.Equal((100, 220, 450, 375), GoogleAdMob.ConvertRectOnScreen(place));
        // Width, height, then the centre: x is 100 + 225 = 325, and y is 220 + 187 = 407 because
        // the half of 187.5 is cut.
        Assert.Equal((450f, 375f, 325f, 407f), AdMob.MRecPlacement);
        var placed = TimedLines.Where(l => l.Message.Contains("SetCustomPosition() @ width: 450, x: 325, y: 407", StringComparison.Ordinal))
            .Select(l => l.Time - shownAt).ToList();
        Assert.Equal(3, placed.Count);
        Assert.InRange(placed[0], 0, 0.001);
        // A delay ends on the first frame at or after it, and a frame lasts about 0.033 seconds,
        // so 0.1 may be seen as late as about 0.133.
        Assert.InRange(placed[1], 0.09, 0.14);
        Assert.InRange(placed[2], 1.09, 1.14);
        Assert.True(Rectangle.IsVisible);
        // The view is centred on the point given, whose halves were cut to whole pixels.
        var frame = Rectangle.ScreenRect;
        Assert.Equal((325f, 407f, 450f, 375f), (frame.CenterX, frame.CenterY, frame.Width, frame.Height));

        Ads.CloseRectan();
        Assert.False(Rectangle.IsVisible);
    }

    [Fact]
    public void A_rectangle_wanted_before_the_sdk_started_is_placed_over_its_target_once_it_loads()
    {
        var place = PlaceOnScreen(topLeft: new Vector2(100f, 900f), size: new Vector2(450f, 375f));
        Ads.ShowRectan(place.GameObject);

        StartAndLoadViews();

        Assert.True(Rectangle.IsVisible);
        var frame = Rectangle.ScreenRect;
        Assert.Equal((325f, 407f, 450f), (frame.CenterX, frame.CenterY, frame.Width));
    }

    [Fact]
    public void Views_that_fail_to_load_stay_unready_and_are_not_loaded_again_by_the_provider()
    {
        // Set before the start, because the views send their load requests as the SDK comes up.
        Sdk.Settings.ForcedLoadErrorCode = 3;
        Ads.ShowFooter();
        StartSdk();
        StepUntil(() => LoggedCount("[AdMob]: OnBannerAdLoadFailed() @ ") == 2, "both views' failures");
        // Over a minute of frames gives a repeated load time to show itself; the request count
        // below must still be two.
        Run(70f);

        Assert.False(AdMob.IsReadyBanner() || AdMob.IsReadyMRec());
        Assert.False(Banner.IsVisible);
        Assert.True(Logged(LogLevel.Error, "[AdMob]: OnBannerAdLoadFailed() @ バナー広告ロード失敗。"));
        Assert.True(Logged(LogLevel.Error, "[AdMob]: OnBannerAdLoadFailed() @ MRec 広告ロード失敗。"));
        Assert.Equal(2, LoggedCount("LoadAd() @ a request with"));
        Assert.False(Ads.isAvailableInterAdWebView);
    }

    [Fact]
    public void A_rectangle_without_a_canvas_has_no_place_and_says_so()
    {
        var bare = new GameObject("Bare", typeof(RectTransform));
        ((RectTransform)bare.Transform).SizeDelta = new Vector2(300f, 250f);

        Assert.Equal((0, 0, 0, 0), GoogleAdMob.ConvertRectOnScreen((RectTransform)bare.Transform));
        Assert.True(Logged(LogLevel.Warning, "[AdMob]: 広告表示ターゲットに Canvas が設定されていないので座標計算ができません。"));
    }

    private RectTransform PlaceOnScreen(Vector2 topLeft, Vector2 size)
    {
        var eye = new GameObject("Ad test camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = eye.AddComponent<Camera>();
        // Half of the 1120-pixel height, which makes one world unit one screen pixel.
        camera.OrthographicSize = 560f;
        var root = new GameObject("Ad test canvas", typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        var target = new GameObject("Ad dummy", typeof(RectTransform));
        target.Transform.SetParent(root.Transform, false);
        var rect = (RectTransform)target.Transform;
        rect.SizeDelta = size;
        // The top-left corner is a screen point (y up), as the camera reports it.
        var centre = new Vector2(topLeft.X + (size.X / 2f) - 320f, topLeft.Y - 560f - (size.Y / 2f));
        // For the corner (100, 900) and the size (450, 375) this is (100 + 225 - 320, 900 - 560 -
        // 187.5) = (5, 152.5).
        rect.AnchoredPosition = centre;
        return rect;
    }
}
