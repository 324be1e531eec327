using System.Numerics;

namespace Kurunoki.Engine.Raylib.Input;

/// <summary>What one poll of the window reports: the cursor in window pixels (origin bottom-left, y up), the buttons
/// as they are now, the wheel turned since the last poll, the keys, and the window's own state.</summary>
public readonly record struct RawInputSample
{
    public Vector2 Position { get; init; }

    public bool LeftButton { get; init; }

    public bool RightButton { get; init; }

    /// <summary>Wheel notches since the previous poll; positive away from the user (zoom in).</summary>
    public float Wheel { get; init; }

    /// <summary>Keys held now, one bit per <see cref="Engine.Input.KeyCode"/>.</summary>
    public uint KeysHeld { get; init; }

    /// <summary>Keys that went down since the previous poll (a press shorter than a poll still shows here).</summary>
    public uint KeysPressed { get; init; }

    public bool Minimized { get; init; }

    public bool Focused { get; init; }

    public bool CloseRequested { get; init; }
}
