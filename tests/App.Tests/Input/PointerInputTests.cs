/*
 * Specifies how PointerInput turns polled mouse and key states into touches and key edges per
 * frame. The left button drives finger 0 alone; a wheel turn or a right-button drag makes a pinch,
 * with finger 0 still at the cursor and finger 1 moving. Edges wait in a queue and are spread over
 * frames, so tests poll through InputDriver and then run spare frames to let it drain.
 * GestureRules reads the recorded frames as strokes, to show that a pinch lasts too long to be a
 * tap.
 */
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;

namespace Kurunoki.App.Tests.Input;

public class PointerInputTests
{
    private static readonly Vector2 A = new(100, 200);

    [Fact]
    public void AClickShorterThanOneFrameBeginsInOneFrameAndEndsInTheNext()
    {
        var d = new InputDriver();
        d.Poll(A).Frame();
        // Press and release both fall between two frames, so the release has to wait one frame or
        // the game would miss the click.
        d.Poll(left: true).Poll(left: false).Poll();

        var down = d.Frame();
        var up = d.Frame();
        var after = d.Frame();

        Assert.Equal([(0, A, TouchPhase.Began)], down.Pointers);
        Assert.Equal([(0, A, TouchPhase.Ended)], up.Pointers);
        Assert.Empty(after.Pointers);
    }

    [Fact]
    public void TwoClicksInOneFrameAreBothDeliveredOneEdgePerFrame()
    {
        var d = new InputDriver();
        var b = new Vector2(300, 50);
        // Four edges are queued before the first frame, so they take frames 0 to 3 and leave the
        // fifth empty. Each keeps the position of its own poll: the first click is reported at A
        // although the cursor is already at b.
        d.Poll(A, left: true).Poll(left: false).Poll(b, left: true).Poll(left: false);

        d.Run(5);

        var phases = d.Frames.Select(f => f.Pointers.Single()).Take(4).ToList();
        Assert.Equal([(0, A, TouchPhase.Began), (0, A, TouchPhase.Ended), (0, b, TouchPhase.Began), (0, b, TouchPhase.Ended)], phases);
        Assert.Empty(d.Frames[4].Pointers);
    }

    [Fact]
    public void AHeldPointerIsListedEveryFrameMovedOrStationary()
    {
        var d = new InputDriver();
        d.Poll(A, left: true).Frame();
        d.Frame();
        d.Poll(A + new Vector2(5, 0)).Poll(A + new Vector2(10, -3)).Frame();
        d.Frame();
        d.Poll(A + new Vector2(12, -3), left: false).Frame();

        Assert.Equal(
            [TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended],
            d.Frames.Select(f => f.Phase(0)!.Value));
        // Moves within one frame are merged into the latest position.
        Assert.Equal(A + new Vector2(10, -3), d.Frames[2].Pointer(0)!.Value.Position);
        // The last move and the release share a poll, so no Moved frame comes between; Ended
        // itself carries the release position (112, 197).
        Assert.Equal(A + new Vector2(12, -3), d.Frames[4].Pointer(0)!.Value.Position);
    }

    [Fact]
    public void LosingFocusWhileHeldCancelsTheTouch()
    {
        var d = new InputDriver();
        d.Poll(A, left: true).Frame();
        // The driver carries the button state over, so the left button is still down in this poll
        // and only the loss of focus can end the touch.
        d.Poll(focused: false).Frame();
        d.Poll(left: false).Poll(focused: true).Frame();

        Assert.Equal(TouchPhase.Canceled, d.Frames[1].Phase(0));
        // The release after the cancel belongs to nothing.
        Assert.Empty(d.Frames[2].Pointers);
    }

    /// <summary>
    /// The first column names the row and serves as the failure message. The sign of the second
    /// sets the direction, and 0.25 shows that less than a whole notch still makes a pinch.
    /// </summary>
    public static TheoryData<string, float> WheelTurns => new()
    {
        { "one notch in", 1f },
        { "one notch out", -1f },
        { "a fast spin in", 8f },
        { "a touchpad's fraction", 0.25f },
    };

    [Theory]
    [MemberData(nameof(WheelTurns))]
    public void AWheelTurnIsATwoFingerPinchThatNeverTaps(string why, float notches)
    {
        var d = new InputDriver();
        d.Poll(A).Frame();
        d.Poll(wheel: notches);
        // Forty frames are about 1.3 seconds, enough for the gesture to finish, which the empty
        // queue confirms at the end.
        d.Run(40);

        // Skip drops the frame that only placed the cursor, and TakeWhile stops at the first frame
        // without touches. A non-empty result therefore proves that the pinch began in the very
        // next frame.
        var frames = d.Frames.Skip(1).TakeWhile(f => f.Pointers.Count > 0).ToList();
        Assert.True(frames.Count > 0, why);
        // Finger 0 goes down at the cursor and stays alone for one frame; it never moves.
        Assert.Equal([(0, A, TouchPhase.Began)], frames[0].Pointers);
        Assert.All(frames, f => Assert.Equal(A, f.Pointer(0)!.Value.Position));
        Assert.Equal(TouchPhase.Began, frames[1].Phase(1));
        // Finger 1 lifts one frame before finger 0, so the end is no drag.
        Assert.Equal([(0, A, TouchPhase.Ended)], frames[^1].Pointers);
        Assert.Equal(TouchPhase.Ended, frames[^2].Phase(1));
        // It moves along the line through finger 0: apart for a turn away from the user, together for one towards.
        var distances = frames.Where(f => f.Pointer(1) is not null).Select(f => Vector2.Distance(f.Pointer(1)!.Value.Position, A)).ToList();
        Assert.Contains(frames, f => f.Phase(1) == TouchPhase.Moved);
        Assert.True(notches > 0 ? distances[^1] > distances[0] : distances[^1] < distances[0], why);
        var ppu = WindowMetrics.For(d.Width, d.Height).PixelsPerUnit;
        Assert.Equal(0, GestureRules.Taps(d.Frames, ppu));
        // Finger 0 does not move, so its travel is 0 and only its duration can keep it from
        // counting as a tap.
        Assert.All(GestureRules.FirstTouchStrokes(d.Frames, ppu), s => Assert.True(s.End - s.Start > 0.2, why));
        Assert.Equal(0, d.Input.QueuedEvents);
    }

    [Fact]
    public void WheelNotchesMoveFingerOneByTheConfiguredTravelAtMostAStepAFrame()
    {
        var settings = new PinchSettings { UnitsPerNotch = 12f, MaxUnitsPerFrame = 6f };
        // A 640 by 1120 window has one pixel per design unit, so settings in units compare
        // directly with pixel distances: 2 notches of 12 units make 24 pixels, in steps of at most
        // 6.
        var d = new InputDriver(640, 1120, settings);
        d.Poll(A).Frame();
        d.Poll(wheel: 2f);
        d.Run(30);

        var fingerOne = d.Frames.Select(f => f.Pointer(1)).Where(p => p is not null).Select(p => Vector2.Distance(p!.Value.Position, A)).ToList();
        // Subtracting neighbouring distances gives the step of each frame. Frames where finger 1
        // rests are dropped, and the lower bound of 0 below also forbids a step back.
        var steps = fingerOne.Zip(fingerOne.Skip(1), (a, b) => b - a).Where(s => s != 0f).ToList();
        Assert.Equal(24f, fingerOne.Max() - fingerOne[0], 0.01f);
        Assert.All(steps, s => Assert.InRange(s, 0f, 6.001f));
    }

    [Fact]
    public void ARightButtonDragPinchesAboutThePressPoint()
    {
        var d = new InputDriver();
        d.Poll(A, right: true).Frame();
        for (var i = 1; i <= 10; i++)
        {
            d.Poll(A + new Vector2(3, 8 * i)).Frame();
        }
        d.Poll(right: false);
        d.Run(20);

        var gesture = d.Frames.TakeWhile(f => f.Pointers.Count > 0).ToList();
        Assert.Equal([(0, A, TouchPhase.Began)], gesture[0].Pointers);
        Assert.All(gesture, f => Assert.Equal(A, f.Pointer(0)!.Value.Position));
        var distances = gesture.Where(f => f.Pointer(1) is not null).Select(f => Vector2.Distance(f.Pointer(1)!.Value.Position, A)).ToList();
        // Only the vertical part of the drag counts: ten moves of 8 pixels make 80, whereas the
        // straight distance, with the 3 pixels sideways, would be 80.06 and miss the tolerance.
        Assert.Equal(80f, distances.Max() - distances[0], 0.01f);
        Assert.Equal(TouchPhase.Ended, gesture[^2].Phase(1));
        Assert.Equal(TouchPhase.Ended, gesture[^1].Phase(0));
        Assert.Equal(0, GestureRules.Taps(d.Frames, WindowMetrics.For(d.Width, d.Height).PixelsPerUnit));
    }

    [Fact]
    public void AQuickRightClickStillHoldsThePinchPastATap()
    {
        var d = new InputDriver();
        d.Poll(A, right: true).Poll(right: false);
        d.Run(20);

        // A scale of 1 will do here, since only the times of the stroke are read and not its
        // travel.
        var strokes = GestureRules.FirstTouchStrokes(d.Frames, 1f);
        Assert.Single(strokes);
        Assert.True(strokes[0].End - strokes[0].Start > 0.2);
    }

    [Fact]
    public void APressDuringAPinchWaitsForThePinchToEnd()
    {
        var d = new InputDriver();
        var b = new Vector2(20, 30);
        d.Poll(A, wheel: 1f).Frame();
        d.Poll(b, left: true).Poll(left: false);
        d.Run(30);

        // The pinch also starts with finger 0 alone, so the search asks for position b to tell the
        // waiting click from the pinch's own start at A.
        var firstSingle = d.Frames.FindIndex(f => f.Pointer(1) is null && f.Phase(0) == TouchPhase.Began && f.Pointer(0)!.Value.Position == b);
        Assert.True(firstSingle > 0);
        // This finds the first end of finger 0. Were it the click's own, it would come after
        // firstSingle and the comparison would fail.
        var pinchEnd = d.Frames.FindIndex(f => f.Phase(0) == TouchPhase.Ended);
        Assert.True(pinchEnd < firstSingle);
        Assert.Equal(TouchPhase.Ended, d.Frames[firstSingle + 1].Phase(0));
    }

    [Fact]
    public void NoPinchStartsWhileTheLeftButtonIsHeld()
    {
        var d = new InputDriver();
        d.Poll(A, left: true).Frame();
        // A wheel turn and a whole right click arrive during the press. They are dropped, not
        // postponed: the frames after the release stay empty.
        d.Poll(wheel: 3f).Poll(right: true).Poll(right: false).Frame();
        d.Poll(left: false).Frame();
        d.Run(5);

        Assert.All(d.Frames, f => Assert.Null(f.Pointer(1)));
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended], d.Frames.Take(3).Select(f => f.Phase(0)!.Value));
        Assert.All(d.Frames.Skip(3), f => Assert.Empty(f.Pointers));
    }

    [Fact]
    public void KeyPressesAreDownOnceHeldAfterAndUpWhenLetGo()
    {
        var esc = KeyBits.Of(KeyCode.Escape);
        var d = new InputDriver();
        // The driver clears keysPressed after each poll but keeps keysHeld, so the plain Poll that
        // follows still reports Escape as held.
        d.Poll(keysHeld: esc, keysPressed: esc).Frame();
        d.Poll().Frame();
        d.Poll(keysHeld: 0).Frame();
        // A tap of the key within one poll: down in this frame, up in the next.
        d.Poll(keysHeld: 0, keysPressed: esc).Frame();
        d.Frame();
        d.Frame();

        // Each inner list is one of the six frames. A key is not listed as held in the frame of
        // its press, so the long press shows as held in the second frame only and the short tap in
        // none.
        Assert.Equal([[KeyCode.Escape], [], [], [KeyCode.Escape], [], []], d.Frames.Select(f => f.KeysDown));
        Assert.Equal([[], [KeyCode.Escape], [], [], [], []], d.Frames.Select(f => f.KeysHeld));
        Assert.Equal([[], [], [KeyCode.Escape], [], [KeyCode.Escape], []], d.Frames.Select(f => f.KeysUp));
    }
}
