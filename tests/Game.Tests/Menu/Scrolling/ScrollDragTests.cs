using Kurunoki.Game.Menu.Scrolling;

namespace Kurunoki.Game.Tests.Menu.Scrolling;

/// <summary>The shared one-finger drag: threshold, glide, spring-back and the margin, frame by frame.</summary>
public sealed class ScrollDragTests
{
    private static readonly ScrollLimits Limits = new(Min: 0f, Max: 500f, Outer: 100f);

    private readonly ScrollDrag drag = new();

    /// <summary>Presses at y0 and moves the finger through the given ys; answers the content's y.</summary>
    private float Drag(float y, params float[] fingers)
    {
        drag.Begin(fingers[0]);
        foreach (var finger in fingers.Skip(1))
        {
            y = drag.Move(finger, y, Limits);
        }
        drag.End();
        return y;
    }

    private float Settle(float y, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && (drag.loopMovementY != 0f || y < Limits.Min || y > Limits.Max); i++)
        {
            y = drag.Step(y, Limits);
        }
        return y;
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(10f)]
    [InlineData(10.9f)]
    public void AMoveOfTenUnitsOrLessBeforeTheReleaseLeavesTheContentWhereItWas(float distance)
    {
        var y = Drag(200f, 0f, -distance / 2, -distance);

        Assert.Equal(200f, y);
        Assert.Equal(200f, Settle(y));
    }

    [Fact]
    public void TheContentFollowsTheFingerOnceItMovedMoreThanTenUnits()
    {
        drag.Begin(0f);
        var y = drag.Move(-11f, 200f, Limits);
        y = drag.Move(-31f, y, Limits);

        // The finger goes down, the content goes down with it.
        Assert.Equal(3, drag.mouseDownFlg);
        Assert.Equal(200f - 31f, y);
    }

    [Fact]
    public void AReleaseAfterAFastDragGlidesWithHalfTheLastStepSlowingByEightPercentAFrame()
    {
        var y = Drag(200f, 0f, 20f, 60f);
        Assert.Equal(260f, y);
        Assert.Equal(20f, drag.loopMovementY);

        var steps = new List<float>();
        while (drag.loopMovementY != 0f)
        {
            var before = y;
            y = drag.Step(y, Limits);
            steps.Add(y - before);
        }

        Assert.Equal(20f * 0.92f, steps[0], 3);
        Assert.Equal(20f * 0.92f * 0.92f, steps[1], 3);
        // It stops once the step falls under 0.2: 20 x 0.92^n < 0.2 from n = 56 on.
        Assert.Equal(56, steps.Count);
        Assert.Equal(0f, steps[^1]);
        Assert.InRange(y, 260f + 200f, 260f + 250f);
    }

    [Theory]
    // A drag that ends below the lower limit, with a last step of a whole unit or more, and one of a fraction of a
    // unit (the spring is then aimed again every frame and used to fade out up to 1.7 units short of the limit).
    [InlineData(new[] { 0f, -20f, -80f })]
    [InlineData(new[] { 0f, -20f, -80f, -80.5f })]
    public void AReleaseBeyondALimitSpringsBackAndStopsExactlyOnIt(float[] fingers)
    {
        var y = Drag(40f, fingers);
        Assert.True(y < Limits.Min);

        Assert.Equal(Limits.Min, Settle(y));
        Assert.Equal(0, drag.zeroFlg);
    }

    [Fact]
    public void AReleaseAboveTheUpperLimitSpringsDownToIt()
    {
        var y = Drag(480f, 0f, 20f, 60f);

        Assert.Equal(Limits.Max, Settle(y));
    }

    [Fact]
    public void TheContentStaysAtTheMarginWhileTheFingerPullsFurther()
    {
        drag.Begin(0f);
        var y = 20f;
        foreach (var finger in new[] { -20f, -100f, -200f, -400f })
        {
            y = drag.Move(finger, y, Limits);
        }

        Assert.Equal(Limits.Min - Limits.Outer, y);
        Assert.Equal(0f, drag.loopMovementY);
    }

    [Fact]
    public void LimitsTheWrongWayRoundNeverThrow()
    {
        var inverted = new ScrollLimits(Min: 300f, Max: 100f, Outer: 0f);

        Assert.Equal(100f, drag.Step(500f, inverted));
        Assert.Equal(100f, drag.Step(-50f, inverted));
    }
}
