using System.Numerics;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Physics;

/// <summary>Point queries against the current world's enabled 2D colliders.</summary>
public static class Physics2D
{
    [ThreadStatic]
    private static List<Collider2D>? scratch;

    /// <summary>The front-most collider containing the world point (by its renderer's sorting), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 world)
    {
        scratch ??= [];
        EngineWorld.Current.Hits.Colliders.OverlapPointAll(world, scratch);
        var first = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return first;
    }

    /// <summary>Every collider containing the world point, front first, into <paramref name="results"/> (emptied first).</summary>
    public static void OverlapPointAll(Vector2 world, List<Collider2D> results) =>
        EngineWorld.Current.Hits.Colliders.OverlapPointAll(world, results);
}
