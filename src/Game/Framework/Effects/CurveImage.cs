using System.Numerics;
using System.Runtime.InteropServices;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>Bends a UI image into an arch: the image is cut into strips, each showing its own slice of the picture,
/// and the strips are dropped and fanned along a circle.</summary>
public sealed partial class CurveImage : BaseMeshEffect
{
    private const float DegreesToRadians = 0.017453292f;
    private const int QuadVertices = 6;

    /// <summary>Extra strips: the image is cut into <c>_divide</c> + 1; below 1 the mesh is left alone.</summary>
    public int _divide = 10;

    /// <summary>Radius of the circle that sets how far the bottom edge drops, in the image's local units.</summary>
    public float _radius = 1f;

    /// <summary>Angle in degrees that the whole arc spans.</summary>
    public float _outerLength = 10f;

    // One list for every rebuild: the mesh is rebuilt each frame the image is drawn.
    private readonly List<UIVertex> _vertexList = [];
    private float _posMin;
    private float _posMax;
    private float _uvMin;
    private float _uvMax;
    private Vector2 _size;

    public override void ModifyMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        if (_divide < 1)
        {
            return;
        }
        vh.GetUIVertexStream(_vertexList);
        // An image that drew nothing has no quad to copy.
        if (_vertexList.Count < QuadVertices)
        {
            return;
        }
        _size = (Transform as RectTransform)?.Rect.Size ?? Vector2.Zero;
        for (var d = 0; d < _divide; d++)
        {
            for (var i = 0; i < QuadVertices; i++)
            {
                _vertexList.Add(_vertexList[i]);
            }
        }
        MeasureExtents();
        SetMeshesRect();
        SetMeshesCurve();
        vh.Clear();
        vh.AddUIVertexTriangleStream(_vertexList);
    }

    /// <summary>The point at an angle in degrees on a circle of the given radius.</summary>
    public static Vector2 GetCirclePosition(float angle, float radius) =>
        new(MathF.Cos(angle * DegreesToRadians) * radius, MathF.Sin(angle * DegreesToRadians) * radius);

    private void MeasureExtents()
    {
        var span = CollectionsMarshal.AsSpan(_vertexList);
        _posMin = float.MaxValue;
        _posMax = float.MinValue;
        _uvMin = float.MaxValue;
        _uvMax = float.MinValue;
        foreach (ref readonly var v in span)
        {
            _posMin = MathF.Min(_posMin, v.Position.X);
            _posMax = MathF.Max(_posMax, v.Position.X);
            _uvMin = MathF.Min(_uvMin, v.Uv0.X);
            _uvMax = MathF.Max(_uvMax, v.Uv0.X);
        }
    }

    /// <summary>The place of <paramref name="x"/> between the smallest and largest x, limited to 0..1.</summary>
    private float Place(float x) => _posMax == _posMin ? 0f : Math.Clamp((x - _posMin) / (_posMax - _posMin), 0f, 1f);
}
