using System.Numerics;
using Kurunoki.Engine.Input;
using Rl = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;
using RlMouse = Raylib_cs.MouseButton;

namespace Kurunoki.Engine.Raylib.Input;

/// <summary>Samples the window's mouse, keys and state after each poll. Raylib keeps only the last button state of a
/// poll, which is why the host polls in slices of a few milliseconds.</summary>
public sealed class RaylibRawInputSource : IRawInputSource
{
    private static readonly (KeyCode Key, RlKey Native)[] Keys =
    [
        (KeyCode.Escape, RlKey.Escape),
        (KeyCode.Space, RlKey.Space),
        (KeyCode.Return, RlKey.Enter),
        (KeyCode.Backspace, RlKey.Backspace),
        (KeyCode.Tab, RlKey.Tab),
        (KeyCode.LeftArrow, RlKey.Left),
        (KeyCode.RightArrow, RlKey.Right),
        (KeyCode.UpArrow, RlKey.Up),
        (KeyCode.DownArrow, RlKey.Down),
        (KeyCode.F1, RlKey.F1),
        (KeyCode.F2, RlKey.F2),
        (KeyCode.F3, RlKey.F3),
        (KeyCode.F12, RlKey.F12),
    ];

    public RawInputSample Sample()
    {
        var mouse = Rl.GetMousePosition();
        var height = Rl.GetRenderHeight();
        uint held = 0, pressed = 0;
        foreach (var (key, native) in Keys)
        {
            if (Rl.IsKeyDown(native))
            {
                held |= KeyBits.Of(key);
            }
            if (Rl.IsKeyPressed(native))
            {
                pressed |= KeyBits.Of(key);
            }
        }
        return new RawInputSample
        {
            // Raylib counts y down from the top; the engine's pixels count up from the bottom.
            Position = new Vector2(mouse.X, height - mouse.Y),
            LeftButton = Rl.IsMouseButtonDown(RlMouse.Left),
            RightButton = Rl.IsMouseButtonDown(RlMouse.Right),
            Wheel = Rl.GetMouseWheelMove(),
            KeysHeld = held,
            KeysPressed = pressed,
            Minimized = Rl.IsWindowMinimized(),
            Focused = Rl.IsWindowFocused(),
            CloseRequested = Rl.WindowShouldClose(),
        };
    }
}
