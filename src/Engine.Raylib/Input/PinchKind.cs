/*
 * Records whether wheel turns or a right-button drag drive the pinch.
 */
namespace Kurunoki.Engine.Raylib.Input;

internal enum PinchKind : byte
{
    Wheel,
    Drag,
}
