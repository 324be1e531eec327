using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Util.Extensions;

/// <summary>Axis-aligned boxes of UI rectangles in world space, flat (z 0).</summary>
public static class RectTransformExtensions
{
    private static readonly Vector3[] s_Corners = new Vector3[4];

    /// <summary>The box around the rectangle's four world corners; allocation-free, not reentrant.</summary>
    public static (Vector3 Center, Vector3 Extents) GetBounds(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.GetWorldCorners(s_Corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in s_Corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }
        var extents = (max - min) * 0.5f;
        return (new Vector3(min + extents, 0), new Vector3(extents, 0));
    }

    /// <summary>Whether the target's box lies inside the rectangle's box (edges count as inside).</summary>
    public static bool Contains(this RectTransform rect, RectTransform target)
    {
        var a = rect.GetBounds();
        var b = target.GetBounds();
        var aMin = a.Center - a.Extents;
        var aMax = a.Center + a.Extents;
        var bMin = b.Center - b.Extents;
        var bMax = b.Center + b.Extents;
        ReadOnlySpan<Vector2> corners = [new(bMin.X, bMin.Y), new(bMax.X, bMax.Y), new(bMin.X, bMax.Y), new(bMax.X, bMin.Y)];
        foreach (var p in corners)
        {
            if (p.X < aMin.X || p.X > aMax.X || p.Y < aMin.Y || p.Y > aMax.Y)
            {
                return false;
            }
        }
        return true;
    }
}
