using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Layout;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>Routes touches to registered objects: one callback per object and event type, keys, bubbling and press tints.</summary>
public sealed partial class MyClickManager : Singleton<MyClickManager>
{
    private readonly List<GameObject> mouseDownObjs = [];
    private readonly List<GameObject> results = [];
    private readonly List<GameObject> temp = [];
    private readonly Dictionary<GameObject, Action<MouseEvent>> clickEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, Action<MouseEvent>> downEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, Action<MouseEvent>> upEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, Action<MouseEvent>> moveEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, Action<MouseEvent>> overEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, Action<MouseEvent>> outEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, int> firstKey = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, int> secondKey = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> graList = new(ReferenceEqualityComparer.Instance);
    private bool subscribed;
    private TouchInput? subscribedPoller;

    /// <summary>The ray cast through the UI and sprite hit testers; none until the host installs one.</summary>
    public static IHitProbe? Probe { get; set; }

    public bool isDown { get; private set; }

    /// <summary>The pointer every cast is made with; made on the router's first frame, so nothing is cast before it.</summary>
    public PointerEventData? pointer { get; private set; }

    /// <summary>The object the debug probe found last.</summary>
    public GameObject? clickedObject { get; private set; }

    /// <summary>Kept empty: pressed objects are recorded per touch in the walks.</summary>
    public List<GameObject> downs { get; } = [];

    protected override void Start()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        pointer ??= new PointerEventData();
        if (subscribed)
        {
            return;
        }
        subscribed = true;
        var poller = TouchInput.Instance;
        poller.Started += AppryDown;
        poller.Ended += AppryUp;
        poller.Moved += AppryMove;
        subscribedPoller = poller;
    }

    protected override void OnDestroy()
    {
        // Handlers go with their owner: a poller that outlives this router must not call into it.
        // A poller already gone needs nothing (and asking for it again would make a new one).
        if (subscribedPoller.IsAlive() && !subscribedPoller.GameObject.IsDestroyed)
        {
            subscribedPoller.Started -= AppryDown;
            subscribedPoller.Ended -= AppryUp;
            subscribedPoller.Moved -= AppryMove;
        }
        subscribedPoller = null;
        subscribed = false;
    }

    private Dictionary<GameObject, Action<MouseEvent>> Table(MouseEventType type) => type switch
    {
        MouseEventType.MOUSE_DOWN => downEvents,
        MouseEventType.MOUSE_UP => upEvents,
        MouseEventType.MOUSE_MOVE => moveEvents,
        MouseEventType.MOUSE_OVER => overEvents,
        MouseEventType.MOUSE_OUT => outEvents,
        _ => clickEvents,
    };

    internal void Dispatch(MouseEventType type, GameObject registered)
    {
        if (!Table(type).TryGetValue(registered, out var callback))
        {
            return;
        }
        // The engine's pointer at this moment, not the poller's touch point; measured from the router's own height.
        var at = DesignFit.PixelToDesign(
            Input.MousePosition,
            MainEngine.StageScale,
            new Vector2(MainEngine.DisplayWidth, MainEngine.DisplayHeight),
            new Vector2(0f, Transform.Position.Y));
        var ev = new MouseEvent(at.X, at.Y, 0f)
        {
            target = registered,
            currentTarget = registered,
        };
        callback(ev);
    }

    private void Cast(Vector2 point)
    {
        results.Clear();
        if (pointer is null)
        {
            return;
        }
        pointer.Position = point;
        Probe?.CastAll(pointer.Position, results);
    }

    private static MyClick? AdaptorOf(GameObject obj) => obj.IsAlive() ? obj.GetComponent<MyClick>() : null;

    /// <summary>What a ray cast hits for a registered object: its button's target graphic, which may be a child.</summary>
    private static GameObject HitKey(GameObject obj) =>
        obj.IsAlive() && obj.GetComponent<Button>()?.TargetGraphic is { } graphic && graphic.IsAlive() ? graphic.GameObject : obj;
}
