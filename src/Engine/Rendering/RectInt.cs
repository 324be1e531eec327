namespace Kurunoki.Engine.Rendering;

/// <summary>A block of whole pixels, origin at the bottom-left, y up.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;
}
