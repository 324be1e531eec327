using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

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

    /// <summary>The pixels whose centres lie in the world rectangle, by the software renderer's own rule.</summary>
    public static PixelRect FromWorld(RectF world, Matrix3x2 view)
    {
        var c = PixelClip.FromWorld(world, view);
        return new PixelRect(c.X0, c.Y0, Math.Max(0, c.X1 - c.X0), Math.Max(0, c.Y1 - c.Y0));
    }
}
