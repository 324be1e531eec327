using System.Numerics;

namespace Kurunoki.Engine.Input;

/// <summary>What a host reports for one frame: the pointers with their phases (a held pointer is listed every frame)
/// and the keys. The world derives deltas and button edges from consecutive frames.</summary>
public sealed class InputFrame
{
    public List<(int Id, Vector2 Position, TouchPhase Phase)> Pointers { get; } = new(4);

    public List<KeyCode> KeysDown { get; } = new(2);

    public List<KeyCode> KeysHeld { get; } = new(2);

    public List<KeyCode> KeysUp { get; } = new(2);

    /// <summary>Where the mouse is, pressed or not (for hover); null on a touch device.</summary>
    public Vector2? MousePosition { get; set; }

    public void Clear()
    {
        Pointers.Clear();
        KeysDown.Clear();
        KeysHeld.Clear();
        KeysUp.Clear();
    }

    public void CopyTo(InputFrame other)
    {
        other.Clear();
        other.Pointers.AddRange(Pointers);
        other.KeysDown.AddRange(KeysDown);
        other.KeysHeld.AddRange(KeysHeld);
        other.KeysUp.AddRange(KeysUp);
        other.MousePosition = MousePosition;
    }
}
