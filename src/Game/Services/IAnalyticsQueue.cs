namespace Kurunoki.Game.Services;

/// <summary>The analytics event queue of the online services, as the system façade calls it.</summary>
public interface IAnalyticsQueue
{
    void SendEvent(string eventName);

    void SendEventUnique(string eventName);

    void SendStageEvent(int stageNo, bool isClearedEvent);
}
