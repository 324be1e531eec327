using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Physics;

/// <summary>The world's enabled 2D colliders and the point query over them, front first by the sorting of the
/// renderer on each collider's object. Its list is reused, so a query every frame allocates nothing.</summary>
internal sealed class ColliderRegistry
{
    private readonly SortingLayerTable layers;
    private readonly ComponentRegistry<Collider2D> colliders = new();
    private readonly List<ColliderCandidate> candidates = [];

    public ColliderRegistry(SortingLayerTable layers)
    {
        this.layers = layers;
    }

    public void Add(Collider2D collider) => colliders.Add(collider);

    public void Remove(Collider2D collider) => colliders.Remove(collider);

    /// <summary>The enabled colliders containing the point, front first, into <paramref name="results"/> (emptied first).</summary>
    public void OverlapPointAll(Vector2 world, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        candidates.Clear();
        foreach (var collider in colliders.Items)
        {
            if (collider.IsDestroyed || !collider.OverlapPoint(world))
            {
                continue;
            }
            var renderer = collider.GameObject.GetComponent<SpriteRenderer>();
            candidates.Add(new ColliderCandidate(
                collider,
                renderer is null ? layers.IndexOf(SortingLayer.Default) : renderer.ResolveLayer(layers),
                renderer?.SortingOrder ?? 0,
                collider.Transform.LocalToWorldMatrix.M43,
                collider.InstanceId));
        }
        candidates.Sort(ColliderCandidate.FrontFirst);
        foreach (var candidate in candidates)
        {
            results.Add(candidate.Collider);
        }
        candidates.Clear();
    }
}
