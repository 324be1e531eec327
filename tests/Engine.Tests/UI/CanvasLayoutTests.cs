/*
 * Checks how canvases are sized, placed and scaled to fit the screen and camera, and how group
 * alpha reaches the drawn colours. CanvasScaler.LogicalSize is tested as plain arithmetic first,
 * and later tests compare real canvases with its result. The scene tests build a camera and a
 * canvas in the headless host, change the window or camera, then run Step or
 * Canvas.ForceUpdateCanvases so the layout catches up before it is read.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.UI;

public sealed class CanvasLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new(640, 1120);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The screen is divided by the smaller of width / 640 and height / 1120, so neither side falls
    /// below the design size. For 1080 x 1920 that is 1.6875, which keeps the width at 640 and
    /// gives a height of 1137.78. For 1080 x 1800 the height ratio of 1.607 is smaller, so the
    /// height stays 1120 and the width becomes 672. An empty screen falls back to the design size.
    /// </summary>
    [Theory]
    [InlineData(640, 1120, 640f, 1120f)]
    [InlineData(1080, 1890, 640f, 1120f)]
    [InlineData(1080, 1920, 640f, 1137.7778f)]
    [InlineData(1080, 2340, 640f, 1386.6667f)]
    [InlineData(450, 788, 640f, 1120.7111f)]
    [InlineData(1080, 1800, 672f, 1120f)]
    [InlineData(720, 1024, 787.5f, 1120f)]
    [InlineData(1536, 2048, 840f, 1120f)]
    [InlineData(1920, 1080, 1991.1111f, 1120f)]
    [InlineData(0, 0, 640f, 1120f)]
    public void TheLogicalDisplayKeepsTheDesignSideThatFits(int screenWidth, int screenHeight, float width, float height)
    {
        var size = CanvasScaler.LogicalSize(screenWidth, screenHeight, CanvasScaler.DesignResolution);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1536, 2048)]
    [InlineData(640, 1120)]
    public void ARootCanvasIsTheLogicalDisplayCentredOnTheCamera(int screenWidth, int screenHeight)
    {
        host.Resize(screenWidth, screenHeight);
        var logical = CanvasScaler.LogicalSize(screenWidth, screenHeight, CanvasScaler.DesignResolution);
        // The camera shows exactly the logical height, as orthographicSize is half of it. One
        // canvas unit is then one world unit, which is why LossyScale is expected to be 1.
        var camera = MainCamera(orthographicSize: logical.Y / 2f, position: new Vector2(15, -25));
        var canvas = RootCanvas("canvas");
        var rect = canvas.RectTransform!;
        Assert.Equal(logical, rect.Size);
        // The canvas takes X and Y from the camera but sits at Z 0.
        Assert.Equal(new Vector3(15, -25, 0), rect.Position);
        Assert.Equal(1f, rect.LossyScale.X, 5);
        // ScaleFactor is screen pixels per logical unit, for example 1920 / 1137.78 = 1.6875.
        Assert.Equal(screenHeight / logical.Y, canvas.ScaleFactor, 4);

        // A corner of the canvas lands on the corner of the screen.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Index 2 is the top right corner, so it must land on the full screen width and height.
        var topRight = camera.WorldToScreenPoint(new Vector2(corners[2].X, corners[2].Y));
        Assert.Equal(screenWidth, topRight.X, 2);
        Assert.Equal(screenHeight, topRight.Y, 2);
    }

    [Fact]
    public void TheCanvasFollowsTheCameraAndTheWindowFrameByFrame()
    {
        var camera = MainCamera();
        var canvas = RootCanvas("canvas");
        var rect = canvas.RectTransform!;
        Assert.Equal(new Vector2(640, 1120), rect.Size);

        // A camera left at 560 on a taller screen: the canvas is taller and scaled down to fit the view.
        host.Resize(1080, 2340);
        camera.Transform.Position = new Vector3(0, 100, -10);
        host.Step();
        Assert.Equal(1386.6667f, rect.Size.Y, 3);
        // The logical height is 1386.67 but the camera still shows 1120 units, so the canvas
        // shrinks to about 0.81 to fit.
        Assert.Equal(1120f / 1386.6667f, rect.LocalScale.X, 4);
        Assert.Equal(100f, rect.Position.Y);

        // A minimised window keeps the last layout.
        host.Resize(0, 0);
        host.Step();
        Assert.Equal(1386.6667f, rect.Size.Y, 3);
        // The real size is restored first, since an empty window would leave the old layout in
        // place and hide the effect of turning the scaler off.
        host.Resize(1080, 2340);

        // Without a scaler the canvas counts screen pixels.
        canvas.GetComponent<CanvasScaler>()!.Enabled = false;
        // Updates the layout at once, without running a frame.
        Canvas.ForceUpdateCanvases();
        Assert.Equal(new Vector2(1080, 2340), rect.Size);
    }

    [Fact]
    public void AWorldSpaceCanvasKeepsItsOwnRectangle()
    {
        MainCamera();
        var canvas = RootCanvas("world canvas");
        // In this mode the canvas no longer follows the camera or the window, so the size and
        // position set below must survive the step.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rect = canvas.RectTransform!;
        rect.SizeDelta = new Vector2(50, 60);
        rect.Position = new Vector3(10, 10, 0);
        host.Step();
        Assert.Equal(new Vector2(50, 60), rect.Size);
        Assert.Equal(new Vector3(10, 10, 0), rect.Position);
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTreeIntoTheDrawnColours()
    {
        MainCamera();
        var canvas = RootCanvas("canvas");
        var popup = UiObject("popup", canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        // Window alpha is its colour times both groups: 0.8 * 0.5 * 0.5 = 0.2. The label has no
        // group of its own and gets 1 * 0.5 * 0.5 = 0.25.
        popup.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var window = ImageAt("window", popup.Transform, Vector2.Zero, new Vector2(200, 200), new Color(1, 0, 0, 0.8f));
        window.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = UiObject("label", window.Transform, Vector2.Zero, new Vector2(100, 50)).AddComponent<Text>();
        label.Value = "text";
        label.Color = new Color(0, 0, 1, 1);
        var badge = ImageAt("badge", window.Transform, Vector2.Zero, new Vector2(10, 10));
        // Ignoring the parents cuts off both groups above, so the badge is drawn at full alpha
        // despite being inside the window.
        badge.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        ImageAt("outside", canvas.Transform, Vector2.Zero, new Vector2(10, 10), new Color(1, 1, 1, 0.3f));
        var gone = ImageAt("under a zero group", popup.Transform, Vector2.Zero, new Vector2(10, 10));
        gone.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;

        host.Step();
        // Keyed by owner name, so the names in this scene must be unique and each drawn object may
        // issue just one command; a second would throw on the duplicate key.
        var drawn = host.World.Rendering.FrameList.Commands.ToArray().ToDictionary(c => c.Owner!.Name, c => c.Color);
        Assert.Equal(new Color(1, 0, 0, 0.2f), drawn["window"]);
        Assert.Equal(new Color(0, 0, 1, 0.25f), drawn["label"]);
        Assert.Equal(Color.White, drawn["badge"]);
        Assert.Equal(new Color(1, 1, 1, 0.3f), drawn["outside"]);
        // At zero alpha the image is left out of the frame altogether, not drawn transparent.
        Assert.False(drawn.ContainsKey("under a zero group"));
    }
}
