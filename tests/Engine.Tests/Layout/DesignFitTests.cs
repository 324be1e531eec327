/*
 * Checks how a design size is fitted to a screen and how a screen pixel is turned into design
 * coordinates. Both are pure calculations, so each case is just numbers in and numbers out.
 */
using System.Numerics;
using Kurunoki.Engine.Layout;

namespace Kurunoki.Engine.Tests.Layout;

public sealed class DesignFitTests
{
    /// <summary>
    /// The side with the smaller screen-to-design ratio is kept, and that ratio is the scale. For
    /// 640x1120 on 720x1024 the ratios are 1.125 and 0.914, so the height stays 1120 and the width
    /// becomes 720 / 0.9142857 = 787.5, rounded to 788.
    /// </summary>
    [Theory]
    // The game's design: the matching side is kept exactly, the other one stretched, halves rounding to even.
    [InlineData(640, 1120, 1280, 2241, 640, 1120.5f, 640, 1120, true, 2f)]
    [InlineData(640, 1120, 1280, 2243, 640, 1121.5f, 640, 1122, true, 2f)]
    [InlineData(640, 1120, 720, 1024, 787.5f, 1120, 788, 1120, false, 0.9142857f)]
    [InlineData(640, 1120, 1920, 1080, 1991.1111f, 1120, 1991, 1120, false, 0.9642857f)]
    // Any other design follows the same rule.
    [InlineData(100, 200, 300, 900, 100, 300, 100, 300, true, 3f)]
    [InlineData(100, 200, 400, 400, 200, 200, 200, 200, false, 2f)]
    // A screen without area shows the design as it is.
    [InlineData(100, 200, 0, 0, 100, 200, 100, 200, true, 0f)]
    public void TheMatchingDesignSideIsKeptAndTheOtherStretches(
        float designWidth, float designHeight, float screenWidth, float screenHeight,
        float displayWidth, float displayHeight, float roundedWidth, float roundedHeight, bool keepsWidth, float scale)
    {
        var fit = DesignFit.Of(new Vector2(designWidth, designHeight), screenWidth, screenHeight);

        // Compared to three decimals because expected values such as 1991.1111 are themselves
        // shortened; the rounded size below must match exactly.
        Assert.Equal(displayWidth, fit.Display.X, 3);
        Assert.Equal(displayHeight, fit.Display.Y, 3);
        Assert.Equal(new Vector2(roundedWidth, roundedHeight), fit.RoundedDisplay);
        Assert.Equal(keepsWidth, fit.KeepsWidth);
        Assert.Equal(scale, fit.ScaleOf(screenWidth, screenHeight), 5);
    }

    [Fact]
    public void APixelIsMeasuredFromTheDisplayCentreLessTheReadersOrigin()
    {
        var display = new Vector2(640f, 1138f);
        // 1080 / 1.6875 is 640 and 1920.375 / 1.6875 is 1138, so the far corner lands exactly on
        // the display's size and the results can be compared without tolerance.
        const float pixelsPerUnit = 1.6875f;

        Assert.Equal(new Vector2(-320f, -569f), DesignFit.PixelToDesign(Vector2.Zero, pixelsPerUnit, display));
        Assert.Equal(new Vector2(320f, 569f), DesignFit.PixelToDesign(new Vector2(1080f, 1920.375f), pixelsPerUnit, display));
        // The origin is taken off after centring: -320 - 10 = -330 and -569 - 20 = -589.
        Assert.Equal(new Vector2(-330f, -589f), DesignFit.PixelToDesign(Vector2.Zero, pixelsPerUnit, display, new Vector2(10f, 20f)));
    }
}
