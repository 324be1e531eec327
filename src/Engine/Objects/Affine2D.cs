using System.Numerics;

namespace Kurunoki.Engine.Objects;

/// <summary>The plane part of a world matrix: x' = x*M11 + y*M21 + M41, y' = x*M12 + y*M22 + M42.</summary>
public static class Affine2D
{
    public static Vector2 Apply(in Matrix4x4 m, Vector2 p) =>
        new((p.X * m.M11) + (p.Y * m.M21) + m.M41, (p.X * m.M12) + (p.Y * m.M22) + m.M42);

    public static Matrix3x2 ToMatrix3x2(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Solves the plane part for a world point; false when that 2x2 part is singular (scale 0 in x or y).</summary>
    public static bool TryInvert(in Matrix4x4 m, float worldX, float worldY, out float x, out float y)
    {
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det) < 1e-12f)
        {
            x = y = float.NaN;
            return false;
        }
        var dx = worldX - m.M41;
        var dy = worldY - m.M42;
        x = ((dx * m.M22) - (dy * m.M21)) / det;
        y = ((dy * m.M11) - (dx * m.M12)) / det;
        return true;
    }
}
