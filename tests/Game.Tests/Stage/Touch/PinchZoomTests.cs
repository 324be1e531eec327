/*
 * Drives a StageMultiDraggable with two scripted fingers and reads zoom, pan and gesture state
 * after chosen frames. Pinch holds the common script: finger 0 lands, finger 1 lands a frame
 * later, then only finger 1 moves. The base fixture supplies the picture, the fingers and the
 * frame stepping, and every test starts at zoom 1 unless it calls setScaleTo first. Zoom carries
 * velocity between frames, so the number of steps before each check matters.
 */
using System.Numerics;
using Kurunoki.Game.Stage.Touch;

namespace Kurunoki.Game.Tests.Stage.Touch;

/// <summary>Two fingers that do not move alike zoom by the change of their distance; the zoom reaches 3.25 at
/// most while both are down and springs back to 3 once one lifts, and never goes below 1.</summary>
public sealed class PinchZoomTests() : PanZoomWorld
{
    private static readonly Vector2 FingerZero = new(-100f, -100f);

    /// <summary>Finger 0 rests; finger 1 begins beside it and moves by <paramref name="step"/> a frame.</summary>
    private void Pinch(Vector2 fingerOneStart, Vector2 step, int frames)
    {
        Down(0, FingerZero);
        // Each finger gets a frame of its own to land, so the first movement is measured from
        // known positions.
        Host.Step();
        Down(1, fingerOneStart);
        Host.Step();
        var at = fingerOneStart;
        for (var i = 0; i < frames; i++)
        {
            at += step;
            Move(1, at);
            Host.Step();
        }
    }

    [Fact]
    public void OneStepOfFiftyUnitsApartGivesATenthOfZoomThatDecays()
    {
        Pinch(new Vector2(0f, -100f), new Vector2(50f, 0f), frames: 1);
        Assert.Equal(StageMultiDraggable.State.Pinch, Draggable.nowState);
        // The distance grows from 100 to 150; those 50 units give a velocity of 0.1, which loses a
        // tenth before it is applied: 0.09 now, 0.081 in the next frame.
        Assert.Equal(1f + 0.09f, Zoom, 0.0001f);
        Host.Step();
        Assert.Equal(1f + 0.09f + 0.081f, Zoom, 0.0001f);
        Assert.Equal(Vector2.Zero, Draggable.positionControl);
    }

    [Fact]
    public void PinchingOutStopsAt325WhileBothFingersAreDownThenSpringsBackToThreeByATenthOfTheGap()
    {
        setScaleTo(3f);
        // The fingers part from 100 to about 361 units, far more than the remaining 0.25 of zoom
        // needs.
        Pinch(new Vector2(0f, -100f), new Vector2(20f, 20f), frames: 10);
        Assert.Equal(3.25f, Zoom, 0.0001f);
        Assert.Equal(3.25f, Draggable.lastScale, 0.0001f);
        Host.RunFrames(5);
        Assert.Equal(3.25f, Zoom, 0.0001f);

        Up(1);
        Host.Step();
        // The frame of the lift still shows the full overshoot; the spring acts from the next one,
        // taking the gap from 0.25 to 0.225, then 0.2025.
        Assert.Equal(3.25f, Zoom, 0.0001f);
        var gap = Zoom - 3f;
        for (var i = 0; i < 10; i++)
        {
            Host.Step();
            Assert.Equal(gap * 0.9f, Zoom - 3f, 0.0001f);
            gap = Zoom - 3f;
        }
        Up(0);
        Host.RunFrames(120);
        Assert.Equal(3f, Zoom, 0.001f);
    }

    [Fact]
    public void PinchingInStopsAtOne()
    {
        setScaleTo(1.2f);
        // The distance closes from about 361 to 112 units, enough to pass 1 from 1.2 if nothing
        // stopped it.
        Pinch(new Vector2(200f, 100f), new Vector2(-20f, -15f), frames: 10);
        Assert.Equal(1f, Zoom, 0.0001f);
        Up(1);
        Up(0);
        Host.RunFrames(30);
        Assert.Equal(1f, Zoom, 0.0001f);
    }

    [Fact]
    public void TheZoomedPictureStillCoversTheView()
    {
        Pinch(new Vector2(0f, -100f), new Vector2(30f, 30f), frames: 8);
        Up(1);
        Up(0);
        Host.RunFrames(60);

        // Shows that the pinch really enlarged the picture, so the edge checks below are not made
        // at the starting zoom.
        Assert.True(Zoom > 1.5f);
        Assert.True(Draggable.getLeft() <= Draggable.VIEW_STAGE_MIN_X + 0.001f && Draggable.getRight() >= Draggable.VIEW_STAGE_MAX_X - 0.001f);
        Assert.True(Draggable.getBottom() <= Draggable.VIEW_STAGE_MIN_Y + 0.001f && Draggable.getTop() >= Draggable.VIEW_STAGE_MAX_Y - 0.001f);
    }

    [Fact]
    public void FingersMovingAlikeNeitherZoomNorPanNorDoesMovingOnlyTheFirstFinger()
    {
        var start = Pan;
        Down(0, FingerZero);
        Host.Step();
        Down(1, new Vector2(100f, -100f));
        Host.Step();
        for (var i = 1; i <= 6; i++)
        {
            // Both fingers shift by the same offset, so their distance stays 200.
            Move(0, FingerZero + new Vector2(15f * i, 10f * i));
            Move(1, new Vector2(100f + (15f * i), -100f + (10f * i)));
            Host.Step();
        }
        Assert.Equal(StageMultiDraggable.State.Default, Draggable.nowState);
        for (var i = 1; i <= 6; i++)
        {
            // Finger 0 alone now moves left and the distance grows from 200 to 320, yet the zoom
            // must stay at 1.
            Move(0, FingerZero + new Vector2(90f - (20f * i), 60f));
            Host.Step();
        }
        Up(1);
        Up(0);
        // Extra frames let any leftover glide or zoom velocity show before the exact comparisons.
        Host.RunFrames(10);

        Assert.Equal(1f, Zoom);
        Assert.Equal(start, Pan);
    }

    [Fact]
    public void LiftingTheFirstFingerMidPinchGoesOnAsADragWithTheSecond()
    {
        Pinch(new Vector2(0f, -100f), new Vector2(10f, 0f), frames: 3);
        Assert.Equal(StageMultiDraggable.State.Pinch, Draggable.nowState);
        Up(0);
        // The lift and the second finger's move fall in the same frame, which must already switch
        // to Swipe.
        Move(1, new Vector2(40f, -100f));
        Host.Step();
        Assert.Equal(StageMultiDraggable.State.Swipe, Draggable.nowState);

        // Baselines are read after the switch, so only the next 30-unit move is measured.
        var zoom = Zoom;
        var before = Pan;
        Move(1, new Vector2(40f, -70f));
        Host.Step();

        // The picture follows the finger on screen: 30 units up, in the local units of the zoom at the move.
        Assert.Equal(before.X, Pan.X, 0.001f);
        // The picture is a child of the scaled object, so a screen distance is divided by the zoom
        // to get its local distance.
        Assert.Equal(before.Y + (30f / zoom), Pan.Y, 0.01f);
        Assert.True(Zoom >= zoom, "the zoom's remaining velocity still acts");
    }

    private void setScaleTo(float scale)
    {
        Draggable.setScale(scale);
        // One frame runs at the new scale before any finger lands.
        Host.Step();
    }
}
