namespace Kurunoki.Engine.Rendering;

/// <summary>A colour of four bytes, as pixels are stored.</summary>
public record struct Color32(byte R, byte G, byte B, byte A)
{
    public readonly Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
