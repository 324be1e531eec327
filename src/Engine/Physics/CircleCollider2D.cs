using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Physics;

/// <summary>A circle around <see cref="Collider2D.Offset"/> in local units (an ellipse under a non-uniform scale);
/// added to an object with a sprite it encloses the sprite's larger side.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;
    private bool sized;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A radius cannot be negative.");
            }
            radius = value;
            sized = true;
        }
    }

    public override RectF LocalBounds => new(Offset.X - radius, Offset.Y - radius, radius * 2f, radius * 2f);

    internal override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= radius * radius;

    protected override void Awake()
    {
        if (!sized && OwnSprite() is { } sprite)
        {
            var bounds = sprite.Bounds;
            Radius = MathF.Max(bounds.Width, bounds.Height) / 2f;
            Offset = bounds.Center;
        }
        sized = true;
    }
}
