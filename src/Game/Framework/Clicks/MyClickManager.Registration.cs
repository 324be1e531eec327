/*
 * Keeps the tables that the walks and Dispatch read. Adding a listener puts a MyClick adaptor on
 * the object, stores the callback in the table of its event type, and maps the object a ray cast
 * will hit to the registered one in graList. A walk needs that graList entry to find the object,
 * and Dispatch needs the callback. Removal by type undoes both but leaves the adaptor on the
 * object, while Forget, called when the adaptor is destroyed, clears the object from the tables
 * without needing a live component.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Clicks;

public sealed partial class MyClickManager
{
    public void addEventListener(MouseEventType type, GameObject obj, Action<MouseEvent> callback)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(callback);
        if (!obj.TryGetComponent<MyClick>(out var adaptor))
        {
            adaptor = obj.AddComponent<MyClick>();
            // Must run before HitKey below, which reads the button that Setup may add. A new
            // adaptor does not bubble, so a walk stops at it until setIsBubbleEvent says
            // otherwise.
            adaptor.Setup();
        }
        // One callback per object and type: adding again replaces the earlier one without an
        // error.
        Table(type)[obj] = callback;
        // If button B draws its target graphic on child C, this stores C to B, so a hit on C
        // reaches B's callbacks.
        graList[HitKey(obj)] = obj;
    }

    public void addEventListener(GameObject obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.CLICK, obj, callback);

    public void addEventListenerDown(GameObject obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_DOWN, obj, callback);

    public void addEventListenerUp(GameObject obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_UP, obj, callback);

    public void addEventListenerMove(GameObject obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_MOVE, obj, callback);

    public void addEventListenerOver(GameObject obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_OVER, obj, callback);

    public void addEventListenerOut(GameObject obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_OUT, obj, callback);

    public void addEventListenerDownUp(GameObject obj, Action<MouseEvent> downFunc, Action<MouseEvent> upFunc)
    {
        addEventListenerUp(obj, upFunc);
        addEventListenerDown(obj, downFunc);
    }

    /// <summary>
    /// Does nothing for null, a destroyed object or one without an adaptor.
    /// </summary>
    public void removeEventListener(MouseEventType type, GameObject? obj)
    {
        if (obj is null || AdaptorOf(obj) is not { } adaptor)
        {
            return;
        }
        adaptor.removeEventListener(type);
        Table(type).Remove(obj);
        // The hit entry goes with the first type removed, so the walks no longer find the object
        // even if other tables still hold callbacks for it; the next add restores it. The key is
        // worked out anew, so it matches the one added only while the target graphic is the same.
        graList.Remove(HitKey(obj));
    }

    /// <summary>
    /// Covers click, down and up; move, over and out callbacks stay in their tables.
    /// </summary>
    public void removeEventListener(GameObject? obj)
    {
        removeEventListener(MouseEventType.CLICK, obj);
        removeEventListener(MouseEventType.MOUSE_DOWN, obj);
        removeEventListener(MouseEventType.MOUSE_UP, obj);
    }

    public void removeEventListenerDown(GameObject? obj) => removeEventListener(MouseEventType.MOUSE_DOWN, obj);

    public void removeEventListenerUp(GameObject? obj) => removeEventListener(MouseEventType.MOUSE_UP, obj);

    public void removeEventListenerMove(GameObject? obj) => removeEventListener(MouseEventType.MOUSE_MOVE, obj);

    public void removeEventListenerDownUp(GameObject? obj)
    {
        removeEventListener(MouseEventType.MOUSE_UP, obj);
        removeEventListener(MouseEventType.MOUSE_DOWN, obj);
    }

    /// <summary>
    /// Can be called from inside a callback, because the walks look in graList again after a
    /// delivery. Keys set by setKey and setKeySUB are kept, and so are the adaptors.
    /// </summary>
    public void removeEventListenerAll()
    {
        mouseDownObjs.Clear();
        graList.Clear();
        clickEvents.Clear();
        downEvents.Clear();
        upEvents.Clear();
        moveEvents.Clear();
        overEvents.Clear();
        outEvents.Clear();
    }

    /// <summary>Forgets every registration of an object that is going away, so the router keeps neither it nor what
    /// it draws alive once its scene is gone (a stage's picture would otherwise stay in memory with its textures).</summary>
    internal void Forget(GameObject obj)
    {
        clickEvents.Remove(obj);
        downEvents.Remove(obj);
        upEvents.Remove(obj);
        moveEvents.Remove(obj);
        overEvents.Remove(obj);
        outEvents.Remove(obj);
        firstKey.Remove(obj);
        secondKey.Remove(obj);
        mouseDownObjs.Remove(obj);
        // Covers an object that is hit directly. The loop below searches by value for one hit
        // through a child's graphic, since its button may no longer be there to give the key.
        graList.Remove(obj);
        foreach (var (hitKey, registered) in graList)
        {
            if (ReferenceEquals(registered, obj))
            {
                // At most one hit key maps to the object; the walk ends at once.
                graList.Remove(hitKey);
                break;
            }
        }
    }

    /// <summary>Whether any table still holds the object (for tests).</summary>
    internal bool Holds(GameObject obj) =>
        clickEvents.ContainsKey(obj) || downEvents.ContainsKey(obj) || upEvents.ContainsKey(obj) || moveEvents.ContainsKey(obj)
        || overEvents.ContainsKey(obj) || outEvents.ContainsKey(obj) || firstKey.ContainsKey(obj) || secondKey.ContainsKey(obj)
        || mouseDownObjs.Contains(obj) || graList.ContainsKey(obj) || graList.ContainsValue(obj);

    public void setKey(GameObject obj, int key) => firstKey[obj] = key;

    /// <summary>
    /// Dispatch sets target to the registered object, not the child that was hit, so the lookup
    /// matches setKey. No key reads as 0.
    /// </summary>
    public int getKey(MouseEvent ev) => ev.target is { } t && firstKey.TryGetValue(t, out var k) ? k : 0;

    public void setKeySUB(GameObject obj, int key) => secondKey[obj] = key;

    public int getKeySUB(MouseEvent ev) => ev.target is { } t && secondKey.TryGetValue(t, out var k) ? k : 0;

    /// <summary>
    /// Needs an adaptor, so call it after adding a listener; before that it has no effect. The same
    /// holds for the three setters below.
    /// </summary>
    public void setIsBubbleEvent(GameObject obj, bool isBubble) => AdaptorOf(obj)?.setIsBubbleEvent(isBubble);

    public void setDownMeido(GameObject obj, float brightness) => AdaptorOf(obj)?.setDownMeido(brightness);

    public void setDisableMeido(GameObject obj, float brightness) => AdaptorOf(obj)?.setDisableMeido(brightness);

    public void setClickFlg(GameObject obj, bool interactable) => AdaptorOf(obj)?.setInteractive(interactable);

    /// <summary>Switches any object's button, whether or not the object is registered; without a button, nothing.</summary>
    public void SetMouseEnable(GameObject obj, bool isEnable)
    {
        if (obj.IsAlive() && obj.GetComponent<Button>() is { } button)
        {
            button.Interactable = isEnable;
        }
    }
}
