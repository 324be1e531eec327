using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Tests.Stage.Touch;

/// <summary>Which touches move the picture: none that begin on the UI layer, none outside the display and none
/// after the pan is stopped, while a glide under way still finishes.</summary>
public sealed class PanInputRulesTests() : PanZoomWorld
{
    [Theory]
    [InlineData(LayerMask.UI, false)]
    [InlineData(LayerMask.Default, true)]
    public void ADragThatBeginsOnTheUiLayerMovesNothing(int coverLayer, bool moves)
    {
        Cover(coverLayer);
        var start = Pan;
        Drag(Vector2.Zero, new Vector2(10f, 10f), frames: 3);
        Host.RunFrames(5);

        Assert.Equal(moves, Pan != start);
    }

    [Fact]
    public void TwoFingersAfterAOneFingerHitOnTheUiDoNotZoom()
    {
        Cover(LayerMask.UI);
        Down(0, Vector2.Zero);
        Host.Step();
        Down(1, new Vector2(50f, 0f));
        Host.Step();
        for (var i = 1; i <= 5; i++)
        {
            Move(1, new Vector2(50f + (30f * i), 0f));
            Host.Step();
        }

        Assert.Equal(1f, Zoom);
    }

    [Fact]
    public void ATouchOutsideTheDisplayMovesNothing()
    {
        var start = Pan;
        Host.PointerDown(0, new Vector2(-5f, 300f));
        Host.Step();
        Host.PointerMove(0, new Vector2(-5f, 340f));
        Host.Step();

        Assert.Equal(start, Pan);
    }

    [Fact]
    public void AfterStopTheGlideUnderWayFinishesButTouchesDoNothing()
    {
        Drag(Vector2.Zero, new Vector2(0f, 20f), frames: 3);
        Draggable.stopDraggble();
        var thrown = Pan;
        Host.Step();
        Assert.True(Pan.Y > thrown.Y, "the glide goes on");
        Host.RunFrames(120);

        var rest = Pan;
        Drag(Vector2.Zero, new Vector2(15f, 0f), frames: 4);
        Host.RunFrames(10);
        // What is left of the glide is far below a hundredth of a unit; the new drag would have moved 60.
        Assert.Equal(rest.X, Pan.X, 0.01f);
        Assert.Equal(rest.Y, Pan.Y, 0.01f);
    }

    [Fact]
    public void ATouchThatBeginsOnTheUiAfterACancelledDragDoesNotJumpThePicture()
    {
        Down(0, new Vector2(-200f, 0f));
        Host.Step();
        Move(0, new Vector2(-190f, 0f));
        Host.Step();
        Host.PointerCancel(0);
        Host.Step();
        Host.RunFrames(60);
        var rest = Pan;

        var cover = Cover(LayerMask.UI);
        Down(0, new Vector2(200f, 0f));
        Host.Step();
        Move(0, new Vector2(202f, 0f));
        Host.Step();
        Up(0);
        Host.RunFrames(5);

        // The stale point of the cancelled drag lies 390 units away; the glide's remainder is under a unit.
        Assert.True(cover.IsAlive());
        Assert.Equal(rest.X, Pan.X, 1f);
        Assert.Equal(rest.Y, Pan.Y, 0.001f);
    }
}
