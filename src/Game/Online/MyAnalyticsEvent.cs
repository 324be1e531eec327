namespace Kurunoki.Game.Online;

/// <summary>One analytics event: its name and whether it is sent once per installation (a once-only event, or a
/// first-time stage event).</summary>
public sealed class MyAnalyticsEvent
{
    public MyAnalyticsEvent(string eventName, bool isUnique, bool isStageEvent)
    {
        this.eventName = eventName ?? throw new ArgumentNullException(nameof(eventName));
        this.isUnique = isUnique;
        this.isStageEvent = isStageEvent;
    }

    public string eventName { get; }

    public bool isUnique { get; }

    public bool isStageEvent { get; }

    /// <summary>The saved form read back: "*" marks a once-only event; a restored event is never a stage event.</summary>
    public static MyAnalyticsEvent CreateFrom(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Contains('*', StringComparison.Ordinal)
            ? new MyAnalyticsEvent(text.Replace("*", "", StringComparison.Ordinal), true, false)
            : new MyAnalyticsEvent(text, false, false);
    }

    /// <summary>The saved form: "*" + name for a once-only event, else the name.</summary>
    public override string ToString() => isUnique ? "*" + eventName : eventName;

    public string ToLogString() => isUnique ? eventName + "(Unique)" : eventName;
}
