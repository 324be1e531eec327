/*
 * Names the pointer events; the router picks a callback table by them.
 */
namespace Kurunoki.Game.Framework.Clicks;

public enum MouseEventType
{
    MOUSE_DOWN = 1,
    MOUSE_UP = 2,
    MOUSE_MOVE = 3,
    MOUSE_OVER = 4,
    MOUSE_OUT = 5,
    CLICK = 6,
}
