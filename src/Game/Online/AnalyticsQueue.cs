using Kurunoki.Game.Services;

namespace Kurunoki.Game.Online;

/// <summary>The analytics seam the system façade calls, bound to the event queue: the first event of a run makes
/// the queue's manager.</summary>
public sealed class AnalyticsQueue : IAnalyticsQueue
{
    public static readonly AnalyticsQueue Instance = new();

    private AnalyticsQueue()
    {
    }

    public void SendEvent(string eventName) => MyAnalytics.Instance.SendEvent(eventName);

    public void SendEventUnique(string eventName) => MyAnalytics.Instance.SendEventUnique(eventName);

    public void SendStageEvent(int stageNo, bool isClearedEvent) => MyAnalytics.Instance.SendStageEvent(stageNo, isClearedEvent);
}
