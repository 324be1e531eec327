/*
 * Tests the screen nudges, the text replacement and the screen capture, with the engine run
 * in-process by a UtilWorld. The display size is static state on MainEngine, so each test instance
 * records it when built and puts it back in Dispose. The nudge and text tests read their result
 * straight after the call. A capture with a camera is driven by running frames on the world's
 * host, and its callback then tells whether a texture or null came out.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;
using Kurunoki.Game.Util.Imaging;

namespace Kurunoki.Game.Tests.Util;

public sealed class LayoutAndCaptureTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly float height = MainEngine.DisplayHeight;
    private readonly float width = MainEngine.DisplayWidth;

    public void Dispose()
    {
        MainEngine.DisplayHeight = height;
        MainEngine.DisplayWidth = width;
        world.Dispose();
    }

    /// <summary>
    /// At height 1120 nothing moves. At 1280 the excess is 160, and the expected shift is half of
    /// it times the power, downwards for a positive power: -80 for 1, +80 for -1.
    /// </summary>
    [Theory]
    [InlineData(1120f, 1f, 0f)]
    [InlineData(1280f, 1f, -80f)]
    [InlineData(1280f, -1f, 80f)]
    public void Tall_screens_nudge_along_the_objects_own_y_axis(float displayHeight, float power, float moved)
    {
        MainEngine.DisplayHeight = displayHeight;
        var target = new GameObject("t");

        MyUtil.dispAdjustY(target, power);

        Assert.Equal(moved, target.Transform.Position.Y, 3);
        Assert.Equal(0f, target.Transform.Position.X, 3);
    }

    [Fact]
    public void Wide_screens_nudge_along_x_scaled_by_the_world_scale()
    {
        // At width 700 the excess over 640 is 60; half of that is 30, and the scale of 2 doubles
        // it to the expected -60.
        MainEngine.DisplayWidth = 700f;
        var target = new GameObject("t");
        target.Transform.LocalScale = new Vector3(2, 2, 1);

        MyUtil.dispAdjustX(target);

        Assert.Equal(-60f, target.Transform.Position.X, 3);
    }

    [Fact]
    public void Text_replacement_starts_from_the_base_text_every_time()
    {
        var text = new GameObject("label", typeof(RectTransform), typeof(Text)).GetComponent<Text>()!;
        text.Value = "x of y";

        var fromField = new TextReplace(text, "?");
        // The pairs apply one after another to the running result: "x of y" becomes "y of y", then
        // "z of z". The base text stays untouched.
        fromField.replace(new Dictionary<string, string?> { ["x"] = "y", ["y"] = "z" });
        Assert.Equal("z of z", text.Value);
        Assert.Equal("x of y", fromField.baseText);

        // A null value deletes its key. The result keeps x and y and both spaces around the
        // removed word, which proves the replacement began from the base text and not from "z of
        // z".
        fromField.replace(new Dictionary<string, string?> { ["of"] = null });
        Assert.Equal("x  y", text.Value);
        Assert.ThrowsAny<ArgumentException>(() => fromField.replace(new Dictionary<string, string?> { [""] = "a" }));
    }

    [Fact]
    public void A_capture_switches_the_listed_objects_for_the_shot_only_and_gives_the_camera_size()
    {
        new GameObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var hidden = new GameObject("hidden");
        var shown = new GameObject("shown");
        shown.SetActive(false);
        Texture2D? shot = null;
        var calls = 0;

        ScreenCaptureUtil.Capture(t =>
        {
            shot = t;
            calls++;
        }, [hidden], [shown]);
        // The callback arrives while frames run, so the checks on the shot and on the restored
        // active flags must come after this.
        world.Host.RunFrames(3);

        Assert.Equal(1, calls);
        Assert.Equal((640, 1120), (shot!.Width, shot.Height));
        Assert.True(hidden.ActiveSelf);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_capture_with_a_repeated_object_changes_no_flag_and_reports_none()
    {
        new GameObject("camera").AddComponent<Camera>();
        var twice = new GameObject("twice");
        var calls = new List<Texture2D?>();

        ScreenCaptureUtil.Capture(calls.Add, [twice], [twice]);
        world.Host.RunFrames(3);

        Assert.Equal([null], calls);
        Assert.True(twice.ActiveSelf);
    }

    [Fact]
    public void Without_a_camera_the_capture_reports_none_at_once()
    {
        var calls = new List<Texture2D?>();
        // No frame is run here: the null has to arrive inside the call itself.
        ScreenCaptureUtil.Capture(calls.Add);
        Assert.Equal([null], calls);
    }
}
