/*
 * Turns a canvas's object tree into draw commands, or into a list of ray-cast hits, with two
 * recursive walks that visit nodes in the same order. Both start from the groups above the canvas
 * and pass the context by value, so group and clip changes reach a node's descendants but not its
 * siblings. While drawing, clipping lives in the draw list as paired push and pop commands; for
 * the ray cast it is carried in the context. A change to which nodes are skipped belongs in both
 * walks, or what is drawn and what can be hit drift apart.
 */
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>Walks a canvas in hierarchy order (a parent before its children, siblings in order), for drawing and for
/// the ray cast. Inactive objects are skipped with their children; a nested canvas that sorts on its own is left to
/// its own turn; masks clip the children of their object.</summary>
internal static class CanvasWalker
{
    /// <summary>
    /// Reused by the canvases drawn on one thread. Draw creates it because an initializer on a
    /// thread-static field runs on one thread only.
    /// </summary>
    [ThreadStatic]
    private static UiScratch? scratch;

    public static void Draw(Canvas canvas, DrawList list)
    {
        if (!canvas.GameObject.ActiveInHierarchy)
        {
            return;
        }
        scratch ??= new UiScratch();
        // Starts from the parent's groups because DrawNode applies the canvas object's own;
        // starting at the canvas would multiply its alpha in twice, 0.5 becoming 0.25.
        DrawNode(canvas.Transform, UiContext.At(canvas.Transform.Parent), list, isRoot: true);
    }

    private static void DrawNode(Transform node, UiContext context, DrawList list, bool isRoot)
    {
        var go = node.GameObject;
        // Without the isRoot exemption a canvas with OverrideSorting would skip itself on its own
        // turn.
        if (!go.ActiveInHierarchy || go.IsDestroyed || (!isRoot && SortsOnItsOwn(go)))
        {
            return;
        }
        context.ApplyGroups(go);
        var components = go.components;
        RectMask? mask = null;
        if (node is RectTransform rect)
        {
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Graphic { IsActiveAndEnabled: true } graphic:
                        graphic.Emit(list, rect, context.Alpha, scratch!);
                        break;
                    case RectMask { IsActiveAndEnabled: true } m:
                        mask = m;
                        break;
                }
            }
        }
        // The push comes after this object's own graphics, so they stay outside the clip, and the
        // pop follows the last child so that later siblings are unaffected.
        if (mask is not null)
        {
            var clip = mask.WorldClipRect;
            ref var push = ref list.Add();
            push.Kind = DrawCommandKind.PushClip;
            push.Clip = clip;
            push.Owner = mask;
        }
        var children = node.children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], context, list, isRoot: false);
        }
        if (mask is not null)
        {
            ref var pop = ref list.Add();
            pop.Kind = DrawCommandKind.PopClip;
            pop.Owner = mask;
        }
    }

    /// <summary>Adds the graphics under the world point, in draw order (back to front).</summary>
    public static void Raycast(Canvas canvas, Vector2 world, List<RaycastHit> hits)
    {
        if (canvas.GameObject.ActiveInHierarchy)
        {
            RaycastNode(canvas.Transform, UiContext.At(canvas.Transform.Parent), world, hits, isRoot: true);
        }
    }

    private static void RaycastNode(Transform node, UiContext context, Vector2 world, List<RaycastHit> hits, bool isRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed || (!isRoot && SortsOnItsOwn(go)))
        {
            return;
        }
        context.ApplyGroups(go);
        var components = go.components;
        // Taken before the loop, so a mask on this object limits its children but not its own
        // graphics, as in drawing.
        var inside = !context.HasClip || context.Clip.Contains(world);
        if (node is RectTransform rect)
        {
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                        when context.BlocksRaycasts && inside && graphic.Contains(rect, world):
                        hits.Add(new RaycastHit(go, world, IsUI: true, graphic));
                        break;
                    case RectMask { IsActiveAndEnabled: true } mask:
                        var clip = mask.WorldClipRect;
                        // Nested masks leave only their overlap: x ranges 0 to 10 and 5 to 20 give
                        // 5 to 10.
                        context.Clip = context.HasClip ? context.Clip.Intersect(clip) : clip;
                        context.HasClip = true;
                        break;
                }
            }
        }
        var children = node.children;
        for (var i = 0; i < children.Count; i++)
        {
            RaycastNode(children[i], context, world, hits, isRoot: false);
        }
    }

    private static bool SortsOnItsOwn(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsActiveAndEnabled: true, OverrideSorting: true })
            {
                return true;
            }
        }
        return false;
    }
}
