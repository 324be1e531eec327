/*
 * Turns the poller's touches into down, move, over, out, click and up events. Each walk casts at
 * the touch point and takes the hits nearest first; an unregistered hit ends the walk, and so does
 * a registered one that does not bubble. AppryDown records the pressed hits in mouseDownObjs,
 * AppryMove and AppryUp compare against them, and AppryUp empties the list.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework.Clicks;

public sealed partial class MyClickManager
{
    public void AppryDown(TouchInfo info)
    {
        mouseDownObjs.Clear();
        Cast(info.screenPoint);
        for (var i = 0; i < results.Count; i++)
        {
            var h = results[i];
            if (!graList.TryGetValue(h, out var r))
            {
                break;
            }
            if (!r.IsAlive() || AdaptorOf(r) is not { } adaptor)
            {
                continue;
            }
            adaptor.Deliver(MouseEventType.MOUSE_DOWN);
            // The callback may have unregistered the object; it is then not recorded as pressed
            // and does not stop the walk.
            if (!graList.ContainsKey(h))
            {
                continue;
            }
            mouseDownObjs.Add(h);
            if (!adaptor.isBubble)
            {
                break;
            }
        }
        isDown = true;
    }

    public void AppryMove(TouchInfo info)
    {
        Cast(info.screenPoint);
        temp.Clear();
        // Starts as all pressed hits and loses those the walk reaches. With A and B pressed and
        // only A reached, A gets MOUSE_MOVE and B gets MOUSE_OUT, again on each move.
        temp.AddRange(mouseDownObjs);
        for (var i = 0; i < results.Count; i++)
        {
            var h = results[i];
            if (!graList.TryGetValue(h, out var r))
            {
                break;
            }
            temp.Remove(h);
            if (AdaptorOf(r) is not { } adaptor)
            {
                continue;
            }
            adaptor.Deliver(mouseDownObjs.Contains(h) ? MouseEventType.MOUSE_MOVE : MouseEventType.MOUSE_OVER);
            if (graList.ContainsKey(h) && !adaptor.isBubble)
            {
                break;
            }
        }
        for (var i = 0; i < temp.Count; i++)
        {
            var p = temp[i];
            if (graList.TryGetValue(p, out var r))
            {
                AdaptorOf(r)?.Deliver(MouseEventType.MOUSE_OUT);
            }
        }
        temp.Clear();
    }

    public void AppryUp(TouchInfo info)
    {
        Cast(info.screenPoint);
        for (var i = 0; i < results.Count; i++)
        {
            var h = results[i];
            if (!graList.TryGetValue(h, out var r))
            {
                break;
            }
            if (AdaptorOf(r) is not { } adaptor || !mouseDownObjs.Contains(h))
            {
                continue;
            }
            adaptor.Deliver(MouseEventType.CLICK);
            // A click callback that unregisters its object gets no MOUSE_UP afterwards.
            if (!graList.ContainsKey(h))
            {
                break;
            }
            adaptor.Deliver(MouseEventType.MOUSE_UP);
            mouseDownObjs.Remove(h);
            if (graList.ContainsKey(h) && !adaptor.isBubble)
            {
                break;
            }
        }
        // What is left was pressed but not released on, so it gets MOUSE_OUT in place of a click.
        for (var i = 0; i < mouseDownObjs.Count; i++)
        {
            var p = mouseDownObjs[i];
            if (graList.TryGetValue(p, out var r))
            {
                AdaptorOf(r)?.Deliver(MouseEventType.MOUSE_OUT);
            }
        }
        mouseDownObjs.Clear();
        isDown = false;
    }
}
