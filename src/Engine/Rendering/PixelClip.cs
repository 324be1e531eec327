using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>A block of target pixels [X0, X1) x [Y0, Y1) for the software rasteriser.</summary>
internal readonly record struct PixelClip(int X0, int Y0, int X1, int Y1)
{
    public PixelClip Intersect(PixelClip other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));

    /// <summary>The pixels whose centres lie in the world rectangle seen through the view.</summary>
    public static PixelClip FromWorld(RectF world, Matrix3x2 view)
    {
        var a = Vector2.Transform(world.Min, view);
        var b = Vector2.Transform(world.Max, view);
        return FromExtent(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The pixels around the unit square mapped by the matrix.</summary>
    public static PixelClip Covering(Matrix3x2 toPixels)
    {
        var p0 = Vector2.Transform(Vector2.Zero, toPixels);
        var p1 = Vector2.Transform(Vector2.UnitX, toPixels);
        var p2 = Vector2.Transform(Vector2.UnitY, toPixels);
        var p3 = Vector2.Transform(Vector2.One, toPixels);
        return FromExtent(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
    }

    public static PixelClip FromExtent(Vector2 min, Vector2 max) =>
        new(ToPixel(min.X), ToPixel(min.Y), ToPixel(max.X), ToPixel(max.Y));

    // A pixel belongs when its centre (i + 0.5) is at or past the edge.
    private static int ToPixel(float edge) => (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), -1_000_000f, 1_000_000f);
}
