using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Raylib.Rendering;

/// <summary>A block of target pixels, origin at the top-left, y down (Raylib's scissor space).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(XMax, other.XMax);
        var y1 = Math.Min(YMax, other.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The pixels whose centres lie in the world rectangle, as the software renderer counts them.</summary>
    public static PixelRect FromWorld(RectF world, Matrix3x2 view)
    {
        var a = Vector2.Transform(world.Min, view);
        var b = Vector2.Transform(world.Max, view);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var x0 = ToPixel(min.X);
        var y0 = ToPixel(min.Y);
        return new PixelRect(x0, y0, Math.Max(0, ToPixel(max.X) - x0), Math.Max(0, ToPixel(max.Y) - y0));
    }

    private static int ToPixel(float edge) => (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), -1_000_000f, 1_000_000f);
}
