/*
 * Picks the step that turns queued events into a frame's pointers.
 */
namespace Kurunoki.Engine.Raylib.Input;

internal enum PointerMode : byte
{
    Idle,
    Touch,
    Pinch,
}
