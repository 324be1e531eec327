using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>Registers an iOS device's push token with the iOS registration server. This build has no iOS token
/// source, so the authorisation step only logs that the device is not iOS and completes; nothing calls the client.
/// Once finished the client removes its own object, and the next use makes a new one.</summary>
public sealed class MwPushIOS : Singleton<MwPushIOS>
{
    public const string LOG_TAG = "[MwPush]: ";
    public const string ScriptFolder = "/APN/";

    private const int TimeoutSec = 10;

    private ApiHelper? _apiHelper;
    private bool authorizationStarted;

    /// <summary>The client has finished: registered, failed or skipped.</summary>
    public bool IsCompleted { get; private set; }

    protected override void Awake() => KeepAsInstance();

    protected override void OnDestroy() => DisposeRequest();

    /// <summary>The authorisation step; a second one ends at once without doing anything.</summary>
    public IEnumerator RequestAuthorization()
    {
        if (authorizationStarted)
        {
            yield break;
        }
        authorizationStarted = true;
        EngineLog.Debug(LOG_TAG + "RequestAuthorization() @ プッシュ通知登録");
        EngineLog.Debug(LOG_TAG + "iOS 以外の端末なのでプッシュ通知登録しません。");
        Complete();
    }

    /// <summary>Sends the registration once, without retries; success and failure both complete the client.</summary>
    public void ServerRegisterRequest(string token)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        EngineLog.Debug(LOG_TAG + "サーバー登録開始...");
        var hosts = GameServices.Hosts;
        if (string.IsNullOrEmpty(hosts.IosPushHost) || string.IsNullOrEmpty(hosts.IosPushScript))
        {
            EngineLog.Warning(LOG_TAG + "no iOS registration server is configured; the token is not registered.");
            Complete();
            return;
        }
        var url = ApiQuery.At(hosts.IosPushHost, ScriptFolder + Uri.EscapeDataString(hosts.IosPushScript))
            .Add("registration_id", token)
            .Add("app_id", MainEngine.PushAppID)
            .Add("client_id", MainEngine.PushClientID)
            .Add("apn_div", ProvisioningDetector.checkProvisioningIsProduction() ? "production" : "development")
            .Add("lang", DeviceLanguage.EnglishName)
            .ToString();
        DisposeRequest();
        var request = GameObject.AddComponent<ApiHelper>();
        request.SuccessHandler += OnRegistered;
        request.ErrorHandler += OnRegistrationFailed;
        request.SetLogTag("MwPush");
        request.SetUrl(url, false, TimeoutSec, 0f);
        _apiHelper = request;
        request.SendRequest(true);
    }

    private void OnRegistered(string text, byte[] data)
    {
        EngineLog.Debug(LOG_TAG + "サーバー登録完了");
        Complete();
    }

    private void OnRegistrationFailed(RequestResult result, long code, int retryCount)
    {
        EngineLog.Error(LOG_TAG + string.Format(CultureInfo.InvariantCulture, "サーバー登録失敗。Result: {0}, StatusCode: {1}", result, code));
        Complete();
    }

    private void Complete()
    {
        IsCompleted = true;
        DisposeRequest();
        Destroy(GameObject);
    }

    private void DisposeRequest()
    {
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
