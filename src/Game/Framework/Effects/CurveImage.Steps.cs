using System.Runtime.InteropServices;

namespace Kurunoki.Game.Framework.Effects;

public sealed partial class CurveImage
{
    /// <summary>Lays the quads side by side, each over its own slice of the width and of the texture.</summary>
    public void SetMeshesRect()
    {
        var divide = _divide;
        var min = _posMin;
        var step = (_posMax - min) / (divide + 1);
        var x = min;
        for (var offset = 0; offset + QuadVertices <= _vertexList.Count; offset += QuadVertices)
        {
            var t = Place(x);
            SetMeshRect(offset, t);
            SetMeshRect(offset + 1, t);
            SetMeshRect(offset + 5, t);
            x += step;
            t = Place(x);
            SetMeshRect(offset + 2, t);
            SetMeshRect(offset + 3, t);
            SetMeshRect(offset + 4, t);
        }
    }

    /// <summary>Bends every quad: the bottom vertices drop along the circle, the top ones fan outward.</summary>
    public void SetMeshesCurve()
    {
        for (var offset = 0; offset + QuadVertices <= _vertexList.Count; offset += QuadVertices)
        {
            SetMeshCurve(offset, false);
            SetMeshCurve(offset + 4, false);
            SetMeshCurve(offset + 5, false);
            SetMeshCurve(offset + 1, true);
            SetMeshCurve(offset + 2, true);
            SetMeshCurve(offset + 3, true);
        }
    }

    /// <summary>Moves one vertex to place <paramref name="t"/> across the width, with the matching texture u.</summary>
    public void SetMeshRect(int index, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        ref var v = ref CollectionsMarshal.AsSpan(_vertexList)[index];
        v.Position.X = _posMin + (t * (_posMax - _posMin));
        v.Uv0.X = _uvMin + (t * (_uvMax - _uvMin));
    }

    /// <summary>Bends one vertex by the angle its x gives: the left edge at 90 + half the span, the right at 90 − half.</summary>
    public void SetMeshCurve(int index, bool top)
    {
        ref var v = ref CollectionsMarshal.AsSpan(_vertexList)[index];
        var t = Place(v.Position.X);
        var h = _outerLength * 0.5f;
        var angle = h + (t * ((-_outerLength * 0.5f) - h)) + 90f;
        var theta = angle * DegreesToRadians;
        var sin = MathF.Sin(theta);
        var cos = MathF.Cos(theta);
        if (!top)
        {
            v.Position.Y = v.Position.Y - _radius + (_radius * sin);
            return;
        }
        var r = _radius + _size.Y;
        v.Position.X -= (_radius * cos) - (cos * r);
        v.Position.Y = v.Position.Y - r + (r * sin);
    }
}
