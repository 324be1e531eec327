using System.Numerics;

namespace Kurunoki.Engine.Raylib.Input;

/// <summary>A scripted stand-in for the window's input: each poll takes the next queued sample; with none queued the
/// last state holds (wheel and key presses cleared). The window tests drive the real input path with it.</summary>
public sealed class ScriptedRawInputSource : IRawInputSource
{
    private readonly Queue<RawInputSample> script = new();
    private RawInputSample current = new() { Focused = true };

    /// <summary>Polls taken so far.</summary>
    public int Polls { get; private set; }

    public int Pending => script.Count;

    public RawInputSample Current => current;

    public void Enqueue(RawInputSample sample) => script.Enqueue(sample);

    /// <summary>Queues the same state for several polls (the first poll carries its wheel and key presses).</summary>
    public void Hold(RawInputSample sample, int polls)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(polls, 1);
        script.Enqueue(sample);
        for (var i = 1; i < polls; i++)
        {
            script.Enqueue(sample with { Wheel = 0f, KeysPressed = 0 });
        }
    }

    /// <summary>Builds a sample from the current state with the given changes.</summary>
    public RawInputSample Next(Vector2? position = null, bool? left = null, bool? right = null, float wheel = 0f) =>
        Last() with
        {
            Position = position ?? Last().Position,
            LeftButton = left ?? Last().LeftButton,
            RightButton = right ?? Last().RightButton,
            Wheel = wheel,
            KeysPressed = 0,
        };

    public RawInputSample Sample()
    {
        Polls++;
        if (script.Count > 0)
        {
            current = script.Dequeue();
            return current;
        }
        current = current with { Wheel = 0f, KeysPressed = 0 };
        return current;
    }

    private RawInputSample Last() => script.Count > 0 ? script.Last() : current;
}
