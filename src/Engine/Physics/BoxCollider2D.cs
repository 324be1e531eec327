/*
 * Hit-tests a rectangle whose size is set by a caller or, failing that, taken from the object's
 * sprite in Awake.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Physics;

/// <summary>A rectangle centred on <see cref="Collider2D.Offset"/>; added to an object with a sprite it takes the sprite's rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private bool sized;

    public Vector2 Size
    {
        get => size;
        set
        {
            // NaN fails every comparison, so it needs its own test; zero is allowed.
            if (value.X < 0f || value.Y < 0f || float.IsNaN(value.X) || float.IsNaN(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size cannot be negative.");
            }
            size = value;
            sized = true;
        }
    }

    public override RectF LocalBounds => new(Offset.X - (size.X / 2f), Offset.Y - (size.Y / 2f), size.X, size.Y);

    /// <summary>
    /// Edges count as inside: a width of 2 accepts x from -1 to 1.
    /// </summary>
    internal override bool ContainsLocal(Vector2 local) =>
        MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;

    protected override void Awake()
    {
        // A Size set before Awake wins, and Offset is then left alone too.
        if (!sized && OwnSprite() is { } sprite)
        {
            var bounds = sprite.Bounds;
            Size = bounds.Size;
            Offset = bounds.Center;
        }
        sized = true;
    }
}
