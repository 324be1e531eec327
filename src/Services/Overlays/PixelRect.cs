namespace Kurunoki.Services.Overlays;

/// <summary>A rectangle in screen pixels with its top-left corner measured from the screen's top-left, the way
/// native views are placed on a phone.</summary>
public readonly record struct PixelRect(float X, float Top, float Width, float Height)
{
    public float CenterX => X + (Width / 2f);

    public float CenterY => Top + (Height / 2f);

    public static PixelRect Centered(float centerX, float centerY, float width, float height) =>
        new(centerX - (width / 2f), centerY - (height / 2f), width, height);
}
