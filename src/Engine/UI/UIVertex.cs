using System.Numerics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>One vertex of a UI mesh, in the graphic's local space (relative to its pivot). Uv0 holds the texture
/// coordinate (0..1 over the whole texture, y up) in X and Y.</summary>
public struct UIVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Color32 Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;
}
