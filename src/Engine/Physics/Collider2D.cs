using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Physics;

/// <summary>A 2D hit shape in its object's local space. Containment uses only the plane part of the transform, so a
/// z scale of 0 is fine; a transform flattened in x or y contains nothing. Disabled colliders are never hit.</summary>
public abstract class Collider2D : Behaviour, IRegistryMember
{
    private int registryIndex = -1;

    /// <summary>The shape's centre offset from the pivot, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shape's bounding box in local space.</summary>
    public abstract RectF LocalBounds { get; }

    /// <summary>The axis-aligned world box around the shape.</summary>
    public RectF Bounds => QuadBuilder.WorldBounds(Affine2D.ToMatrix3x2(Transform.LocalToWorldMatrix), LocalBounds);

    int IRegistryMember.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    /// <summary>Whether the enabled, active collider contains the world point.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!IsActiveAndEnabled || !Affine2D.TryInvert(Transform.LocalToWorldMatrix, world.X, world.Y, out var x, out var y))
        {
            return false;
        }
        return ContainsLocal(new Vector2(x, y) - Offset);
    }

    /// <summary>Whether a local point, already relative to <see cref="Offset"/>, lies in the shape.</summary>
    internal abstract bool ContainsLocal(Vector2 local);

    protected override void OnEnable() => GameObject.World.Hits.Colliders.Add(this);

    protected override void OnDisable() => GameObject.World.Hits.Colliders.Remove(this);

    /// <summary>The sprite of a renderer on the same object, to size a new shape to.</summary>
    private protected Sprite? OwnSprite() => GetComponent<SpriteRenderer>()?.Sprite;

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        registryIndex = -1;
    }
}
