/*
 * Checks WindowMetrics.For, which derives a display size in design units and a pixels-per-unit
 * scale from a window size, and the two point conversions that use them. The rows fit a 640 by
 * 1120 base: the scale is the smaller of width / 640 and height / 1120, so one side keeps its base
 * length and the other grows. Design coordinates have their origin at the window's centre, pixel
 * coordinates at a corner.
 */
using System.Numerics;
using Kurunoki.Engine.Raylib.Hosting;

namespace Kurunoki.App.Tests.Hosting;

public class WindowMetricsTests
{
    /// <summary>
    /// Halves round to the even neighbour: at scale 2, a height of 2241 gives 1120.5 and so 1120,
    /// while 2243 gives 1121.5 and so 1122.
    /// </summary>
    [Theory]
    [InlineData(640, 1120, 640f, 1120f, 1.0f)]
    [InlineData(450, 788, 640f, 1121f, 0.703125f)]
    [InlineData(1080, 2340, 640f, 1387f, 1.6875f)]
    [InlineData(1280, 2241, 640f, 1120f, 2.0f)]
    [InlineData(1280, 2243, 640f, 1122f, 2.0f)]
    [InlineData(720, 1024, 788f, 1120f, 0.9142857f)]
    [InlineData(1170, 1920, 682f, 1120f, 1.7142857f)]
    [InlineData(1536, 2048, 840f, 1120f, 1.8285714f)]
    [InlineData(1600, 900, 1991f, 1120f, 0.8035714f)]
    public void KeepsOneDesignSideAndStretchesTheOther(int width, int height, float displayWidth, float displayHeight, float pixelsPerUnit)
    {
        var m = WindowMetrics.For(width, height);

        Assert.Equal(displayWidth, m.DisplayWidth);
        Assert.Equal(displayHeight, m.DisplayHeight);
        Assert.Equal(pixelsPerUnit, m.PixelsPerUnit, 5);
    }

    [Theory]
    [InlineData(450, 788)]
    [InlineData(640, 1120)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    [InlineData(1600, 900)]
    public void WindowCornersAndCentreMapToTheDisplayEdges(int width, int height)
    {
        var m = WindowMetrics.For(width, height);

        var centre = m.PixelToDesign(new Vector2(width / 2f, height / 2f));
        var bottomLeft = m.PixelToDesign(Vector2.Zero);
        var topRight = m.PixelToDesign(new Vector2(width, height));

        Assert.Equal(0f, centre.X, 0.6f);
        Assert.Equal(0f, centre.Y, 0.6f);
        // The display size is rounded to whole units, so the window's far edge lies within half a unit of it.
        Assert.Equal(-m.DisplayWidth / 2f, bottomLeft.X, 0.6f);
        Assert.Equal(-m.DisplayHeight / 2f, bottomLeft.Y, 0.6f);
        Assert.Equal(m.DisplayWidth / 2f, topRight.X, 0.6f);
        Assert.Equal(m.DisplayHeight / 2f, topRight.Y, 0.6f);
        // The round trip gets a much tighter tolerance than the edges, because the two conversions
        // must undo each other whatever rounding the display size went through.
        var back = m.DesignToPixel(m.PixelToDesign(new Vector2(123f, 45f)));
        Assert.Equal(123f, back.X, 0.01f);
        Assert.Equal(45f, back.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 300)]
    public void AWindowWithoutAreaDoesNotDivideByZero(int width, int height)
    {
        var m = WindowMetrics.For(width, height);

        Assert.True(float.IsFinite(m.PixelsPerUnit) && m.PixelsPerUnit > 0f);
        Assert.True(float.IsFinite(m.DisplayWidth) && float.IsFinite(m.DisplayHeight));
    }
}
