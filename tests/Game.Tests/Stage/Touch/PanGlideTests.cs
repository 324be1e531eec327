using System.Numerics;

namespace Kurunoki.Game.Tests.Stage.Touch;

/// <summary>One finger drags the picture; a fast finger leaves its last step as a glide that loses a tenth a frame,
/// a slow one leaves none, and the edges stop it.</summary>
public sealed class PanGlideTests() : PanZoomWorld
{
    [Fact]
    public void ThePictureFollowsTheFingerAndAThrowGlidesOnLosingATenthAFrame()
    {
        var start = Pan;
        Drag(Vector2.Zero, new Vector2(12f, 0f), frames: 3);
        Assert.Equal(start.X + 36f, Pan.X, 0.001f);

        // The step's frame and the lift's frame each take a tenth while the finger still touches; from then on
        // the picture moves by what is left, every frame, without a touch.
        var moves = new List<float>();
        for (var n = 0; n < 8; n++)
        {
            var before = Pan.X;
            Host.Step();
            moves.Add(Pan.X - before);
        }
        for (var n = 0; n < moves.Count; n++)
        {
            Assert.Equal(12f * MathF.Pow(0.9f, n + 3), moves[n], 0.001f);
        }
        Assert.Equal(start.Y, Pan.Y, 0.001f);
    }

    [Theory]
    [InlineData(0.8f, 0f, true)]
    [InlineData(0.6f, 0.6f, true)]
    [InlineData(0.4f, 0.3f, false)]
    [InlineData(0f, -0.49f, false)]
    public void ASlowLastStepLeavesNoGlideAndAStepUnderHalfAUnitDoesNotMove(float stepX, float stepY, bool moves)
    {
        var start = Pan;
        var step = new Vector2(stepX, stepY);
        Drag(Vector2.Zero, step, frames: 4);
        var afterDrag = Pan;
        Host.RunFrames(5);

        var expected = moves ? start + (4 * step) : start;
        Assert.Equal(expected.X, afterDrag.X, 0.001f);
        Assert.Equal(expected.Y, afterDrag.Y, 0.001f);
        Assert.Equal(afterDrag, Pan);
    }

    [Fact]
    public void DraggingAgainstAnEdgeStopsThereInTheSameFrameAndZeroesTheGlide()
    {
        // The left edge starts 320 units left of the view; a 100-unit step a frame reaches it on the fourth step.
        Down(0, new Vector2(-300f, 0f));
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            Move(0, new Vector2(-300f + (100f * i), 0f));
            Host.Step();
            Assert.True(Draggable.getLeft() <= Draggable.VIEW_STAGE_MIN_X + 0.001f, "the left edge never enters the view");
        }
        Assert.Equal(Draggable.VIEW_STAGE_MIN_X, Draggable.getLeft(), 0.001f);
        Assert.Equal(Vector2.Zero, Draggable.positionControl);
        Up(0);
        Host.Step();
        var settled = Pan;
        Host.RunFrames(10);
        Assert.Equal(settled, Pan);
    }

    [Fact]
    public void AThrowTowardsAnEdgeEndsOnTheEdge()
    {
        Drag(Vector2.Zero, new Vector2(0f, -40f), frames: 4);
        Host.RunFrames(60);

        // The spring eases the glide off near the edge; the picture comes to rest with no gap.
        var rest = Pan;
        Host.RunFrames(5);
        Assert.True(Draggable.getTop() >= Draggable.VIEW_STAGE_MAX_Y - 0.001f);
        Assert.True(Draggable.getTop() < Draggable.VIEW_STAGE_MAX_Y + 40f, "the throw carried the picture to the edge");
        Assert.Equal(rest.Y, Pan.Y, 0.01f);
    }
}
