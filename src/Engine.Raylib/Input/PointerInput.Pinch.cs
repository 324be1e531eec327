/*
 * Plays a wheel turn or a right-button drag as two touches, with finger 0 fixed at an anchor and
 * finger 1 sliding along a line from it. BeginPinch sets up the gesture when an idle frame meets
 * the first event; after that each frame runs StepPinch, which takes queued events, acts on the
 * current stage and adds the touches. The queue, cursor and mode are shared with the rest of the
 * class, and mode goes back to Idle only when finger 0 lifts.
 */
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raylib.Hosting;

namespace Kurunoki.Engine.Raylib.Input;

public sealed partial class PointerInput
{
    private PinchKind pinchKind;
    private PinchStage pinchStage;
    private Vector2 anchor;
    private Vector2 direction;
    private float radius;
    private float minRadius;
    private float maxRadius;
    /// <summary>
    /// Wheel travel in window pixels still to be played; positive widens the pinch, negative closes
    /// it.
    /// </summary>
    private float pendingTravel;
    private double pinchStart;
    private double lastWheelTime;
    private int pinchFrames;
    /// <summary>
    /// Set by a cancel or by an event that has to wait; the gesture still runs its minimum length.
    /// </summary>
    private bool endRequested;
    private bool dragReleased;
    private float dragStartY;
    private float dragY;
    private float dragBaseRadius;

    /// <summary>Finger 0 goes down still at the cursor (or press point) and stays alone for this frame; finger 1
    /// begins in the next frame and then moves along the line through finger 0, so only the pinch path reacts.</summary>
    private void BeginPinch(PinchKind kind, Vector2 at, float wheel, double eventTime, double now, WindowMetrics metrics, InputFrame frame)
    {
        mode = PointerMode.Pinch;
        pinchKind = kind;
        pinchStage = PinchStage.FingerZeroAlone;
        anchor = at;
        var width = metrics.PixelWidth;
        var toCentre = new Vector2(width * 0.5f, metrics.PixelHeight * 0.5f) - at;
        // Aiming at the centre gives finger 1 room inside the window. Less than a pixel from it
        // the vector may be zero, which Normalize would turn into NaN, so the line runs right
        // instead.
        direction = toCentre.Length() < 1f ? Vector2.UnitX : Vector2.Normalize(toCentre);
        minRadius = MathF.Max(2f, Settings.MinRadiusShare * width);
        maxRadius = MathF.Max(minRadius, Settings.MaxRadiusShare * Math.Max(width, metrics.PixelHeight));
        pinchStart = now;
        // Idle time counts from the event's own time, which can be earlier than this frame.
        lastWheelTime = eventTime;
        pinchFrames = 1;
        endRequested = false;
        dragReleased = false;
        pendingTravel = 0f;
        if (kind == PinchKind.Wheel)
        {
            // With the defaults, closing asks for 1.5 widths and the clamp below cuts that back:
            // in a 1280 x 720 window 1920 becomes 1152.
            radius = (wheel >= 0f ? Settings.SpreadStartShare : Settings.CloseStartShare) * width;
            pendingTravel = metrics.ToPixels(wheel * Settings.UnitsPerNotch);
        }
        else
        {
            radius = Settings.DragStartShare * width;
            dragBaseRadius = radius;
            dragStartY = at.Y;
            dragY = at.Y;
        }
        radius = Math.Clamp(radius, minRadius, maxRadius);
        frame.Pointers.Add((0, anchor, TouchPhase.Began));
    }

    private void StepPinch(double now, WindowMetrics metrics, InputFrame frame)
    {
        // Events are taken first, so the radius chosen below already includes them.
        TakePinchEvents(metrics);
        pinchFrames++;
        var fingerOne = anchor + (direction * radius);
        switch (pinchStage)
        {
            case PinchStage.FingerZeroAlone:
                frame.Pointers.Add((0, anchor, TouchPhase.Stationary));
                frame.Pointers.Add((1, fingerOne, TouchPhase.Began));
                pinchStage = PinchStage.Active;
                break;
            case PinchStage.Active:
                var next = NextRadius(metrics);
                var moved = next != radius;
                radius = next;
                frame.Pointers.Add((0, anchor, TouchPhase.Stationary));
                frame.Pointers.Add((1, anchor + (direction * radius), moved ? TouchPhase.Moved : TouchPhase.Stationary));
                // BeginPinch counted as frame 1, so with the default of 9 frames the lifts fall in
                // frames 10 and 11 at the earliest.
                if (WantsEnd(now) && now - pinchStart >= Settings.MinGestureSeconds && pinchFrames >= Settings.MinGestureFrames)
                {
                    pinchStage = PinchStage.LiftFingerOne;
                }
                break;
            case PinchStage.LiftFingerOne:
                // Finger 1 lifts first: lifting finger 0 first would turn the rest of the gesture into a drag.
                frame.Pointers.Add((0, anchor, TouchPhase.Stationary));
                frame.Pointers.Add((1, fingerOne, TouchPhase.Ended));
                pinchStage = PinchStage.LiftFingerZero;
                break;
            case PinchStage.LiftFingerZero:
                frame.Pointers.Add((0, anchor, TouchPhase.Ended));
                // An event still waiting in the queue is taken by StepIdle in the next frame,
                // never in this one.
                mode = PointerMode.Idle;
                break;
        }
    }

    /// <summary>
    /// The exact comparison with zero can succeed because NextRadius snaps the last scrap of travel
    /// to zero.
    /// </summary>
    private bool WantsEnd(double now) =>
        endRequested || (pinchKind == PinchKind.Wheel ? pendingTravel == 0f && now - lastWheelTime >= Settings.WheelIdleSeconds : dragReleased);

    private float NextRadius(WindowMetrics metrics)
    {
        if (pinchKind == PinchKind.Drag)
        {
            // Measured from the press, not added up per frame: 50 pixels up from a base of 200
            // gives 250, and returning to the press height restores 200.
            return Math.Clamp(dragBaseRadius + (dragY - dragStartY), minRadius, maxRadius);
        }
        var maxStep = metrics.ToPixels(Settings.MaxUnitsPerFrame);
        var minStep = metrics.ToPixels(Settings.MinUnitsPerFrame);
        // At one pixel per unit and default settings, a notch of 50 plays as 25, 12.5, 6.25 and so
        // on. Once half the rest is below 0.5, the step becomes 0.5 or whatever is left, so the
        // travel ends instead of halving on and never overshoots.
        var step = pendingTravel * Settings.WheelEaseShare;
        if (MathF.Abs(step) < minStep)
        {
            step = Math.Clamp(pendingTravel, -minStep, minStep);
        }
        step = Math.Clamp(step, -maxStep, maxStep);
        pendingTravel -= step;
        var next = Math.Clamp(radius + step, minRadius, maxRadius);
        if (next != radius + step)
        {
            // The fingers met or reached the window's reach: the rest of this turn is dropped.
            pendingTravel = 0f;
        }
        if (MathF.Abs(pendingTravel) < 1e-3f)
        {
            pendingTravel = 0f;
        }
        return next;
    }

    private void TakePinchEvents(WindowMetrics metrics)
    {
        while (queue.Count > 0)
        {
            var e = queue.Peek();
            switch (e.Kind)
            {
                case RawEventKind.Move:
                    cursor = e.Position;
                    dragY = e.Position.Y;
                    break;
                // The stage test relies on the order of PinchStage: once the fingers are lifting,
                // a wheel turn falls to the default case and waits to start the next pinch.
                case RawEventKind.Wheel when pinchKind == PinchKind.Wheel && pinchStage <= PinchStage.Active && !endRequested:
                    pendingTravel += metrics.ToPixels(e.Wheel * Settings.UnitsPerNotch);
                    lastWheelTime = e.Time;
                    break;
                case RawEventKind.RightUp when pinchKind == PinchKind.Drag:
                    dragReleased = true;
                    break;
                case RawEventKind.Cancel:
                    endRequested = true;
                    break;
                case RawEventKind.LeftUp:
                case RawEventKind.RightUp:
                    break;
                default:
                    // A press (or a wheel turn after a drag) waits for this gesture to end.
                    endRequested = true;
                    // Returning before Pop keeps this event and those behind it queued in order.
                    return;
            }
            queue.Pop();
        }
    }
}
