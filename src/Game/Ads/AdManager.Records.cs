using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    public const string ISCountKey = "System.Ad.ISCount";
    public const string RVCountKey = "System.Ad.RVCount";
    public const string LogsKey = "System.Ad.Logs";
    public const int LogMax = 15;

    private bool _isEnableLoggingDB;
    private List<string>? _logs;

    /// <summary>Adds one to a saved play counter (absent counts as 0) and answers the new count.</summary>
    private int AddCount(string key)
    {
        if (GameStore.Current is not { } store)
        {
            EngineLog.Warning(LOG_TAG + "AddCount() @ no save store; " + key + " is not counted.");
            return 0;
        }
        var count = ReadCount(store.data, key) + 1;
        store.data[key] = count;
        NeedSave();
        return count;
    }

    private static int ReadCount(Dictionary<string, object?> data, string key)
    {
        if (!data.TryGetValue(key, out var saved) || saved is null)
        {
            return 0;
        }
        switch (saved)
        {
            case int i:
                return i;
            case long l when l is >= int.MinValue and <= int.MaxValue:
                return (int)l;
            default:
                EngineLog.Error(LOG_TAG + "the saved " + key + " is not a count (" + saved + "); counting starts again from 0.");
                return 0;
        }
    }

    /// <summary>"IS-Total-NNN" / "RV-Total-NNN" at every 10th play up to 200, every 50th up to 500, every 100th below 1000.</summary>
    private static void SendMilestone(string kind, int count)
    {
        if (IsMilestone(count))
        {
            SysUtil.SendEvent(kind + "-Total", count, 3);
        }
    }

    internal static bool IsMilestone(int count) => count switch
    {
        <= 0 => false,
        <= 200 => count % 10 == 0,
        <= 500 => count % 50 == 0,
        <= 999 => count % 100 == 0,
        _ => false,
    };

    /// <summary>Turns the ad log in the save store on or off.</summary>
    public void EnableLoggingDB(bool isLoggingOn)
    {
        _isEnableLoggingDB = isLoggingOn;
        Logging("--- LOG_START ---");
    }

    /// <summary>The ad log's lines, oldest first.</summary>
    public IReadOnlyList<string> GetAdLogs() => _logs ?? [];

    /// <summary>Writes one time-stamped line to the ad log (when it is on), which keeps its newest 15 lines.</summary>
    private void Logging(string message)
    {
        if (!_isEnableLoggingDB)
        {
            return;
        }
        var line = string.Format(CultureInfo.InvariantCulture, "[{0:HH:mm:ss}] {1}", DateTime.Now, message);
        EngineLog.Debug(LOG_TAG + "Logging() @ " + line);
        var store = GameStore.Current;
        if (_logs is null)
        {
            _logs = store?.data.TryGetValue(LogsKey, out var saved) == true && saved is string text ? [.. text.Split('\n')] : [];
        }
        _logs.Add(line);
        if (_logs.Count > LogMax)
        {
            _logs.RemoveRange(0, _logs.Count - LogMax);
        }
        if (store is not null)
        {
            store.data[LogsKey] = string.Join('\n', _logs);
            NeedSave();
        }
    }

    /// <summary>The reply of a review-mode query ("sinsei_v_no=" + the version under review); no game path sends one.</summary>
    public void CheckSinsaModeApiHandler(string responseText, byte[]? responseRaw)
    {
        EngineLog.Debug(LOG_TAG + "CheckSinsaModeApiHandler()");
        const string Prefix = "sinsei_v_no=";
        if (responseText is null || !responseText.Contains(Prefix, StringComparison.Ordinal))
        {
            EngineLog.Warning(LOG_TAG + "CheckSinsaModeApiHandler() @ 受信データが不正です。");
            _isSinsaMode = true;
            return;
        }
        _isSinsaMode = responseText.Replace(Prefix, "", StringComparison.Ordinal) == MainEngine.AppVersion;
        EngineLog.Debug(LOG_TAG + "CheckSinsaModeApiHandler() @ 審査モードは " + (_isSinsaMode ? "ON" : "OFF") + " です。");
    }
}
