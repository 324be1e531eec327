using System.Numerics;

namespace Kurunoki.Engine.Raylib.Hosting;

/// <summary>How a window of some pixel size shows the 640 x 1120 design: the design's width or height is kept,
/// the other side stretches to the window's aspect (never letterboxed).</summary>
public readonly record struct WindowMetrics(int PixelWidth, int PixelHeight, float DisplayWidth, float DisplayHeight, float PixelsPerUnit)
{
    public const float DesignWidth = 640f;
    public const float DesignHeight = 1120f;
    public const float DesignAspect = DesignHeight / DesignWidth;

    /// <summary>The metrics of a window; a window without area (minimised on some desktops) is treated as 1 x 1.</summary>
    public static WindowMetrics For(int pixelWidth, int pixelHeight)
    {
        var w = Math.Max(1, pixelWidth);
        var h = Math.Max(1, pixelHeight);
        var aspect = (float)h / w;
        if (aspect >= DesignAspect)
        {
            var height = MathF.Round(aspect * DesignHeight / DesignAspect, MidpointRounding.ToEven);
            return new WindowMetrics(w, h, DesignWidth, height, w / DesignWidth);
        }
        var width = MathF.Round(DesignHeight / aspect, MidpointRounding.ToEven);
        return new WindowMetrics(w, h, width, DesignHeight, h / DesignHeight);
    }

    /// <summary>A window pixel (origin bottom-left, y up) in design units from the screen centre.</summary>
    public Vector2 PixelToDesign(Vector2 pixel) =>
        new((pixel.X / PixelsPerUnit) - (DisplayWidth * 0.5f), (pixel.Y / PixelsPerUnit) - (DisplayHeight * 0.5f));

    public Vector2 DesignToPixel(Vector2 design) =>
        new((design.X + (DisplayWidth * 0.5f)) * PixelsPerUnit, (design.Y + (DisplayHeight * 0.5f)) * PixelsPerUnit);

    /// <summary>A length in design units as window pixels.</summary>
    public float ToPixels(float designUnits) => designUnits * PixelsPerUnit;
}
