/*
 * Checks the life of a simulated banner view, from loading through hiding and showing to its
 * destruction, and where its placeholder is drawn. The world uses a load delay of 0.5 seconds and
 * is started in the constructor, because loads before the start fail. Tests either drive a view by
 * hand or take a loaded one from LoadedView, then step frames before they look at the drawn texts
 * or the pointer targets. Expected frames are in screen pixels measured from the top of the 640 x
 * 1120 screen.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Ads;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Tests.Ads;

/// <summary>Banner and rectangle views: drawn only while loaded and not hidden, in their frames, above the game.</summary>
public sealed class SimBannerTests : IDisposable
{
    private const string RectangleLabel = "Ad (simulated) 300x250";

    // The 640-pixel screen stands for 360 units.
    private const float Unit = 640f / 360f;

    private readonly AdsWorld world = new(new SimAdsSettings { LoadDelaySeconds = 0.5 });

    public SimBannerTests() => world.Start();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns a view whose ad has arrived and has had one more frame to be drawn. The beforeLoad
    /// action runs before LoadAd, so that a test can hide the view or attach handlers without
    /// missing an event.
    /// </summary>
    private SimBannerView LoadedView(AdSize size, AdPosition position, Action<SimBannerView>? beforeLoad = null)
    {
        var view = (SimBannerView)world.Sdk.CreateBannerView("unit", size, position);
        beforeLoad?.Invoke(view);
        var loaded = false;
        view.Loaded += () => loaded = true;
        view.LoadAd(new AdRequest());
        world.RunUntil(() => loaded);
        world.Host.Step();
        return view;
    }

    [Fact]
    public void The_placeholder_is_drawn_only_while_the_view_holds_an_ad_and_is_not_hidden()
    {
        var view = (SimBannerView)world.Sdk.CreateBannerView("unit", AdSize.MediumRectangle, AdPosition.Center);
        view.LoadAd(new AdRequest());
        // 0.3 seconds lie before the 0.5-second load delay, and the second 0.3 go past it.
        world.RunSeconds(0.3f);
        Assert.Null(view.Placeholder);
        Assert.DoesNotContain(RectangleLabel, world.DrawnTexts());

        world.RunSeconds(0.3f);
        Assert.True(view.IsLoaded);
        Assert.NotNull(view.Placeholder);
        Assert.Contains(RectangleLabel, world.DrawnTexts());

        view.Hide();
        world.Host.Step();
        Assert.Null(view.Placeholder);
        Assert.DoesNotContain(RectangleLabel, world.DrawnTexts());

        view.Show();
        world.Host.Step();
        Assert.Contains(RectangleLabel, world.DrawnTexts());

        // Keeps a reference to the object, so that the test can ask after Destroy whether the
        // object itself is gone, not just the view's property.
        var placeholder = view.Placeholder!;
        view.Destroy();
        world.Host.Step();
        Assert.False(placeholder.IsAlive());
        Assert.DoesNotContain(RectangleLabel, world.DrawnTexts());
        Assert.Empty(world.Sdk.BannerViews);
    }

    [Fact]
    public void A_view_hidden_before_its_ad_loads_stays_hidden_and_reports_its_impression_once_when_first_shown()
    {
        var course = new List<string>();
        var view = LoadedView(AdSize.MediumRectangle, AdPosition.Center, v =>
        {
            v.Hide();
            v.ImpressionRecorded += () => course.Add("impression");
            v.Paid += value => course.Add("paid " + value.ValueMicros + " " + value.CurrencyCode);
        });
        // The ad is loaded at this point, yet a hidden view has neither a placeholder nor an
        // impression, so nothing is paid.
        Assert.Null(view.Placeholder);
        Assert.Empty(course);

        view.Show();
        world.Host.RunFrames(2);
        // Hiding and showing the same ad again must not count twice: the list ends with one
        // impression and one payment of 1000 micros, a thousandth of a dollar.
        view.Hide();
        view.Show();
        world.Host.RunFrames(2);

        Assert.Equal(["impression", "paid 1000 USD"], course);
    }

    [Fact]
    public void A_failed_reload_takes_the_ad_off_the_screen_and_only_the_last_of_two_loads_counts()
    {
        var view = LoadedView(AdSize.MediumRectangle, AdPosition.Center);
        // The handlers are attached after the first load has answered, so its "loaded" is not in
        // the list.
        var course = new List<string>();
        view.Loaded += () => course.Add("loaded");
        view.LoadFailed += e => course.Add("failed " + e.Code);

        world.Sdk.Settings.ForcedLoadErrorCode = SimAdErrors.NoFill;
        view.LoadAd(new AdRequest());
        // The second load starts while the first is still waiting. With a delay of 0.5 seconds
        // both would have answered within the second that follows, but only "failed 2" may arrive,
        // and the ad loaded earlier must be gone too.
        world.Sdk.Settings.ForcedLoadErrorCode = SimAdErrors.NetworkError;
        view.LoadAd(new AdRequest());
        world.RunSeconds(1f);

        Assert.Equal(["failed 2"], course);
        Assert.False(view.IsLoaded);
        Assert.Null(view.Placeholder);
    }

    [Fact]
    public void A_view_destroyed_while_loading_hears_nothing()
    {
        var view = world.Sdk.CreateBannerView("unit", AdSize.Banner, AdPosition.Bottom);
        var heard = 0;
        view.Loaded += () => heard++;
        view.LoadAd(new AdRequest());
        view.Destroy();
        // A load on a destroyed view is neither an exception nor an event; it shows up only in the
        // log.
        view.LoadAd(new AdRequest());
        world.RunSeconds(1f);

        Assert.Equal(0, heard);
        Assert.True(world.Logs.Contains("the view was destroyed"));
    }

    /// <summary>
    /// One unit is 640 / 360, about 1.78 pixels. The adaptive banner of 56 units is thus 99.6
    /// pixels high and starts at 1020.4, and the standard one is 568.9 wide with its left edge at
    /// 35.6. At a custom place the width is given in pixels and the height keeps the ad's
    /// proportions: 450 x 250 / 300 = 375, and 600 x 56 / 360 = 93.3. The rectangle centred at 1057
    /// reaches down to 1244.5, past the screen's edge, and is not moved back.
    /// </summary>
    public static TheoryData<string, PixelRect, string> Frames => new()
    {
        { "adaptive full-width banner at the bottom", new PixelRect(0, 1120 - (56 * Unit), 640, 56 * Unit), "Ad (simulated) 360x56 adaptive" },
        { "standard banner at the bottom", new PixelRect(320 - (160 * Unit), 1120 - (50 * Unit), 320 * Unit, 50 * Unit), "Ad (simulated) 320x50" },
        { "rectangle in the centre", PixelRect.Centered(320, 560, 300 * Unit, 250 * Unit), RectangleLabel },
        { "rectangle at a custom place", PixelRect.Centered(375, 1057, 450, 375), RectangleLabel },
        { "banner at a custom place", PixelRect.Centered(320, 100, 600, 600 * 56f / 360f), "Ad (simulated) 360x56 adaptive" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_placeholder_covers_the_views_frame_in_screen_pixels_measured_from_the_top(string frame, PixelRect expected, string label)
    {
        // The names in Frames choose the size: the exact name is tested first, then the prefix
        // "rectangle", and the last arm takes both adaptive banners.
        var (size, position) = frame switch
        {
            "standard banner at the bottom" => (AdSize.Banner, AdPosition.Bottom),
            _ when frame.StartsWith("rectangle", StringComparison.Ordinal) => (AdSize.MediumRectangle, AdPosition.Center),
            _ => (AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom),
        };
        var view = LoadedView(size, position);
        if (frame == "rectangle at a custom place")
        {
            // The arguments are the width and then the centre's x and y in screen pixels; they
            // replace the position the view was created with.
            view.SetCustomPosition(450, 375, 1057);
        }
        else if (frame == "banner at a custom place")
        {
            view.SetCustomPosition(600, 320, 100);
        }
        world.Host.Step();

        var drawn = ScreenPixels.Of((RectTransform)view.Placeholder!.Transform)!.Value;
        Assert.Equal(expected.X, drawn.X, 0.5f);
        Assert.Equal(expected.Top, drawn.Top, 0.5f);
        Assert.Equal(expected.Width, drawn.Width, 0.5f);
        Assert.Equal(expected.Height, drawn.Height, 0.5f);
        Assert.Contains(label, world.DrawnTexts());
    }

    [Fact]
    public void A_tap_on_the_placeholder_is_the_ads_click_and_does_not_reach_the_game_below()
    {
        // A game canvas with a full-screen image at a high order of its own.
        var game = new GameObject("Game canvas", typeof(RectTransform));
        var canvas = game.AddComponent<Canvas>();
        canvas.SortingOrder = 30000;
        game.AddComponent<CanvasScaler>();
        var image = new GameObject("Game image", typeof(RectTransform));
        var rect = (RectTransform)image.Transform;
        rect.SetParent(game.Transform, worldPositionStays: false);
        // Anchors at opposite corners with no extra size stretch the image over the whole canvas,
        // so it lies under the banner as well.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        image.AddComponent<Image>();
        var view = LoadedView(AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        var clicks = 0;
        view.Clicked += () => clicks++;

        // The banner covers the strip from about 1020 to 1120, so 1100 hits it and 500 hits the
        // game's image, despite the canvas's order of 30000.
        Assert.True(PointerTap.IsWithin(world.FrontHitAt(320, 1100), view.Placeholder));
        Assert.Same(image, world.FrontHitAt(320, 500));
        world.TapAt(320, 1100);
        world.TapAt(320, 500);

        Assert.Equal(1, clicks);
    }
}
