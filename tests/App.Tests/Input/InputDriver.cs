/*
 * Drives a PointerInput on a hand-kept clock, so a test decides which polls fall into which frame.
 * Poll changes a raw state that carries over between calls, advances 4 ms and adds a sample; Frame
 * builds one input frame from the samples so far, records a copy and moves the clock on to the
 * next thirtieth of a second. Poll returns the driver so that calls chain, and Frame ends the
 * chain with its record.
 */
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raylib.Input;

namespace Kurunoki.App.Tests.Input;

/// <summary>Feeds <see cref="PointerInput"/> as the host does: several polls between frames on a manual clock,
/// then one frame, recording what each frame reports.</summary>
internal sealed class InputDriver
{
    public const double FrameSeconds = 1.0 / 30.0;

    private RawInputSample state = new() { Focused = true, Position = new Vector2(100, 100) };
    private double time;

    public InputDriver(int width = 450, int height = 788, PinchSettings? settings = null)
    {
        Width = width;
        Height = height;
        Input = new PointerInput(settings);
    }

    public PointerInput Input { get; }

    public int Width { get; }

    public int Height { get; }

    public List<RecordedFrame> Frames { get; } = [];

    /// <summary>One poll with the state changed as given.</summary>
    public InputDriver Poll(Vector2? at = null, bool? left = null, bool? right = null, float wheel = 0f, uint keysHeld = uint.MaxValue, uint keysPressed = 0, bool? focused = null)
    {
        // Position, buttons, focus and held keys stay as last polled unless given; uint.MaxValue
        // marks "not given" for the keys so that 0 can mean none held. Wheel and pressed keys
        // belong to one poll and fall back to 0.
        state = state with
        {
            Position = at ?? state.Position,
            LeftButton = left ?? state.LeftButton,
            RightButton = right ?? state.RightButton,
            Wheel = wheel,
            KeysHeld = keysHeld == uint.MaxValue ? state.KeysHeld : keysHeld,
            KeysPressed = keysPressed,
            Focused = focused ?? state.Focused,
        };
        time += 0.004;
        Input.AddSample(state, time);
        return this;
    }

    /// <summary>Ends the frame: builds its input and moves the clock to the next frame.</summary>
    public RecordedFrame Frame()
    {
        var frame = new InputFrame();
        Input.BuildFrame(time, Width, Height, frame);
        var recorded = new RecordedFrame(Frames.Count, time, [.. frame.Pointers], [.. frame.KeysDown], [.. frame.KeysHeld], [.. frame.KeysUp]);
        Frames.Add(recorded);
        // The clock must not run backwards when polls overrun a frame: after one poll, the first
        // frame moves it from 0.004 to 0.0333, but after nine polls it stays at 0.036.
        time = Math.Max(time, Frames.Count * FrameSeconds);
        return recorded;
    }

    public void Run(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }
}

internal sealed record RecordedFrame(int Index, double Time, List<(int Id, Vector2 Position, TouchPhase Phase)> Pointers, List<KeyCode> KeysDown, List<KeyCode> KeysHeld, List<KeyCode> KeysUp)
{
    /// <summary>
    /// FindIndex gives -1 for an id that is not in the frame, which the pattern turns into null.
    /// </summary>
    public (int Id, Vector2 Position, TouchPhase Phase)? Pointer(int id) =>
        Pointers.FindIndex(p => p.Id == id) is var i and >= 0 ? Pointers[i] : null;

    public TouchPhase? Phase(int id) => Pointer(id)?.Phase;
}
