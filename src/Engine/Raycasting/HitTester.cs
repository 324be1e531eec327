/*
 * Answers what lies under a point, front to back. RaycastAll turns a screen point into a world
 * point through the main camera and hands it to RaycastAllWorld, which lays out the drawables,
 * sorts the root canvases, collects their hits and then appends the colliders'. The array and
 * lists are shared by all casts on an instance, so one cast must finish before the next begins.
 */
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Raycasting;

/// <summary>The world's ray cast: UI graphics in reverse draw order across canvases, then colliders front first.
/// Its lists are reused, so a cast every frame while a finger is held allocates nothing.</summary>
internal sealed class HitTester : IRaycaster
{
    private readonly RenderSystem rendering;
    private readonly ColliderRegistry colliders;
    private readonly List<RaycastHit> canvasHits = [];
    private readonly List<Collider2D> colliderHits = [];
    private DrawItem[] canvases = new DrawItem[16];

    public HitTester(RenderSystem rendering, ColliderRegistry colliders)
    {
        this.rendering = rendering;
        this.colliders = colliders;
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
        // The canvases are sorted in draw order, so walking backwards yields the front-most first;
        // the hits within a canvas are reversed for the same reason.
        for (var i = count - 1; i >= 0; i--)
        {
            canvasHits.Clear();
            CanvasWalker.Raycast((Canvas)canvases[i].Source, world, canvasHits);
            for (var j = canvasHits.Count - 1; j >= 0; j--)
            {
                results.Add(canvasHits[j]);
            }
            // Drops the reference so the reused array does not keep a canvas alive between casts.
            canvases[i].Source = null!;
        }
        colliders.OverlapPointAll(world, colliderHits);
        foreach (var collider in colliderHits)
        {
            results.Add(new RaycastHit(collider.GameObject, world, IsUI: false, collider));
        }
        colliderHits.Clear();
    }

    private int SortedCanvases()
    {
        var count = 0;
        foreach (var drawable in rendering.Drawables.Items)
        {
            // Nested canvases that are not sorting roots get no entry of their own here.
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
        // Sorts only the filled part; slots past count are left over from earlier casts or never
        // used.
        canvases.AsSpan(0, count).Sort(DrawItemComparer.Order);
        return count;
    }
}
