/*
 * Checks the path of a touch from the poller through the click router to listeners and buttons.
 * The host injects pointer input, FakeProbe decides which objects lie under the finger and in what
 * order, and callbacks append to a shared list that is compared in order. Input is seen only when
 * a frame is stepped, so the number of Step calls decides how many move and out events appear.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Tests.Framework;

public sealed class InputRoutingTests : FrameworkFixture
{
    private readonly FakeProbe probe = new();
    private readonly List<string> events = [];
    private readonly MyClickManager router;

    public InputRoutingTests()
    {
        // The base constructor has already run and cleared the probe, so it has to be set here.
        MyClickManager.Probe = probe;
        router = MyClickManager.Instance;
        Host.Step();
    }

    private GameObject Registered(string name, bool bubble = false)
    {
        var go = new GameObject(name);
        foreach (var type in Enum.GetValues<MouseEventType>())
        {
            // Listens for every event type, so the list also exposes events that should not have
            // been sent.
            router.addEventListener(type, go, e => events.Add($"{e.target!.Name}:{type}"));
        }
        router.setIsBubbleEvent(go, bubble);
        return go;
    }

    [Fact]
    public void ThePollerFollowsTheFirstTouchWithOneSharedRecord()
    {
        var seen = new List<string>();
        var poller = TouchInput.Instance;
        // The poller reuses one record for all its events, so the values are turned into text at
        // once; a stored reference would show later values.
        poller.Started += i => seen.Add($"S{i.screenPoint}{i.deltaScreenPoint}");
        poller.Moved += i => seen.Add($"M{i.deltaScreenPoint}");
        poller.Ended += i => seen.Add($"E{i.deltaScreenPoint}");
        Host.PointerDown(0, new Vector2(10, 20));
        Host.Step();
        Host.Step();
        Host.PointerMove(0, new Vector2(15, 10));
        Host.Step();
        Host.PointerCancel(0);
        Host.Step();
        Host.Step();
        // The second frame reports a move although the finger is still, a cancel arrives as Ended,
        // and the frame after it reports nothing.
        Assert.Equal(["S<10, 20><0, 0>", "M<0, 0>", "M<5, -10>", "E<0, 0>"], seen);
    }

    [Fact]
    public void TapDeliversDownMovesThenClickAndUpInDesignUnitsFromTheCentre()
    {
        var a = Registered("A");
        probe.Under.Add(a);
        MouseEvent? click = null;
        // This replaces the click listener set by Registered, which is why no A:CLICK is expected
        // in the list. The second setKey likewise overrides the first.
        router.addEventListener(a, e => click = e);
        router.setKey(a, 3);
        router.setKey(a, 7);
        Host.PointerDown(0, new Vector2(640, 1120));
        Host.Step();
        Host.Step();
        Host.PointerUp(0);
        Host.Step();
        Assert.Equal(["A:MOUSE_DOWN", "A:MOUSE_MOVE", "A:MOUSE_UP"], events);
        // The touch is at the corner (640, 1120) of a screen at design size, so taking off the
        // centre (320, 560) leaves (320, 560).
        Assert.Equal((320f, 560f), (click!.x, click.y));
        Assert.Equal(7, router.getKey(click));
    }

    [Fact]
    public void ABubblingFrontObjectPassesTheTouchOnAndAnUnregisteredOneStopsIt()
    {
        var front = Registered("A", bubble: true);
        var back = Registered("B");
        probe.Under.AddRange([front, back]);
        Host.Tap(new Vector2(100, 100));
        Assert.Equal(["A:MOUSE_DOWN", "B:MOUSE_DOWN", "A:CLICK", "A:MOUSE_UP", "B:CLICK", "B:MOUSE_UP"], events);
        events.Clear();
        // An object without registration in front ends the walk, so even the bubbling object
        // behind it hears nothing.
        probe.Under.Insert(0, new GameObject("label"));
        Host.Tap(new Vector2(100, 100));
        Assert.Empty(events);
    }

    [Fact]
    public void SlidingOffSendsOutEveryFrameAndNoClickAndANewcomerGetsOver()
    {
        var a = Registered("A");
        var b = Registered("B");
        probe.Under.Add(a);
        Host.PointerDown(0, Vector2.One);
        Host.Step();
        probe.Under.Clear();
        probe.Under.Add(b);
        Host.Step();
        Host.Step();
        Host.PointerUp(0);
        probe.Under.Clear();
        Host.Step();
        // The pressed object gets an out event in each frame the finger is elsewhere, including
        // the release. B gets over in both frames it is under the finger, but never a click, as
        // the press began on A.
        Assert.Equal(["A:MOUSE_DOWN", "B:MOUSE_OVER", "A:MOUSE_OUT", "B:MOUSE_OVER", "A:MOUSE_OUT", "A:MOUSE_OUT"], events);
    }

    [Fact]
    public void RemovalTakesTheObjectOutOfTheWalkUntilItIsRegisteredAgain()
    {
        var a = Registered("A");
        probe.Under.Add(a);
        router.removeEventListener(a);
        Host.Tap(Vector2.One);
        Assert.Empty(events);
        // The move callback left in its table comes back with the new click registration.
        router.addEventListener(a, e => events.Add("A:new click"));
        Host.PointerDown(0, Vector2.One);
        Host.Step();
        Host.Step();
        Host.PointerUp(0);
        Host.Step();
        // Only the move callback outlived the removal; the down and up callbacks are gone, so the
        // press and the release add no entries of their own.
        Assert.Equal(["A:MOUSE_MOVE", "A:new click"], events);
    }

    [Fact]
    public void ThePressedTintIsSetOnlyOnRegisteredObjects()
    {
        var a = Registered("A");
        router.setDownMeido(a, 0.5f);
        // The factor goes to red, green and blue while alpha stays 1.
        Assert.Equal(new Kurunoki.Engine.Rendering.Color(0.5f, 0.5f, 0.5f, 1f), a.GetComponent<Button>()!.Colors.PressedColor);
        var stranger = new GameObject("stranger");
        router.setDownMeido(stranger, 0.5f);
        Assert.Null(stranger.GetComponent<MyClick>());
        Assert.Null(stranger.GetComponent<Button>());
    }

    /// <summary>
    /// The hold is measured in game time: 0.3 seconds is too long at normal speed, but 5 seconds
    /// still click when the time scale is 0.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1f, true)]
    [InlineData(0.3f, 1f, false)]
    [InlineData(5f, 0f, true)]
    public void AButtonClicksOnlyWhenReleasedWithinTheTolerance(float held, float timeScale, bool clicks)
    {
        var button = new GameObject("button");
        probe.Under.Add(button);
        var clicked = 0;
        ButtonManager.Instance.addEventListener(button, _ => clicked++, 0.9f, 4);
        Host.Step();
        Time.TimeScale = timeScale;
        Host.PointerDown(0, Vector2.One);
        Host.Step(0.05f);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), button.Transform.LocalScale);
        Host.RunSeconds(held, 0.05f);
        Host.PointerUp(0);
        // A frame of zero length handles the release without adding to the hold time.
        Host.Step(0.0f);
        Time.TimeScale = 1f;
        Assert.Equal(new Vector3(1f, 1f, 0f), button.Transform.LocalScale);
        Assert.Equal(clicks ? 1 : 0, clicked);
        // The press sound is queued only when the click counts, not on touching the button.
        Assert.Equal(clicks, SoundManager.Instance.QueuedEffects.Any(e => e.Name == "PuressedSE"));
    }

    [Fact]
    public void RegisteringAButtonTwiceIsAnErrorAndAfterRemovalItRegistersFresh()
    {
        var button = new GameObject("button");
        var buttons = ButtonManager.Instance;
        buttons.addEventListener(button, _ => { }, 0.9f, 0);
        Assert.Throws<ArgumentException>(() => buttons.addEventListener(button, _ => { }, 0.9f, 0));
        buttons.ChangePressedSE(button, "");
        // Removal has to clear the button's entry, or the next registration would throw as the
        // second one did.
        buttons.removeEventListeners();
        buttons.addEventListener(button, _ => { }, 0.9f, -1);
        Assert.Equal(0f, buttons.GetTouchTimeLag(button));
        // Registering with -1 leaves the key reading as 0.
        Assert.Equal(0, router.getKey(new MouseEvent(0, 0, 0) { target = button }));
    }
}
