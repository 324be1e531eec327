using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Raycasting;

/// <summary>The world's ray cast: UI graphics in reverse draw order across canvases, then colliders front first.
/// Its lists are reused, so a cast every frame while a finger is held allocates nothing.</summary>
internal sealed class HitTester
{
    private readonly RenderSystem rendering;
    private readonly List<RaycastHit> canvasHits = [];
    private readonly List<ColliderCandidate> colliderHits = [];
    private DrawItem[] canvases = new DrawItem[16];

    public HitTester(RenderSystem rendering)
    {
        this.rendering = rendering;
    }

    public void RaycastAll(Vector2 screenPoint, List<RaycastHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var camera = rendering.MainCamera;
        if (camera is not null)
        {
            RaycastAllWorld(camera.ScreenToWorldPoint(screenPoint), results);
        }
    }

    public void RaycastAllWorld(Vector2 world, List<RaycastHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        rendering.LayOutDrawables();
        var count = SortedCanvases();
        for (var i = count - 1; i >= 0; i--)
        {
            canvasHits.Clear();
            CanvasWalker.Raycast((Canvas)canvases[i].Source, world, canvasHits);
            for (var j = canvasHits.Count - 1; j >= 0; j--)
            {
                results.Add(canvasHits[j]);
            }
            canvases[i].Source = null!;
        }
        CollidersAt(world);
        foreach (var hit in colliderHits)
        {
            results.Add(new RaycastHit(hit.Collider.GameObject, world, IsUI: false, hit.Collider));
        }
        colliderHits.Clear();
    }

    /// <summary>The enabled colliders containing the point, front first.</summary>
    public void OverlapPointAll(Vector2 world, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollidersAt(world);
        foreach (var hit in colliderHits)
        {
            results.Add(hit.Collider);
        }
        colliderHits.Clear();
    }

    private int SortedCanvases()
    {
        var count = 0;
        foreach (var drawable in rendering.Drawables.Items)
        {
            if (drawable is not Canvas canvas || !canvas.IsSortingRoot || canvas.IsDestroyed)
            {
                continue;
            }
            if (count == canvases.Length)
            {
                Array.Resize(ref canvases, count * 2);
            }
            canvases[count++] = new DrawItem
            {
                Kind = DrawItemKind.Drawable,
                Source = canvas,
                Rank = DrawItem.RankOf(canvas.ResolveLayer(rendering.Layers), canvas.SortingOrder),
                Z = canvas.Transform.LocalToWorldMatrix.M43,
                Id = canvas.InstanceId,
            };
        }
        canvases.AsSpan(0, count).Sort(DrawItemComparer.Order);
        return count;
    }

    private void CollidersAt(Vector2 world)
    {
        colliderHits.Clear();
        foreach (var collider in rendering.Colliders.Items)
        {
            if (collider.IsDestroyed || !collider.OverlapPoint(world))
            {
                continue;
            }
            var renderer = collider.GameObject.GetComponent<SpriteRenderer>();
            colliderHits.Add(new ColliderCandidate(
                collider,
                renderer is null ? rendering.Layers.IndexOf(SortingLayer.Default) : renderer.ResolveLayer(rendering.Layers),
                renderer?.SortingOrder ?? 0,
                collider.Transform.LocalToWorldMatrix.M43,
                collider.InstanceId));
        }
        colliderHits.Sort(ColliderCandidate.FrontFirst);
    }
}
