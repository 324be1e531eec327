using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

public sealed partial class MyPushNotifications
{
    public const int TokenResendDays = 7;
    public const string TokenKey = "System.FCMToken";
    public const string SentAtKey = "System.FCMTokenSentAt";
    public const string RegistrationPath = "/api/v1/firebase_token";

    /// <summary>The attempts of one registration: it gives up when the third one has failed.</summary>
    public const int LastRetryCount = 2;

    private const int TimeoutSec = 10;
    private const float RetryDelaySec = 10f;

    private ApiHelper? _apiHelper;
    private string? registeringToken;

    /// <summary>The local wall clock the registration dates are read and written with.</summary>
    public static Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>Registers the token when it differs from the one registered last or the last registration is
    /// <see cref="TokenResendDays"/> days old or more (or never happened).</summary>
    public void TokenUpdateCheck(string newToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(newToken);
        SetFirstFrameFields();
        EngineLog.Debug(LOG_TAG + " TokenUpdateCheck() @ トークン更新チェック: " + LogMask.Shorten(newToken));
        if (_so is not { } store)
        {
            EngineLog.Warning(LOG_TAG + " TokenUpdateCheck() @ no save store is open; the token is not registered.");
            return;
        }
        var oldToken = store.data.TryGetValue(TokenKey, out var kept) ? kept as string : null;
        var sentAt = ReadSentAt(store.data.TryGetValue(SentAtKey, out var stamp) ? stamp : null);
        var elapsed = Math.Truncate((LocalNow() - sentAt).TotalDays);
        var changed = newToken != oldToken;
        if (changed)
        {
            // Stored only once the server has taken it, so a failed registration is tried again at the next start.
            EngineLog.Debug(LOG_TAG + " TokenUpdateCheck() @ トークンが前回と異なるので送信");
        }
        // A date ahead of the clock (the clock was set back) counts as due, or it would hold the renewal off.
        if (elapsed >= TokenResendDays || elapsed < 0)
        {
            EngineLog.Debug(LOG_TAG + " TokenUpdateCheck() @ トークンが未送信または前回送信されてから時間が経っているので再度送信");
            SendToken(newToken, oldToken);
            return;
        }
        if (!changed)
        {
            EngineLog.Debug(LOG_TAG + " TokenUpdateCheck() @ トークン送信スキップ");
            return;
        }
        SendToken(newToken, oldToken);
    }

    /// <summary>Posts the token to the push server, retried every 10 s until the third failure.</summary>
    public void SendToken(string newToken, string? oldToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(newToken);
        SetFirstFrameFields();
        EngineLog.Debug(LOG_TAG + " sendToken() @ トークン送信");
        var host = GameServices.Hosts.PushServerHost;
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Warning(LOG_TAG + " SendToken() @ no push server is configured; the token is not registered.");
            return;
        }
        var query = ApiQuery.At(host, RegistrationPath)
            .Add("app_id", MainEngine.AppID)
            .Add("os", _os)
            .Add("env", _env)
            .Add("token", newToken);
        if (oldToken is not null && oldToken != newToken)
        {
            query.Add("old_token", oldToken);
        }
        var url = query.ToString();
        EngineLog.Debug(LOG_TAG + " SendToken() @ URL: " + LogMask.Url(url));
        if (OSInfo.IsWindows)
        {
            return;
        }
        DisposeRequest();
        registeringToken = newToken;
        var request = GameObject.AddComponent<ApiHelper>();
        request.SuccessHandler += OnRegistered;
        request.ErrorHandler += OnRegistrationFailed;
        request.SetLogTag("MyPushNotifications");
        request.SetUrl(url, true, TimeoutSec, RetryDelaySec);
        request.SetMethod("POST");
        _apiHelper = request;
        request.SendRequest(true);
    }

    private void OnRegistered(string text, byte[] data)
    {
        try
        {
            if (_so is { } store && registeringToken is { } token)
            {
                store.data[TokenKey] = token;
                store.data[SentAtKey] = FormatSentAt(LocalNow());
                store.flush();
            }
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "{0} 例外発生: {1}", LOG_TAG, e.Message));
        }
        finally
        {
            DisposeRequest();
        }
    }

    private void OnRegistrationFailed(RequestResult result, long code, int retryCount)
    {
        if (retryCount < LastRetryCount)
        {
            return;
        }
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "{0} サーバー登録失敗。Result: {1}, StatusCode: {2}", LOG_TAG, result, code));
        DisposeRequest();
    }

    private void DisposeRequest()
    {
        registeringToken = null;
        if (_apiHelper is not { } request)
        {
            return;
        }
        _apiHelper = null;
        request.SuccessHandler -= OnRegistered;
        request.ErrorHandler -= OnRegistrationFailed;
        request.Dispose();
        if (request.IsAlive())
        {
            Destroy(request);
        }
    }
}
