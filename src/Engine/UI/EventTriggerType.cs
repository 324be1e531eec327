namespace Kurunoki.Engine.UI;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry is kept for.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
}
