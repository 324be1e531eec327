using System.Globalization;
using System.Text;
using System.Text.Json;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

public sealed partial class ServerAccessManager
{
    public const uint ServerTimeRetryLimit = 5;
    public const uint AppLaunchRetryLimit = 5;
    public const uint SendDebugDataRetryLimit = 10;

    /// <summary>The server's clock; no overlay, no error pop-up.</summary>
    public void GetServerTimeRequest(Action<ApiResult>? successCallback, Action<ApiResult, ApiRequestInfo>? failedCallback) =>
        Request(Api.GetServerTime, null, successCallback, failedCallback, ServerTimeRetryLimit, useConnecting: false, useErrorPop: false);

    /// <summary>The app launch, which issues the user id and the debug switch; the error pop-up tells of a failure.</summary>
    public void AppLaunchRequest(bool showConnectingPopUntilCompletion, Action<ApiResult>? successCallback, Action<ApiResult, ApiRequestInfo>? failedCallback) =>
        Request(Api.AppLaunch, null, successCallback, failedCallback, AppLaunchRetryLimit, useConnecting: showConnectingPopUntilCompletion, useErrorPop: true);

    /// <summary>Debug data as a JSON object; only while the server allows it and not on Windows.</summary>
    public void SendDebugDataRequest(string eventName, IReadOnlyDictionary<string, string> data, Action<ApiResult>? successCallback, Action<ApiResult, ApiRequestInfo>? failedCallback)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!EnableSendDebug || OSInfo.IsWindows)
        {
            EngineLog.Debug(LOG_TAG + " SendDebugDataRequest() @ デバッグログ送信スキップ。");
            return;
        }
        var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(data, OnlineJson.Default.IReadOnlyDictionaryStringString));
        Request(Api.SendDebugData, null, successCallback, failedCallback, SendDebugDataRetryLimit, useConnecting: false, useErrorPop: false,
            exParams: new Dictionary<string, string> { ["event"] = eventName }, postBinary: body);
    }

    /// <summary>The common entry of every call. A second call of an <see cref="Api"/> still registered is an error.</summary>
    public void Request(
        Api api,
        Action? startCallback,
        Action<ApiResult>? successCallback,
        Action<ApiResult, ApiRequestInfo>? failedCallback,
        uint autoRetryLimit,
        bool useConnecting,
        bool useErrorPop,
        IReadOnlyDictionary<string, string>? exParams = null,
        string? postText = null,
        IReadOnlyDictionary<string, string>? postForm = null,
        byte[]? postBinary = null)
    {
        if (_requests.Any(r => r.Api == api))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "{0} 既に同じ API が実行中です。API: {1}", LOG_TAG, api));
        }
        var (method, url) = MakeUrl(api, exParams);
        startCallback?.Invoke();
        if (useConnecting)
        {
            ShowServerConnectingPop(false);
        }
        var request = GameObject.AddComponent<ServerAccessRequest>();
        // Always on, so a retry from the error pop-up shows the overlay.
        request.UseConnecting = true;
        request.Request(this, api, successCallback, failedCallback, method, url, autoRetryLimit, postText, postForm, postBinary, useErrorPop);
        _requests.Add(request);
    }

    /// <summary>The method and address of a call; every query value is escaped, so an odd user id or event name
    /// cannot add parts to the address (ordinary values go out unchanged).</summary>
    public (string Method, string Url) MakeUrl(Api api, IReadOnlyDictionary<string, string>? exParams = null)
    {
        switch (api)
        {
            case Api.GetServerTime:
                return ("GET", BaseUrl + "/api_v1/get_time.php");
            case Api.AppLaunch:
                return ("GET", WithUserId(Common("/api_v1/app_launch.php")).ToString());
            case Api.SendDebugData:
                var query = Common("/api_v1/send_debug_data.php").Add("event", exParams?.GetValueOrDefault("event") ?? "");
                return ("POST", WithUserId(query).ToString());
            default:
                throw new NotSupportedException(LOG_TAG + " MakeUrl() @ 未定義の API が指定された。value: " + api);
        }
    }

    private ApiQuery Common(string path) => new ApiQuery(BaseUrl + path).Add("app_id", _appId).Add("app_ver", _appVer).Add("os", _os);

    private ApiQuery WithUserId(ApiQuery query) => MLUserId is { Length: > 0 } id ? query.Add("ml_user_id", id) : query;
}
