namespace Kurunoki.Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>A textured quad (or a solid one when the texture is null).</summary>
    Quad,

    /// <summary>A text laid out in a box.</summary>
    Text,

    /// <summary>Begins clipping to an axis-aligned world rectangle (nested clips intersect).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,

    /// <summary>Triangles from the list's vertex buffer (every three vertices one triangle), textured when
    /// <see cref="DrawCommand.Texture"/> is set; vertices are in world units with texture coordinates 0..1, y up.</summary>
    Mesh,
}
