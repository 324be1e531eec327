namespace Kurunoki.Game.Framework.Root;

/// <summary>The logical display for one screen size: the design's width or height kept, the other side stretched.</summary>
public readonly record struct DisplayMetrics(float DisplayWidth, float DisplayHeight, float StageScale, float ScreenScale)
{
    public const float StageWidth = 640f;
    public const float StageHeight = 1120f;
    public const float DesignAspect = StageHeight / StageWidth;

    /// <summary>Computes the metrics in single precision; <paramref name="resolutionX"/>/<paramref name="resolutionY"/> are the device resolution.</summary>
    public static DisplayMetrics Compute(float screenWidth, float screenHeight, float resolutionX, float resolutionY)
    {
        if (screenWidth <= 0f || screenHeight <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(screenWidth), $"The screen size {screenWidth} x {screenHeight} has no area.");
        }
        var a = screenHeight / screenWidth;
        float width, height, screenScale, stageScale;
        if (a >= DesignAspect)
        {
            width = StageWidth;
            height = a * StageHeight / DesignAspect;
            screenScale = resolutionX / StageWidth;
            stageScale = screenWidth / StageWidth;
        }
        else
        {
            height = StageHeight;
            width = StageHeight / a;
            screenScale = resolutionY / StageHeight;
            stageScale = screenHeight / StageHeight;
        }
        return new DisplayMetrics(MathF.Round(width, MidpointRounding.ToEven), MathF.Round(height, MidpointRounding.ToEven), stageScale, screenScale);
    }
}
