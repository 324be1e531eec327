using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot, a pixel density and an optional nine-slice border and hit polygon.
/// One world (design) unit is <see cref="PixelsPerUnit"/> texture pixels.</summary>
public sealed class Sprite : EngineObject
{
    private readonly Vector2[] hitPolygon;

    private Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, Vector2[] hitPolygon)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        this.hitPolygon = hitPolygon;
    }

    public Texture2D Texture { get; }

    /// <summary>The rectangle in texture pixels, origin at the texture's bottom-left.</summary>
    public RectF Rect { get; }

    /// <summary>The pivot normalised within <see cref="Rect"/>, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The hit outline in world units relative to the pivot, y up; empty when the sprite has none.</summary>
    public ReadOnlySpan<Vector2> HitPolygon => hitPolygon;

    /// <summary>The size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The drawn rectangle in world units relative to the pivot.</summary>
    public RectF Bounds
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Rect.Width, Pivot.Y * Rect.Height);

    public static Sprite Create(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, ReadOnlySpan<Vector2> hitPolygon = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"The sprite rectangle {rect} does not lie inside the {texture.Width} x {texture.Height} texture \"{texture.Name}\".");
        }
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be a positive number.");
        }
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.Width || border.Y + border.W > rect.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), $"The border {border} does not fit the {rect.Width} x {rect.Height} sprite.");
        }
        if (hitPolygon.Length is > 0 and < 3)
        {
            throw new ArgumentException($"A hit polygon needs at least three points, not {hitPolygon.Length}.", nameof(hitPolygon));
        }
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border, hitPolygon.ToArray()) { Name = texture.Name };
    }
}
