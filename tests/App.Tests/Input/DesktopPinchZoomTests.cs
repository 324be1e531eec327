using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Stage.Touch;

namespace Kurunoki.App.Tests.Input;

/// <summary>The desktop's pinches, fed frame by frame into the stage picture's pan and zoom: they zoom through its
/// two-finger path and never pan the picture.</summary>
public sealed class DesktopPinchZoomTests : IDisposable
{
    private readonly HeadlessHost host = new(450, 788);
    private readonly InputDriver driver = new(450, 788);
    private readonly StageMultiDraggable draggable;
    private readonly RectTransform picture;

    public DesktopPinchZoomTests()
    {
        host.World.TargetFrameRate = 30;
        host.World.Scenes.Register("Stage", static _ => { });
        host.World.Scenes.LoadScene("Stage");
        host.Step();
        MainShori.UpdateDisplaySize();
        var zoom = new GameObject("StageSetsObject");
        picture = (RectTransform)new GameObject("Picture", typeof(RectTransform)).Transform;
        picture.SetParent(zoom.Transform, worldPositionStays: false);
        picture.SizeDelta = new Vector2(640f, 1000f);
        picture.LocalPosition = new Vector3(0f, 80f, 0f);
        draggable = zoom.AddComponent<StageMultiDraggable>();
        draggable.ScaleTargetObj = zoom.Transform;
        draggable.MoveTargetObj = picture;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private float Zoom => draggable.ScaleTargetObj!.LocalScale.X;

    /// <summary>Builds the desktop's frames and steps the world with each.</summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var recorded = driver.Frame();
            var frame = new InputFrame();
            foreach (var pointer in recorded.Pointers)
            {
                frame.Pointers.Add(pointer);
            }
            host.World.Step(1f / 30f, frame);
        }
    }

    private static readonly Vector2 Cursor = new(200f, 420f);

    /// <summary>Turns the wheel by the given notches in consecutive frames, then lets the gesture end and settle.</summary>
    private void Wheel(params float[] notchesPerFrame)
    {
        foreach (var notches in notchesPerFrame)
        {
            driver.Poll(wheel: notches);
            Run(1);
        }
        Run(90);
    }

    [Fact]
    public void EveryWheelNotchZoomsByAboutATenthWhetherTurnedAloneOrInASpin()
    {
        driver.Poll(Cursor);
        Run(1);
        Wheel(1f);
        var one = Zoom - 1f;
        Wheel(-1f);
        Assert.InRange(one, 0.08f, 0.13f);
        Assert.Equal(1f, Zoom, 0.02f);

        // Ten notches within three frames zoom about as far as ten notches one by one.
        Wheel(4f, 3f, 3f);
        var spin = Zoom - 1f;
        Assert.InRange(spin, 7f * one, 11f * one);
        var pan = picture.LocalPosition;
        Wheel(-4f, -3f, -3f);
        Assert.Equal(1f, Zoom, 0.05f);
        Assert.Equal(pan.X, picture.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void AFastSpinReachesTheLargestZoomAndSettlesThere()
    {
        driver.Poll(Cursor);
        Run(1);
        Wheel(5f, 5f, 5f, 5f);
        Wheel(5f, 5f, 5f, 5f);

        Assert.Equal(3f, Zoom, 0.01f);
    }

    [Fact]
    public void ARightDragUpZoomsInAndDownZoomsOut()
    {
        var zoomed = RightDrag(5f);
        Assert.InRange(zoomed, 1.1f, 2f);
        Assert.True(RightDrag(-5f) < zoomed);
    }

    /// <summary>A right-button drag of 20 frames by <paramref name="pixelsPerFrame"/> up; returns the settled zoom.</summary>
    private float RightDrag(float pixelsPerFrame)
    {
        driver.Poll(Cursor).Poll(right: true);
        Run(2);
        for (var i = 1; i <= 20; i++)
        {
            driver.Poll(Cursor + new Vector2(0f, pixelsPerFrame * i));
            Run(1);
        }
        driver.Poll(right: false);
        Run(60);
        return Zoom;
    }
}
