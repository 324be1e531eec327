using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>One entry of the sorted draw list, in world units (1 unit = 1 design unit, y up).</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Null draws a solid quad in <see cref="Color"/>.</summary>
    public Texture2D? Texture;

    /// <summary>The source rectangle in texture pixels, origin at the texture's bottom-left.</summary>
    public RectF Source;

    /// <summary>Maps the unit square (0,0)-(1,1) of the quad or text box, y up, to world space.</summary>
    public Matrix3x2 Transform;

    /// <summary>Tint with straight alpha; group and canvas alpha are already multiplied in.</summary>
    public Color Color;

    /// <summary>For <see cref="DrawCommandKind.Text"/>.</summary>
    public string? Text;

    /// <summary>The text height in world units (the component's font size times its world scale).</summary>
    public float FontSize;

    public TextAlignment Alignment;

    public bool Bold;

    /// <summary>For <see cref="DrawCommandKind.PushClip"/>: the world rectangle.</summary>
    public RectF Clip;

    /// <summary>For <see cref="DrawCommandKind.Mesh"/>: the first vertex in <see cref="DrawList.Vertices"/>.</summary>
    public int VertexStart;

    /// <summary>For <see cref="DrawCommandKind.Mesh"/>: how many vertices (a multiple of three).</summary>
    public int VertexCount;

    /// <summary>The component that produced it, for tests and diagnostics.</summary>
    public Component? Owner;

    /// <summary>The world position of the quad's corner (0,0).</summary>
    public readonly Vector2 Origin => Transform.Translation;
}
