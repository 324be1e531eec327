using Kurunoki.Engine.Input;

namespace Kurunoki.Engine.UI;

/// <summary>One listener of an <see cref="EventTrigger"/>, for one pointer event.</summary>
public sealed record EventTriggerEntry(EventTriggerType EventId, Action<PointerEventData> Callback);
