using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>Draws a sprite in world space at its transform, sorted by layer and order with everything else the camera sees.</summary>
public sealed class SpriteRenderer : Behaviour, IRegistryMember
{
    private LayerReference layer = new();
    private int registryIndex = -1;
    private Vector2 size;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint with straight alpha; an alpha of 0 is not drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName
    {
        get => layer.Name;
        set => layer.Name = value;
    }

    public int SortingOrder { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in world units for <see cref="SpriteDrawMode.Sliced"/>; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size == Vector2.Zero && Sprite is not null ? Sprite.Size : size;
        set => size = value;
    }

    /// <summary>The rectangle drawn, in the object's local space (relative to the pivot).</summary>
    public RectF LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }
            if (DrawMode == SpriteDrawMode.Simple)
            {
                return Sprite.Bounds;
            }
            var s = Size;
            return new RectF(-Sprite.Pivot.X * s.X, -Sprite.Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The axis-aligned world box around what is drawn.</summary>
    public RectF Bounds => Sprite is null ? new RectF(Transform.Position.X, Transform.Position.Y, 0, 0) : QuadBuilder.WorldBounds(DrawMatrix(), LocalBounds);

    int IRegistryMember.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    internal int ResolveLayer(SortingLayerTable table) => layer.Resolve(table);

    protected override void OnEnable() => GameObject.World.Rendering.Sprites.Add(this);

    protected override void OnDisable() => GameObject.World.Rendering.Sprites.Remove(this);

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        registryIndex = -1;
    }

    /// <summary>Local to world in the plane, with the flips applied about the pivot.</summary>
    internal Matrix3x2 DrawMatrix() => DrawMatrix(Transform.LocalToWorldMatrix);

    internal Matrix3x2 DrawMatrix(in Matrix4x4 localToWorld)
    {
        var world = Affine2D.ToMatrix3x2(localToWorld);
        if (FlipX || FlipY)
        {
            world = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * world;
        }
        return world;
    }

    internal void Emit(DrawList list, in Matrix3x2 world) =>
        QuadBuilder.AddSprite(list, world, Sprite, LocalBounds, Color, this, DrawMode == SpriteDrawMode.Sliced);
}
