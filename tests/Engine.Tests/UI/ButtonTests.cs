/*
 * Checks how a button reacts to the pointer: pressing, tinting, blocking, disabling and click
 * listeners. The constructor builds a camera, a canvas and one white image with a button on it,
 * and a test then queues pointer input on the host and calls Step before reading the result.
 * Colours are read from the frame's draw commands through Drawn, so the tests see what is rendered
 * and not just the button's state.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.UI;

/// <summary>640 x 1120 screen, camera at the origin: the button at world (0, 0) sits at screen pixel (320, 560).</summary>
public sealed class ButtonTests : IDisposable
{
    private static readonly Vector2 OnButton = new(320, 560);
    /// <summary>
    /// This is 340 pixels from the button's centre, far outside its 80 unit height.
    /// </summary>
    private static readonly Vector2 OffButton = new(320, 900);
    private readonly HeadlessHost host = new(640, 1120);
    private readonly Button button;
    private readonly Image image;

    public ButtonTests()
    {
        MainCamera();
        var canvas = RootCanvas("canvas");
        image = ImageAt("button", canvas.Transform, Vector2.Zero, new Vector2(200, 80), new Color(1, 1, 1, 1));
        button = image.GameObject.AddComponent<Button>();
        var colors = button.Colors;
        // With no fade, a tint is complete after a single step, so most tests can compare colours
        // exactly. The fade test sets its own duration.
        colors.FadeDuration = 0f;
        colors.PressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.DisabledColor = new Color(0.25f, 0.25f, 0.25f, 1f);
        button.Colors = colors;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Single also checks that the image issues exactly one command this frame; none or several
    /// would throw.
    /// </summary>
    private Color Drawn() => host.World.Rendering.FrameList.Commands.ToArray().Single(c => c.Owner == image).Color;

    [Fact]
    public void ThePressedTintShowsWhileThePointerIsHeldOverTheButton()
    {
        Assert.Same(image, button.TargetGraphic);
        host.PointerDown(0, OnButton);
        host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Drawn());

        // Sliding off lifts the pressed state but does not end the press, so sliding back presses
        // again without a new PointerDown.
        host.PointerMove(0, OffButton);
        host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, Drawn());

        host.PointerMove(0, OnButton);
        host.Step();
        Assert.True(button.IsPressed);

        host.PointerUp(0);
        host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, Drawn());
        // The tint is applied to the drawn colour, leaving the image's own Color unchanged.
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void APressThatStartedElsewhereNeverPressesTheButton()
    {
        host.PointerDown(0, OffButton);
        host.Step();
        host.PointerMove(0, OnButton);
        host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, Drawn());
    }

    [Fact]
    public void OnlyTheFrontMostButtonIsPressed()
    {
        // The cover is fully transparent yet still takes the pointer, since it lies in front and
        // is a raycast target.
        var cover = ImageAt("cover", image.Canvas!.Transform, Vector2.Zero, new Vector2(300, 300), Color.Clear);
        host.PointerDown(0, OnButton);
        host.Step();
        Assert.False(button.IsPressed);

        cover.RaycastTarget = false;
        // The pointer has to be released and pressed anew, because a press that began on the cover
        // would not count for the button.
        host.PointerUp(0);
        host.Step();
        host.PointerDown(0, OnButton);
        host.Step();
        Assert.True(button.IsPressed);
    }

    [Fact]
    public void AButtonUnderALabelIsFoundThroughTheParents()
    {
        // The caption is a child of the image and covers the pressed pixel, but has no button of
        // its own.
        var label = UiObject("caption", image.Transform, Vector2.Zero, new Vector2(100, 40)).AddComponent<Text>();
        label.Value = "OK";
        host.PointerDown(0, OnButton);
        host.Step();
        Assert.True(button.IsPressed);
    }

    /// <summary>
    /// Two ways to switch a button off: its own flag, or a CanvasGroup on an ancestor, here the
    /// canvas. IsInteractable has to take both into account.
    /// </summary>
    public static TheoryData<string> NotInteractable => ["flag", "group"];

    [Theory]
    [MemberData(nameof(NotInteractable))]
    public void ANonInteractableButtonShowsTheDisabledTintAndNeverPresses(string how)
    {
        if (how == "flag")
        {
            button.Interactable = false;
        }
        else
        {
            image.Canvas!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        }
        host.PointerDown(0, OnButton);
        host.Step();
        Assert.False(button.IsInteractable());
        Assert.False(button.IsPressed);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), Drawn());
    }

    [Fact]
    public void TheTintFadesOverRealTimeEvenWhenTimeIsFrozen()
    {
        var colors = button.Colors;
        colors.FadeDuration = 0.1f;
        button.Colors = colors;
        host.World.Clock.TimeScale = 0f;
        host.PointerDown(0, OnButton);
        host.Step(0.05f);
        // Red fades from 1 to 0.5 over 0.1 seconds, so 0.05 gives 0.75. The zero time scale would
        // hold it at 1 if the fade used scaled time.
        Assert.Equal(0.75f, Drawn().R, 3);
        host.Step(0.05f);
        Assert.Equal(0.5f, Drawn().R, 3);
    }

    [Fact]
    public void ClickListenersRunInOrderAndOneFailureDoesNotStopTheRest()
    {
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("third"));
        // The exception from the second listener must not reach this caller, or the test would
        // fail here.
        button.OnClick.Invoke();
        Assert.Equal(["first", "third"], calls);

        var copy = EngineObject.Instantiate(button.GameObject).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => calls.Add("copy only"));
        calls.Clear();
        button.OnClick.Invoke();
        Assert.Equal(["first", "third"], calls);
        // The copy takes over the three listeners and adds its own, making four, while the
        // original's list stays at three. Its TargetGraphic must point to the copied image,
        // otherwise pressing the copy would tint the original.
        Assert.Equal(4, copy.OnClick.ListenerCount);
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
    }
}
