using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.UI;

/// <summary>Per-object pointer-event listeners, by event id. Pointer routing belongs to the game, so the engine
/// raises none of these itself: the list is kept for the code that adds and removes an object's listeners.</summary>
public sealed class EventTrigger : Component
{
    private List<EventTriggerEntry> triggers = [];

    public IList<EventTriggerEntry> Triggers => triggers;

    /// <summary>Removes every entry for the event id; answers how many there were.</summary>
    public int RemoveAll(EventTriggerType eventId) => triggers.RemoveAll(e => e.EventId == eventId);

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        triggers = [.. triggers];
    }
}
