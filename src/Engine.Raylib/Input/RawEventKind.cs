namespace Kurunoki.Engine.Raylib.Input;

internal enum RawEventKind : byte
{
    Move,
    LeftDown,
    LeftUp,
    RightDown,
    RightUp,
    Wheel,

    /// <summary>The window lost focus while a pointer was down: the touch is cancelled.</summary>
    Cancel,
}
