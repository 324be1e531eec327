/*
 * Forwards pointer events to the router and strips entries from the object's event trigger. The
 * onMouse methods go through Deliver, which drops the event when the object's button is not
 * interactable and otherwise lets the router dispatch it. The removeListener methods go through
 * removeEventListener, which turns the type into an engine trigger id; this touches the trigger
 * alone, while the callback tables are changed by the router's own removeEventListener.
 */
using Kurunoki.Engine.Input;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>The adaptor's per-event entry points and its event-trigger bookkeeping.</summary>
public sealed partial class MyClick
{
    /// <summary>
    /// The pointer data is ignored and may be null: the router builds its MouseEvent from the
    /// engine's current pointer position.
    /// </summary>
    public void onMouseDown(PointerEventData? e) => Deliver(MouseEventType.MOUSE_DOWN);

    public void onMouseUp(PointerEventData? e) => Deliver(MouseEventType.MOUSE_UP);

    public void onMouseClick(PointerEventData? e) => Deliver(MouseEventType.CLICK);

    public void onMouseMove(PointerEventData? e) => Deliver(MouseEventType.MOUSE_MOVE);

    public void onMouseOver(PointerEventData? e) => Deliver(MouseEventType.MOUSE_OVER);

    public void onMouseOut(PointerEventData? e) => Deliver(MouseEventType.MOUSE_OUT);

    // The router walks its own ray casts, so nothing is put into the event trigger: adding a listener does nothing.
    public void addListenerDown()
    {
    }

    public void addListenerUp()
    {
    }

    public void addListenerClick()
    {
    }

    public void addListenerMove()
    {
    }

    public void addListenerOut()
    {
    }

    public void addListenerOver()
    {
    }

    public void addEventListener(MouseEventType type)
    {
    }

    public void removeListenerDown() => removeEventListener(MouseEventType.MOUSE_DOWN);

    public void removeListenerUp() => removeEventListener(MouseEventType.MOUSE_UP);

    public void removeListenerClick() => removeEventListener(MouseEventType.CLICK);

    public void removeListenerMove() => removeEventListener(MouseEventType.MOUSE_MOVE);

    public void removeListenerOut() => removeEventListener(MouseEventType.MOUSE_OUT);

    public void removeListenerOver() => removeEventListener(MouseEventType.MOUSE_OVER);

    /// <summary>Takes every event-trigger entry of the matching pointer event off the object.</summary>
    public void removeEventListener(MouseEventType type)
    {
        if (GameObject.GetComponent<EventTrigger>() is { } trigger)
        {
            trigger.RemoveAll(EventIdOf(type));
        }
    }

    /// <summary>
    /// MOUSE_MOVE maps to Drag. CLICK shares the default arm with undefined values, just as the
    /// router's Table sends both to the click table.
    /// </summary>
    private static EventTriggerType EventIdOf(MouseEventType type) => type switch
    {
        MouseEventType.MOUSE_DOWN => EventTriggerType.PointerDown,
        MouseEventType.MOUSE_UP => EventTriggerType.PointerUp,
        MouseEventType.MOUSE_MOVE => EventTriggerType.Drag,
        MouseEventType.MOUSE_OVER => EventTriggerType.PointerEnter,
        MouseEventType.MOUSE_OUT => EventTriggerType.PointerExit,
        _ => EventTriggerType.PointerClick,
    };
}
