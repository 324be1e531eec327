using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>Ways of reaching registered objects that read the primary mouse button instead of the touch poller:
/// the debug probe, a polling form of the walks, and a re-send along a bubbling chain.</summary>
public sealed partial class MyClickManager
{
    /// <summary>Debug probe: on the frame the primary button goes down, remembers and logs the 2D collider under it.</summary>
    public void searchRaycastTarget()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera)
        {
            return;
        }
        // An orthographic camera's ray runs straight into the scene, so the 2D ray is a test at its origin.
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.MousePosition));
        if (hit is null)
        {
            return;
        }
        clickedObject = hit.GameObject;
        EngineLog.Debug("RaycastのHitターゲットは" + hit.Transform.GetHierarchyPath());
    }

    /// <summary>The walks polled on the primary button: down, then a move every held frame, then click and up.
    /// It records no pressed objects, so it sends no over or out.</summary>
    internal void applyRaycast()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Cast(Input.MousePosition);
            PollWalk(MouseEventType.MOUSE_DOWN, null, logNames: false);
            isDown = true;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Cast(Input.MousePosition);
            PollWalk(MouseEventType.CLICK, MouseEventType.MOUSE_UP, logNames: true);
            isDown = false;
        }
        else if (isDown)
        {
            Cast(Input.MousePosition);
            PollWalk(MouseEventType.MOUSE_MOVE, null, logNames: true);
        }
    }

    private void PollWalk(MouseEventType first, MouseEventType? second, bool logNames)
    {
        for (var i = 0; i < results.Count; i++)
        {
            var h = results[i];
            if (!graList.TryGetValue(h, out var r))
            {
                break;
            }
            if (logNames)
            {
                EngineLog.Debug(h.Name);
            }
            if (AdaptorOf(r) is not { } adaptor)
            {
                continue;
            }
            adaptor.Deliver(first);
            if (second is { } then)
            {
                adaptor.Deliver(then);
            }
            if (!adaptor.isBubble)
            {
                break;
            }
        }
    }

    /// <summary>Passes <paramref name="ev"/> on, unchanged, to the callbacks of the given type of the registered objects
    /// behind <paramref name="targetObj"/> under the pointer, for as long as each object before them bubbles.</summary>
    internal void ApplyRayCast(MouseEventType type, GameObject targetObj, MouseEvent ev)
    {
        Cast(Input.MousePosition);
        var reached = false;
        MyClick? previous = null;
        for (var i = 0; i < results.Count; i++)
        {
            if (!graList.TryGetValue(results[i], out var r))
            {
                break;
            }
            if (!reached)
            {
                reached = ReferenceEquals(r, targetObj);
                previous = reached ? AdaptorOf(r) : null;
                continue;
            }
            if (previous is not { isBubble: true })
            {
                break;
            }
            if (Enum.IsDefined(type) && Table(type).TryGetValue(r, out var callback))
            {
                callback(ev);
            }
            previous = AdaptorOf(r);
        }
    }
}
