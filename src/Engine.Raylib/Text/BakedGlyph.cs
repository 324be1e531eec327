namespace Kurunoki.Engine.Raylib.Text;

/// <summary>One glyph in a face's atlas: where it sits on the line and in the atlas, in font pixels at the bake size.</summary>
internal readonly record struct BakedGlyph(float OffsetX, float OffsetY, float Advance, int X, int Y, int Width, int Height);
