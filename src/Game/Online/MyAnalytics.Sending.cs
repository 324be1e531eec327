using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

public sealed partial class MyAnalytics
{
    public const string EventUserKubunKey = "System.EventUserKubun";

    /// <summary>The analytics endpoint on the app server.</summary>
    public static string SERVER_URL => OutsideHosts.Origin(GameServices.Hosts.AppServerHost) + EventPath;

    /// <summary>The request of one event: app, os, language, version, the install's user class and date, the name.</summary>
    public static string RequestUrl(string eventName)
    {
        var query = new ApiQuery(SERVER_URL)
            .Add("app_id", MainEngine.AppID)
            .Add("os", "2")
            .Add("lang", DeviceLanguage.EnglishName)
            .Add("v_no", MainEngine.AppVersion);
        if (GameStore.Required.data.TryGetValue(EventUserKubunKey, out var kubun))
        {
            query.Add("event_user_kubun", Convert.ToString(kubun, CultureInfo.InvariantCulture)).Add("install_date", InstallDate());
        }
        else
        {
            query.Add("event_user_kubun", "0");
        }
        return query.Add("prefix", eventName).ToString();
    }

    /// <summary>One step a frame: nothing while an event is out; else the oldest waiting event is dropped when it was
    /// sent before, or sent. Without an app server the events wait (and are saved at a pause) until one is set.</summary>
    private void SendEventLoop()
    {
        if (_currentSendingEvent is not null || _waitingQueue.Count == 0 || _apiHelper is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(GameServices.Hosts.AppServerHost))
        {
            if (!noHostLogged)
            {
                noHostLogged = true;
                EngineLog.Warning(LOG_TAG + "SendEventLoop() @ no app server is configured; the events wait.");
            }
            return;
        }
        var next = _waitingQueue.Dequeue();
        if ((next.isUnique && _sentUniqueEventList.Contains(next.eventName))
            || (IsFirstStageEvent(next) && _sentUniqueStageEventList.Contains(ShortForm(next.eventName))))
        {
            EngineLog.Debug(LOG_TAG + "SendEventLoop() @ すでに送信済みのユニークイベントのため送信しません。 Event: " + next.eventName);
            return;
        }
        _currentSendingEvent = next;
        if (!isProduction)
        {
            EngineLog.Debug(LOG_TAG + "iOS または Android 環境ではないので実際には送信しません。");
            ApiSuccessHandler("", []);
            return;
        }
        _apiHelper.SetUrl(RequestUrl(next.eventName), true, TimeoutSec, RetryDelaySec);
        _apiHelper.SendRequest(true);
    }

    /// <summary>Any successful answer delivers the event; the reply is not read.</summary>
    private void ApiSuccessHandler(string text, byte[] data)
    {
        if (_currentSendingEvent is not { } sent)
        {
            return;
        }
        EngineLog.Debug(LOG_TAG + "送信完了 @ Event: " + sent.ToLogString());
        _currentSendingEvent = null;
        if (sent.isUnique)
        {
            AddSentUniqueEventList(sent.eventName);
        }
        if (IsFirstStageEvent(sent))
        {
            AddSentUniqueStageEventList(ShortForm(sent.eventName));
        }
    }

    private static bool IsFirstStageEvent(MyAnalyticsEvent e) => e.isStageEvent && e.eventName.Contains("First", StringComparison.Ordinal);

    private static string InstallDate()
    {
        try
        {
            return SysUtil.GetString("install_date_label", "");
        }
        catch (InvalidCastException e)
        {
            EngineLog.Error(LOG_TAG + "RequestUrl() @ " + e.Message);
            return "";
        }
    }
}
