/*
 * Checks that removing by event type drops the matching entries, reports how many went, and leaves
 * a copied trigger alone.
 */
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Tests.UI;

public sealed class EventTriggerTests : IDisposable
{
    private readonly HeadlessHost host = new(640, 1120);

    public void Dispose() => host.Dispose();

    [Fact]
    public void RemovingAnEventIdTakesAllItsEntriesAndACopyKeepsItsOwnList()
    {
        var trigger = new GameObject("button").AddComponent<EventTrigger>();
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerDown, _ => { }));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerUp, _ => { }));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerDown, _ => { }));
        // Copied before the removal, so the copy should still hold three entries afterwards; a
        // list shared between the two would be down to one.
        var copy = EngineObject.Instantiate(trigger.GameObject).GetComponent<EventTrigger>()!;

        Assert.Equal(2, trigger.RemoveAll(EventTriggerType.PointerDown));

        Assert.Equal([EventTriggerType.PointerUp], trigger.Triggers.Select(t => t.EventId));
        Assert.Equal(3, copy.Triggers.Count);
    }
}
