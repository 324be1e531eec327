/*
 * Hit-tests a closed outline that SetPath stores along with its bounding box. The outline comes
 * from a caller or, if none was set by Awake, from the object's sprite. ContainsLocal rejects
 * points outside the box cheaply, then counts edge crossings.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Physics;

/// <summary>A closed outline in local units around <see cref="Collider2D.Offset"/> (even-odd rule, so it may be concave).
/// Added to an object with a sprite it takes the sprite's hit polygon, else the sprite's rectangle.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];
    private bool shaped;
    /// <summary>
    /// Excludes Offset, as the points do; LocalBounds adds it, while ContainsLocal gets points
    /// already relative to it.
    /// </summary>
    private RectF bounds;

    /// <summary>A copy of the outline.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPath(value);
    }

    public int PointCount => points.Length;

    public override RectF LocalBounds => new(bounds.X + Offset.X, bounds.Y + Offset.Y, bounds.Width, bounds.Height);

    public void SetPath(ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length is > 0 and < 3)
        {
            throw new ArgumentException($"A polygon needs at least three points, not {outline.Length}.", nameof(outline));
        }
        points = outline.ToArray();
        // An empty outline counts as a choice too, so Awake will not replace it with the sprite's
        // shape.
        shaped = true;
        if (points.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        bounds = RectF.FromMinMax(min, max);
    }

    internal override bool ContainsLocal(Vector2 local)
    {
        if (points.Length < 3 || !bounds.Contains(local))
        {
            return false;
        }
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // Counts edges crossed by a ray towards +x. In a square from (0, 0) to (2, 2), the
            // point (1, 1) crosses only the edge at x = 2, so it is inside. The first test also
            // skips horizontal edges, which keeps b.Y - a.Y from being zero.
            if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < ((b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    protected override void Awake()
    {
        if (!shaped && OwnSprite() is { } sprite)
        {
            if (sprite.HitPolygon.Length >= 3)
            {
                SetPath(sprite.HitPolygon);
            }
            else
            {
                var r = sprite.Bounds;
                SetPath([r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax)]);
            }
        }
        shaped = true;
    }

    internal override void OnCloned(Objects.Component source)
    {
        base.OnCloned(source);
        // Gives the copy its own array, so the two colliders do not share an outline.
        points = (Vector2[])points.Clone();
    }
}
