using System.Numerics;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Ads;

/// <summary>Ad sizes in screen pixels. The window stands for a portrait phone 360 density-independent units wide,
/// so a unit is the screen width over 360 pixels.</summary>
internal static class AdPixels
{
    public const float ScreenWidthInUnits = 360f;

    public static float Density(int screenWidth) => screenWidth > 0 ? screenWidth / ScreenWidthInUnits : 1f;

    /// <summary>The size in units; an adaptive banner is as high as its width asks (50 to 90 units).</summary>
    public static Vector2 Units(AdSize size, int screenWidth)
    {
        if (size.Kind != AdSizeKind.PortraitAnchoredAdaptive)
        {
            return new Vector2(Math.Max(1, size.Width), Math.Max(1, size.Height));
        }
        var width = size.Width > 0 ? size.Width : screenWidth / Density(screenWidth);
        return new Vector2(width, Math.Clamp(MathF.Round(width * 50f / 320f), 50f, 90f));
    }

    /// <summary>Where the view lies: at its anchored position, or centred on the custom point at the custom width
    /// with the height in the size's proportion.</summary>
    public static PixelRect Place(AdSize size, AdPosition position, Vector3? custom, int screenWidth, int screenHeight)
    {
        var units = Units(size, screenWidth);
        if (custom is { } c)
        {
            var width = Math.Max(0f, c.X);
            return PixelRect.Centered(c.Y, c.Z, width, width * units.Y / units.X);
        }
        var pixels = units * Density(screenWidth);
        return position == AdPosition.Bottom
            ? PixelRect.Centered(screenWidth / 2f, screenHeight - (pixels.Y / 2f), pixels.X, pixels.Y)
            : PixelRect.Centered(screenWidth / 2f, screenHeight / 2f, pixels.X, pixels.Y);
    }

    /// <summary>The placeholder's text, such as "Ad (simulated) 300x250".</summary>
    public static string Label(AdSize size, int screenWidth)
    {
        var units = Units(size, screenWidth);
        var text = "Ad (simulated) " + (int)units.X + "x" + (int)units.Y;
        return size.Kind == AdSizeKind.PortraitAnchoredAdaptive ? text + " adaptive" : text;
    }
}
