using System.Numerics;
using Kurunoki.Engine.Input;

namespace Kurunoki.Engine.Raylib.Input;

/// <summary>Turns the samples the host polls between frames into one <see cref="InputFrame"/> per frame.
/// Changes are queued, and a frame takes at most one press or release of a pointer, so a click shorter than a
/// frame still arrives as a touch that began in one frame and ended in the next. The left button is pointer 0;
/// the wheel and a right-button drag become a pinch of two synthetic fingers.</summary>
public sealed partial class PointerInput
{
    private readonly RawEventQueue queue = new();
    private RawInputSample last;
    private bool hasLast;
    private uint keysHeld;
    private uint pendingKeysDown;
    private uint pendingKeysUp;
    private Vector2 cursor;
    private PointerMode mode;
    private Vector2 touchPosition;
    private Vector2 lastReportedTouch;

    public PointerInput(PinchSettings? settings = null)
    {
        Settings = settings ?? new PinchSettings();
    }

    public PinchSettings Settings { get; }

    /// <summary>Raw changes not yet taken by a frame.</summary>
    public int QueuedEvents => queue.Count;

    /// <summary>Changes refused because the queue was full.</summary>
    public int DroppedEvents => queue.Dropped;

    /// <summary>Whether a pinch of synthetic fingers is under way.</summary>
    public bool IsPinching => mode == PointerMode.Pinch;

    /// <summary>Takes one polled sample, stamped with the host's clock in seconds.</summary>
    public void AddSample(in RawInputSample sample, double time)
    {
        if (!hasLast)
        {
            hasLast = true;
            last = sample with { LeftButton = false, RightButton = false, Wheel = 0f, KeysHeld = 0, KeysPressed = 0 };
            cursor = sample.Position;
        }
        if (sample.Position != last.Position)
        {
            queue.Add(new RawEvent(RawEventKind.Move, sample.Position, 0f, time));
        }
        if (last.Focused && !sample.Focused && (sample.LeftButton || sample.RightButton || mode != PointerMode.Idle))
        {
            queue.Add(new RawEvent(RawEventKind.Cancel, sample.Position, 0f, time));
        }
        if (sample.LeftButton != last.LeftButton)
        {
            queue.Add(new RawEvent(sample.LeftButton ? RawEventKind.LeftDown : RawEventKind.LeftUp, sample.Position, 0f, time));
        }
        if (sample.RightButton != last.RightButton)
        {
            queue.Add(new RawEvent(sample.RightButton ? RawEventKind.RightDown : RawEventKind.RightUp, sample.Position, 0f, time));
        }
        if (sample.Wheel != 0f && float.IsFinite(sample.Wheel))
        {
            queue.Add(new RawEvent(RawEventKind.Wheel, sample.Position, sample.Wheel, time));
        }
        var pressed = sample.KeysPressed | (sample.KeysHeld & ~keysHeld);
        pendingKeysDown |= pressed;
        pendingKeysUp |= keysHeld & ~sample.KeysHeld;
        // A key pressed and let go within one poll is down now and up in a later frame.
        pendingKeysUp |= sample.KeysPressed & ~sample.KeysHeld;
        keysHeld = sample.KeysHeld;
        last = sample;
    }

    /// <summary>Fills the frame from the queued changes; the window size turns design-unit distances into pixels.</summary>
    public void BuildFrame(double now, int windowWidth, int windowHeight, InputFrame frame)
    {
        frame.Clear();
        BuildKeys(frame);
        var metrics = Hosting.WindowMetrics.For(windowWidth, windowHeight);
        switch (mode)
        {
            case PointerMode.Idle:
                StepIdle(now, metrics, frame);
                break;
            case PointerMode.Touch:
                StepTouch(frame);
                break;
            case PointerMode.Pinch:
                StepPinch(now, metrics, frame);
                break;
        }
        frame.MousePosition = cursor;
    }

    private void BuildKeys(InputFrame frame)
    {
        var down = pendingKeysDown;
        var up = pendingKeysUp & ~down;
        var upLater = pendingKeysUp & down & ~keysHeld;
        KeyBits.AddTo(down, frame.KeysDown);
        KeyBits.AddTo(up, frame.KeysUp);
        KeyBits.AddTo(keysHeld & ~down, frame.KeysHeld);
        pendingKeysDown = 0;
        pendingKeysUp = upLater;
    }

    private void StepIdle(double now, Hosting.WindowMetrics metrics, InputFrame frame)
    {
        while (queue.Count > 0)
        {
            var e = queue.Peek();
            queue.Pop();
            switch (e.Kind)
            {
                case RawEventKind.Move:
                    cursor = e.Position;
                    break;
                case RawEventKind.LeftDown:
                    cursor = e.Position;
                    mode = PointerMode.Touch;
                    touchPosition = e.Position;
                    lastReportedTouch = e.Position;
                    frame.Pointers.Add((0, e.Position, TouchPhase.Began));
                    return;
                case RawEventKind.RightDown:
                    cursor = e.Position;
                    BeginPinch(PinchKind.Drag, e.Position, 0f, e.Time, now, metrics, frame);
                    return;
                case RawEventKind.Wheel:
                    cursor = e.Position;
                    BeginPinch(PinchKind.Wheel, e.Position, e.Wheel, e.Time, now, metrics, frame);
                    return;
                default:
                    // Releases and cancels of nothing this layer started (pressed before the window had focus).
                    break;
            }
        }
    }

    private void StepTouch(InputFrame frame)
    {
        while (queue.Count > 0)
        {
            var e = queue.Peek();
            switch (e.Kind)
            {
                case RawEventKind.Move:
                    cursor = e.Position;
                    touchPosition = e.Position;
                    queue.Pop();
                    continue;
                case RawEventKind.LeftUp:
                case RawEventKind.Cancel:
                    queue.Pop();
                    cursor = e.Position;
                    frame.Pointers.Add((0, e.Position, e.Kind == RawEventKind.Cancel ? TouchPhase.Canceled : TouchPhase.Ended));
                    mode = PointerMode.Idle;
                    return;
                default:
                    // No pinch while the left button holds pointer 0.
                    queue.Pop();
                    continue;
            }
        }
        frame.Pointers.Add((0, touchPosition, touchPosition == lastReportedTouch ? TouchPhase.Stationary : TouchPhase.Moved));
        lastReportedTouch = touchPosition;
    }
}
