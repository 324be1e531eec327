using System.Numerics;
using Kurunoki.Engine.Layout;

namespace Kurunoki.Engine.Raylib.Hosting;

/// <summary>How a window of some pixel size shows the design (<see cref="DesignSize"/>) through the engine's
/// <see cref="DesignFit"/>, the display rounded to whole design units.</summary>
public readonly record struct WindowMetrics(int PixelWidth, int PixelHeight, float DisplayWidth, float DisplayHeight, float PixelsPerUnit)
{
    /// <summary>The metrics of a window; a window without area (minimised on some desktops) is treated as 1 x 1.</summary>
    public static WindowMetrics For(int pixelWidth, int pixelHeight)
    {
        var w = Math.Max(1, pixelWidth);
        var h = Math.Max(1, pixelHeight);
        var fit = DesignFit.Of(DesignSize.AsVector, w, h);
        var display = fit.RoundedDisplay;
        return new WindowMetrics(w, h, display.X, display.Y, fit.ScaleOf(w, h));
    }

    /// <summary>A window pixel (origin bottom-left, y up) in design units from the screen centre.</summary>
    public Vector2 PixelToDesign(Vector2 pixel) => DesignFit.PixelToDesign(pixel, PixelsPerUnit, new Vector2(DisplayWidth, DisplayHeight));

    public Vector2 DesignToPixel(Vector2 design) =>
        new((design.X + (DisplayWidth * 0.5f)) * PixelsPerUnit, (design.Y + (DisplayHeight * 0.5f)) * PixelsPerUnit);

    /// <summary>A length in design units as window pixels.</summary>
    public float ToPixels(float designUnits) => designUnits * PixelsPerUnit;
}
