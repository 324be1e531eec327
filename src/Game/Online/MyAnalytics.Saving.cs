using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Online;

public sealed partial class MyAnalytics
{
    public const string SentUniqueEventsKey = "System.SentUniqueEvents";
    public const string SentUniqueStageEventsKey = "System.SentUniqueStageEvents";
    public const string SendWaitingEventsKey = "System.SendWaitingEvents";

    /// <summary>Once per run: the delivered lists, then the waiting events behind any queued already. The waiting
    /// key is left as it is; the next pause writes it again.</summary>
    private void Restore()
    {
        if (restored)
        {
            return;
        }
        restored = true;
        _sentUniqueEventList.AddRange(SavedList(SentUniqueEventsKey));
        _sentUniqueStageEventList.AddRange(SavedList(SentUniqueStageEventsKey));
        foreach (var text in SavedList(SendWaitingEventsKey))
        {
            // An empty piece names no event (it would pass no name check); the others come back in order.
            if (text.Length > 0)
            {
                _waitingQueue.Enqueue(MyAnalyticsEvent.CreateFrom(text));
            }
        }
    }

    private void AddSentUniqueEventList(string eventName)
    {
        if (_sentUniqueEventList.Contains(eventName))
        {
            EngineLog.Debug(LOG_TAG + "AddSentUniqueEventList() @ 既に含まれているので追加しない。");
            return;
        }
        _sentUniqueEventList.Add(eventName);
        Save(SentUniqueEventsKey, string.Join(",", _sentUniqueEventList));
    }

    private void AddSentUniqueStageEventList(string shortForm)
    {
        if (_sentUniqueStageEventList.Contains(shortForm))
        {
            EngineLog.Debug(LOG_TAG + "AddSentUniqueStageEventList() @ 既に含まれているので追加しない。");
            return;
        }
        _sentUniqueStageEventList.Add(shortForm);
        Save(SentUniqueStageEventsKey, string.Join(",", _sentUniqueStageEventList));
    }

    private void SaveWaitingEvents() => Save(SendWaitingEventsKey, string.Join(",", _waitingQueue));

    /// <summary>Writes and flushes; a store that cannot be written is logged and keeps the value in memory for its
    /// next flush, so the queue never stalls on it.</summary>
    private static void Save(string key, string value)
    {
        var store = GameStore.Required;
        store.data[key] = value;
        try
        {
            store.flush();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or ArgumentException)
        {
            EngineLog.Warning(LOG_TAG + "Save() @ " + key + " could not be written now: " + e.Message);
        }
    }

    /// <summary>The pieces of a saved text joined with ","; nothing for an absent or empty value, or (with an error
    /// line) for a value that is not a text.</summary>
    private static string[] SavedList(string key)
    {
        if (!GameStore.Required.data.TryGetValue(key, out var saved) || saved is null)
        {
            return [];
        }
        if (saved is not string text)
        {
            EngineLog.Error(LOG_TAG + "Restore() @ the saved " + key + " is a " + saved.GetType().Name + ", not a text; it is ignored.");
            return [];
        }
        return text.Length == 0 ? [] : text.Split(',');
    }
}
