using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>The touch registration the scroll widgets share: down, move, and up or out on their own object.</summary>
internal static class ScrollTouches
{
    public static void Register(GameObject surface, Action<MouseEvent> begin, Action<MouseEvent> move, Action<MouseEvent> end)
    {
        var clicks = MyClickManager.Instance;
        clicks.addEventListener(MouseEventType.MOUSE_DOWN, surface, begin);
        clicks.addEventListener(MouseEventType.MOUSE_MOVE, surface, move);
        clicks.addEventListener(MouseEventType.MOUSE_UP, surface, end);
        clicks.addEventListener(MouseEventType.MOUSE_OUT, surface, end);
    }

    public static void Unregister(GameObject surface)
    {
        if (!MyClickManager.HasInstance)
        {
            return;
        }
        // The router's plain removal leaves moves and outs registered; a disabled widget takes no touch at all.
        var clicks = MyClickManager.Instance;
        clicks.removeEventListener(surface);
        clicks.removeEventListener(MouseEventType.MOUSE_MOVE, surface);
        clicks.removeEventListener(MouseEventType.MOUSE_OUT, surface);
    }
}
