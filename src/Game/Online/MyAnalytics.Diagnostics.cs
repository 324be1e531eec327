using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>Looks into the queue while developing; nothing in the game calls these.</summary>
public sealed partial class MyAnalytics
{
    public string? DEBUG_GetSendingEventName() => _currentSendingEvent?.eventName;

    public int DEBUG_GetWaitingQueueCount() => _waitingQueue.Count;

    public IReadOnlyList<string> DEBUG_GetSentUniqueEventList() => _sentUniqueEventList;

    public IReadOnlyList<string> DEBUG_GetSentUniqueStageEventList() => _sentUniqueStageEventList;

    /// <summary>Forgets the delivered once-only events in memory; nothing is saved.</summary>
    public void DEBUG_DelSentUniqueEventList() => _sentUniqueEventList.Clear();

    public void DEBUG_DelSentUniqueStageEventList() => _sentUniqueStageEventList.Clear();

    public void DEBUG_ValidateTest()
    {
        foreach (var name in (string[])["StageClear_001", "Stage_Clear_001", "Stage-Clear-001", "event 01", "event&01", "event@01"])
        {
            EngineLog.Debug(LOG_TAG + "DEBUG_ValidateTest() @ " + name + ": " + IsValidName(name.Replace('_', '-')));
        }
    }
}
