/*
 * Sends pointer input through a real canvas, camera and ray cast to the click router and checks
 * callbacks, tints and enabling. The constructor sets the probe before it fetches the router, then
 * runs a frame; tests build their UI under the shared canvas and register it through Listen.
 * Callbacks append name and event type to the events list, so its order shows the order of
 * delivery. Tints are read back from the frame's draw commands, which reflect what is shown and
 * not just what is set.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The router over the engine's own ray cast and buttons: a canvas on a 640 x 1120 screen, the camera at the
/// origin, so a UI object at (0, 0) sits under pixel (320, 560).</summary>
public sealed class ClickRouterButtonTests : FrameworkFixture
{
    /// <summary>
    /// Objects from UiObject are 200 x 80 around the canvas centre, so they cover pixels 220 to 420
    /// across and 520 to 600 up. The first point is inside that area and the second well above it.
    /// </summary>
    private static readonly Vector2 OnButton = new(320, 560);
    private static readonly Vector2 OffButton = new(320, 1000);
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private readonly List<string> events = [];
    private readonly MyClickManager router;
    private readonly Canvas canvas;

    public ClickRouterButtonTests()
    {
        // The probe is a static that other tests set to a fake, so it is set here for each test.
        MyClickManager.Probe = new RaycastHitProbe();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half of 1120 is 560, which makes one world unit one pixel.
        camera.AddComponent<Camera>().OrthographicSize = 560f;
        var root = new GameObject("canvas", typeof(RectTransform));
        canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        router = MyClickManager.Instance;
        Host.Step();
    }

    private GameObject UiObject(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        // With worldPositionStays false, the object keeps a zero local position and so sits at the
        // centre of its parent.
        rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = new Vector2(200f, 80f);
        return go;
    }

    private Image ImageOn(GameObject go) => go.AddComponent<Image>();

    /// <summary>
    /// Single doubles as a check: it throws if the image was not drawn or was drawn by more than
    /// one command.
    /// </summary>
    private Color Drawn(Image image) => Host.World.Rendering.FrameList.Commands.ToArray().Single(c => c.Owner == image).Color;

    private void Listen(GameObject obj)
    {
        router.addEventListener(obj, e => events.Add($"{e.target!.Name}:CLICK"));
        router.addEventListenerDown(obj, e => events.Add($"{e.target!.Name}:DOWN"));
    }

    [Fact]
    public void AButtonWhoseImageIsAChildIsReachedThroughItsTargetGraphic()
    {
        var holder = UiObject("holder", canvas.Transform);
        var picture = ImageOn(UiObject("picture", holder.Transform));
        // The holder has no graphic of its own, so the ray can hit only the picture; the events
        // must still name the holder.
        holder.AddComponent<Button>().TargetGraphic = picture;
        Listen(holder);

        Host.Tap(OnButton);

        Assert.Equal(["holder:DOWN", "holder:CLICK"], events);
        Assert.Equal(OnButton, router.pointer!.Position);
        router.removeEventListener(holder);
        Host.Tap(OnButton);
        // The second tap adds nothing, so the one removal call silences the DOWN callback along
        // with the CLICK.
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void RegisteringGivesTheObjectTheEnginesButtonAndThePressedTintShowsWhileHeld()
    {
        var image = ImageOn(UiObject("ok", canvas.Transform));
        Listen(image.GameObject);
        // A brightness of 0.5 becomes the pressed colour (0.5, 0.5, 0.5) with alpha 1; the
        // assertion below shows the other states left at white or at their defaults.
        router.setDownMeido(image.GameObject, 0.5f);

        var button = image.GameObject.GetComponent<Button>();
        Assert.NotNull(button);
        Assert.Same(image, button.TargetGraphic);
        var colors = button.Colors;
        Assert.Equal(
            (ColorBlock.Default.NormalColor, new Color(0.5f, 0.5f, 0.5f, 1f), White, White, White, ColorBlock.Default.FadeDuration),
            (colors.NormalColor, colors.PressedColor, colors.HighlightedColor, colors.SelectedColor, colors.DisabledColor, colors.FadeDuration));

        Host.PointerDown(0, OnButton);
        // The tint fades in over time, so a few frames run before the drawn colour is read.
        Host.RunFrames(3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Drawn(image));
        Host.PointerMove(0, OffButton);
        Host.RunFrames(3);
        Assert.Equal(White, Drawn(image));
        Host.PointerUp(0);
        Host.Step();
        // The pointer was released away from the button, so the press ends without a CLICK.
        Assert.Equal(["ok:DOWN"], events);
    }

    [Fact]
    public void ADisabledButtonShowsTheDisabledTintAndTakesTheTouchWithoutCallbacks()
    {
        var back = ImageOn(UiObject("back", canvas.Transform));
        Listen(back.GameObject);
        // Created after back at the same place, front lies on top. The empty event list shows that
        // a disabled button still blocks the touch from what is behind it.
        var front = ImageOn(UiObject("front", canvas.Transform));
        Listen(front.GameObject);
        router.setDisableMeido(front.GameObject, 0.4f);
        router.setClickFlg(front.GameObject, false);

        Host.Tap(OnButton);
        Host.RunFrames(3);

        Assert.Empty(events);
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), Drawn(front));
        Assert.Equal(White, Drawn(back));
    }

    [Fact]
    public void SetMouseEnableActsOnAnyObjectWithAButtonRegisteredOrNot()
    {
        var plain = UiObject("plain", canvas.Transform);
        var button = plain.AddComponent<Button>();
        router.SetMouseEnable(plain, false);
        Assert.False(button.Interactable);
        router.SetMouseEnable(plain, true);
        Assert.True(button.Interactable);
        // Acting on an unregistered object must not register it as a side effect, so it gains no
        // MyClick.
        Assert.Null(plain.GetComponent<MyClick>());

        var bare = UiObject("bare", canvas.Transform);
        router.SetMouseEnable(bare, false);
        // Without a button the call does nothing, and in particular adds none.
        Assert.Null(bare.GetComponent<Button>());

        var registered = ImageOn(UiObject("registered", canvas.Transform)).GameObject;
        Listen(registered);
        router.SetMouseEnable(registered, false);
        Host.Tap(OnButton);
        Assert.Empty(events);
    }
}
