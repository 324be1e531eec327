/*
 * Feeds a fixed sequence of mouse and key polls to a hidden host and writes what the engine
 * reported on each frame to input.json. Build queues the whole sequence before the loop starts,
 * the FrameEnded handler appends one record per frame, and Run serializes them once the host
 * returns. InputWindowTests checks that file against the public points declared here, so the
 * script and those tests must change together.
 */
using System.Numerics;
using System.Text.Json;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the real host loop at 30 frames a second, its polls answered by a script (a click shorter
/// than a frame, a drag, a wheel notch, a right-button drag, the back key); what the engine sees each frame is saved.</summary>
internal static class InputScenario
{
    public static readonly Vector2 ClickAt = new(100, 400);
    public static readonly Vector2 DragFrom = new(50, 300);
    public static readonly Vector2 DragTo = new(130, 300);
    public static readonly Vector2 WheelAt = new(160, 500);
    public static readonly Vector2 RightAt = new(200, 250);

    public static void Run(string folder)
    {
        var script = new ScriptedRawInputSource();
        Build(script);
        var frames = new List<FrameRecord>();
        var quietFrames = 0;
        using var host = new RaylibHost(new HostOptions { Hidden = true, Silent = true, InputSource = script, MaxFrames = 2000 });
        host.FrameEnded += h =>
        {
            var input = h.World.Input;
            frames.Add(new FrameRecord(
                h.Now,
                [.. input.Touches.Select(t => new PointerRecord(t.FingerId, t.Phase.ToString(), t.Position.X, t.Position.Y))],
                input.GetKeyDown(KeyCode.Escape)));
            // An empty script is not enough to stop on, since a pointer may still be down; either
            // condition failing resets the count. Quitting takes 16 quiet frames in a row, about
            // half a second at 30 a second.
            quietFrames = script.Pending == 0 && input.TouchCount == 0 ? quietFrames + 1 : 0;
            if (quietFrames > 15)
            {
                h.RequestQuit();
            }
        };
        host.Run(world => world.TargetFrameRate = 30);
        var result = new InputRecord(host.Options.Width, host.Options.Height, script.Polls, frames);
        File.WriteAllText(Path.Combine(folder, "input.json"), JsonSerializer.Serialize(result));
    }

    private static void Build(ScriptedRawInputSource s)
    {
        s.Hold(s.Next(ClickAt), 20);
        // A press of one poll (4 ms): far shorter than a frame.
        s.Enqueue(s.Next(left: true));
        s.Hold(s.Next(left: false), 20);
        s.Hold(s.Next(DragFrom, left: true), 10);
        // Eight steps of 10 pixels, x = 60 to 130, six polls each. x only grows, which the drag
        // test relies on.
        for (var x = DragFrom.X + 10; x <= DragTo.X; x += 10)
        {
            s.Hold(s.Next(new Vector2(x, DragFrom.Y)), 6);
        }
        s.Hold(s.Next(left: false), 20);
        s.Enqueue(s.Next(WheelAt, wheel: 1f));
        // 150 polls of 4 ms, about 0.6 s, keep the wheel's pinch apart from the right-button drag
        // that follows.
        s.Hold(s.Next(), 150);
        s.Hold(s.Next(RightAt, right: true), 4);
        for (var i = 1; i <= 10; i++)
        {
            s.Hold(s.Next(RightAt + new Vector2(0, 6 * i)), 3);
        }
        s.Hold(s.Next(right: false), 150);
        var esc = KeyBits.Of(KeyCode.Escape);
        // The press is flagged on one poll while the key stays held for six, so the test can tell
        // a key-down from a held key.
        s.Enqueue(s.Next() with { KeysHeld = esc, KeysPressed = esc });
        s.Hold(s.Next() with { KeysHeld = esc }, 5);
        s.Hold(s.Next() with { KeysHeld = 0 }, 20);
    }
}

internal sealed record PointerRecord(int Id, string Phase, float X, float Y);

internal sealed record FrameRecord(double Time, PointerRecord[] Pointers, bool EscapeDown);

internal sealed record InputRecord(int Width, int Height, int Polls, List<FrameRecord> Frames);
