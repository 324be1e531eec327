using System.Numerics;

namespace Kurunoki.Engine.Layout;

/// <summary>How a design fits a screen: a screen at least as tall as the design's aspect keeps the design width, a
/// wider one keeps the design height; the other side stretches to the screen's aspect (the display shows more, it is
/// never letterboxed). <see cref="Display"/> is the logical display in design units.</summary>
public readonly record struct DesignFit(Vector2 Design, Vector2 Display, bool KeepsWidth)
{
    /// <summary>The fit of <paramref name="design"/> to a screen; a screen without area shows the design as it is.</summary>
    public static DesignFit Of(Vector2 design, float screenWidth, float screenHeight)
    {
        if (!(screenWidth > 0f) || !(screenHeight > 0f))
        {
            return new DesignFit(design, design, KeepsWidth: true);
        }
        var aspect = screenHeight / screenWidth;
        var designAspect = design.Y / design.X;
        return aspect >= designAspect
            ? new DesignFit(design, new Vector2(design.X, aspect * design.Y / designAspect), KeepsWidth: true)
            : new DesignFit(design, new Vector2(design.Y / aspect, design.Y), KeepsWidth: false);
    }

    /// <summary>The display rounded to whole design units, halves to even.</summary>
    public Vector2 RoundedDisplay => new(MathF.Round(Display.X, MidpointRounding.ToEven), MathF.Round(Display.Y, MidpointRounding.ToEven));

    /// <summary>Units of a screen size per design unit along the kept side (pixels per design unit for the screen's
    /// pixel size).</summary>
    public float ScaleOf(float width, float height) => KeepsWidth ? width / Design.X : height / Design.Y;

    /// <summary>A screen pixel (origin bottom-left, y up) in design units from the centre of a display of
    /// <paramref name="display"/> units, less <paramref name="origin"/> (where the reader stands).</summary>
    public static Vector2 PixelToDesign(Vector2 pixel, float pixelsPerUnit, Vector2 display, Vector2 origin = default) =>
        new((pixel.X / pixelsPerUnit) - origin.X - (display.X * 0.5f), (pixel.Y / pixelsPerUnit) - origin.Y - (display.Y * 0.5f));
}
