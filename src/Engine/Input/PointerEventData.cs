using System.Numerics;

namespace Kurunoki.Engine.Input;

/// <summary>A pointer as a ray cast sees it: where it is, in screen pixels (origin bottom-left, y up).
/// Made once by its user and moved for each cast.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }
}
