using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Raycasting;

/// <summary>The ray cast of the current world: everything under a point, front to back.</summary>
public static class Raycaster
{
    /// <summary>Fills <paramref name="results"/> (emptied first) with everything under a screen pixel (origin bottom-left,
    /// y up) seen through the main camera: UI graphics that are ray-cast targets, front-most canvas and last-drawn
    /// graphic first, then 2D colliders by their renderer's sorting, front first. Nothing without a main camera.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastHit> results) =>
        EngineWorld.Current.Hits.Tester.RaycastAll(screenPoint, results);

    /// <summary>The same at a world point.</summary>
    public static void RaycastAllWorld(Vector2 worldPoint, List<RaycastHit> results) =>
        EngineWorld.Current.Hits.Tester.RaycastAllWorld(worldPoint, results);
}
