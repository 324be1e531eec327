using Kurunoki.Engine.Layout;

namespace Kurunoki.Game.Framework.Root;

/// <summary>The logical display for one screen size: the design's width or height kept, the other side stretched
/// (the engine's <see cref="DesignFit"/>), rounded to whole design units.</summary>
public readonly record struct DisplayMetrics(float DisplayWidth, float DisplayHeight, float StageScale, float ScreenScale)
{
    public const float StageWidth = DesignSize.Width;
    public const float StageHeight = DesignSize.Height;
    public const float DesignAspect = StageHeight / StageWidth;

    /// <summary>Computes the metrics in single precision; <paramref name="resolutionX"/>/<paramref name="resolutionY"/> are the device resolution.</summary>
    public static DisplayMetrics Compute(float screenWidth, float screenHeight, float resolutionX, float resolutionY)
    {
        if (screenWidth <= 0f || screenHeight <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(screenWidth), $"The screen size {screenWidth} x {screenHeight} has no area.");
        }
        var fit = DesignFit.Of(DesignSize.AsVector, screenWidth, screenHeight);
        var display = fit.RoundedDisplay;
        return new DisplayMetrics(display.X, display.Y, fit.ScaleOf(screenWidth, screenHeight), fit.ScaleOf(resolutionX, resolutionY));
    }
}
