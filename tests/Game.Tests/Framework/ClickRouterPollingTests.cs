/*
 * Drives the router directly, with a fake probe whose Under list stands for the objects under the
 * pointer from front to back. Registered hooks a listener for each event type and sets whether the
 * object bubbles, which decides if a walk goes on to the object behind it. PolledFrame steps the
 * host and runs one polled walk, while other tests call ApplyRayCast, the debug search, the
 * recolouring and the removal methods on their own. The events list records name and type in order
 * of delivery.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The router's operations off the touch poller's road: the polled walks on the primary button, the re-send
/// along a bubbling chain, the debug probe, the label colours and the event-trigger bookkeeping.</summary>
public sealed class ClickRouterPollingTests : FrameworkFixture
{
    private readonly FakeProbe probe = new();
    private readonly List<string> events = [];
    private readonly MyClickManager router;

    public ClickRouterPollingTests()
    {
        MyClickManager.Probe = probe;
        router = MyClickManager.Instance;
        Host.Step();
    }

    private GameObject Registered(string name, bool bubble)
    {
        var go = new GameObject(name);
        foreach (var type in Enum.GetValues<MouseEventType>())
        {
            // Each listener captures its own type, so an entry such as A:MOUSE_DOWN tells which
            // registration fired and not what the event claims to be.
            router.addEventListener(type, go, e => events.Add($"{e.target!.Name}:{type}"));
        }
        router.setIsBubbleEvent(go, bubble);
        return go;
    }

    /// <summary>One frame, then the polled walk alone (the poller's walks are unhooked).</summary>
    private List<string> PolledFrame()
    {
        // The step comes first so that the walk sees this frame's button state; clearing
        // afterwards drops what the step itself recorded.
        Host.Step();
        events.Clear();
        router.applyRaycast();
        // A copy is returned because the next call clears the shared list.
        return [.. events];
    }

    [Fact]
    public void ThePolledWalkFollowsThePrimaryButtonWithTheSameStops()
    {
        var poller = TouchInput.Instance;
        // With the poller's handlers unhooked, pressing no longer walks the objects during the
        // step, so isDown and the events below come from applyRaycast.
        poller.Started -= router.AppryDown;
        poller.Moved -= router.AppryMove;
        poller.Ended -= router.AppryUp;
        // A bubbles, so the walk goes on to B; B does not, so it ends there and C hears nothing.
        probe.Under.AddRange([Registered("A", bubble: true), Registered("B", bubble: false), Registered("C", bubble: false)]);

        Host.PointerDown(0, Vector2.One);
        Assert.Equal(["A:MOUSE_DOWN", "B:MOUSE_DOWN"], PolledFrame());
        Assert.True(router.isDown);
        Assert.Equal(["A:MOUSE_MOVE", "B:MOUSE_MOVE"], PolledFrame());
        Host.PointerUp(0);
        // On release each object gets CLICK before MOUSE_UP, and both arrive before the walk moves
        // on to the next object.
        Assert.Equal(["A:CLICK", "A:MOUSE_UP", "B:CLICK", "B:MOUSE_UP"], PolledFrame());
        Assert.False(router.isDown);
        Assert.Empty(PolledFrame());
        // The hold and the release log the names they walk over; the press does not.
        Assert.Equal([2, 2, 0], new[] { "A", "B", "C" }.Select(n => Logs.Lines.Count(l => l.Message == n)));
    }

    [Fact]
    public void ApplyRayCastPassesTheSameEventBehindTheTargetWhileTheChainBubbles()
    {
        var seen = new List<(string, MouseEvent)>();
        var objects = new[] { ("A", true), ("B", true), ("C", false), ("D", false) }.Select(o =>
        {
            var go = Registered(o.Item1, o.Item2);
            // This replaces the CLICK listener set by Registered instead of joining it, which is
            // why events is still empty at the end although B and C were clicked.
            router.addEventListener(go, e => seen.Add((o.Item1, e)));
            return go;
        }).ToArray();
        probe.Under.AddRange(objects);
        var ev = new MouseEvent(1, 2, 3);

        // The walk starts behind the given target, so A is left out. B bubbles on to C, C stops it
        // and D is not reached.
        router.ApplyRayCast(MouseEventType.CLICK, objects[0], ev);
        Assert.Equal(["B", "C"], seen.Select(s => s.Item1));
        Assert.All(seen, s => Assert.Same(ev, s.Item2));

        seen.Clear();
        // The value 99 matches no event type, so nothing is delivered.
        router.ApplyRayCast((MouseEventType)99, objects[0], ev);
        // A target that is not under the pointer gives no place to start from, so the walk does
        // not begin.
        router.ApplyRayCast(MouseEventType.CLICK, new GameObject("elsewhere"), ev);
        // An unregistered object now lies between A and B. It ends the chain at once, so B gets
        // nothing although A bubbles.
        probe.Under.Insert(1, new GameObject("label"));
        router.ApplyRayCast(MouseEventType.CLICK, objects[0], ev);
        Assert.Empty(seen);
        Assert.Empty(events);
    }

    [Fact]
    public void TheDebugProbeNamesTheColliderUnderAFreshPress()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 560f;
        var root = new GameObject("Stage");
        var cat = new GameObject("Cat");
        cat.Transform.SetParent(root.Transform, worldPositionStays: false);
        cat.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);

        Host.PointerDown(0, new Vector2(320, 560));
        // The host has not stepped since the press, so the search does not see it yet and finds
        // nothing.
        router.searchRaycastTarget();
        Assert.Null(router.clickedObject);
        Host.Step();
        router.searchRaycastTarget();
        // The fake probe's list is empty here, so the hit comes from the physics collider under
        // the pointer. The log gives the path from the root, Stage/Cat.
        Assert.Same(cat, router.clickedObject);
        Assert.True(Logs.Contains("RaycastのHitターゲットはStage/Cat"));
    }

    [Fact]
    public void DarkAndDefaultRecolourEveryLabelBelowTheObjectAndNoImage()
    {
        var button = new GameObject("button", typeof(RectTransform));
        var image = button.AddComponent<Image>();
        image.Color = new Color(0.8f, 0.8f, 0.8f, 1f);
        var label = new GameObject("label", typeof(RectTransform));
        label.Transform.SetParent(button.Transform, worldPositionStays: false);
        var text = label.AddComponent<Text>();
        text.Color = new Color(0.8f, 0.6f, 0.4f, 0.5f);
        var hidden = new GameObject("hidden", typeof(RectTransform));
        hidden.Transform.SetParent(label.Transform, worldPositionStays: false);
        // The inactive label checks that the search below the button includes objects that are
        // switched off.
        hidden.SetActive(false);
        var hiddenText = hidden.AddComponent<Text>();
        hiddenText.Color = new Color(0.2f, 0.2f, 0.2f, 1f);

        MyClickManager.SetDark(button);
        // SetDark halves red, green and blue and keeps alpha: (0.8, 0.6, 0.4, 0.5) becomes (0.4,
        // 0.3, 0.2, 0.5).
        Assert.Equal(new Color(0.4f, 0.3f, 0.2f, 0.5f), text.Color);
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 1f), hiddenText.Color);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), image.Color);

        MyClickManager.SetDefault(button);
        // SetDefault paints the labels white and does not bring back their colours from before
        // SetDark, so a tinted label loses its tint.
        Assert.Equal((Color.White, Color.White), (text.Color, hiddenText.Color));
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), image.Color);
    }

    [Fact]
    public void RemovingATypeTakesItsEventTriggerEntriesOffAndLeavesTheOthers()
    {
        var a = Registered("A", bubble: false);
        var trigger = a.GetComponent<EventTrigger>()!;
        foreach (var id in Enum.GetValues<EventTriggerType>())
        {
            // Two entries of each kind show that removal takes off each match and not just the
            // first.
            trigger.Triggers.Add(new EventTriggerEntry(id, _ => { }));
            trigger.Triggers.Add(new EventTriggerEntry(id, _ => { }));
        }

        router.removeEventListenerMove(a);
        router.removeEventListener(a);

        // Between them the two calls clear all but the enter and exit entries, and those keep
        // their order.
        Assert.Equal(
            [EventTriggerType.PointerEnter, EventTriggerType.PointerEnter, EventTriggerType.PointerExit, EventTriggerType.PointerExit],
            trigger.Triggers.Select(t => t.EventId));
    }
}
