/*
 * Supplies the rectangle arithmetic for cropping, bleeding and packing, with exclusive right and
 * bottom edges: X 2 and W 4 cover columns 2 to 5.
 */
namespace Kurunoki.ContentBuild.Atlases;

/// <summary>A rectangle of whole pixels, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int W, int H)
{
    public int Right => X + W;

    public int Bottom => Y + H;

    /// <summary>
    /// Rectangles that merely share an edge do not intersect.
    /// </summary>
    public bool Intersects(PixelRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Contains(PixelRect other) =>
        other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    public PixelRect Inflate(int by) => new(X - by, Y - by, W + (2 * by), H + (2 * by));
}
