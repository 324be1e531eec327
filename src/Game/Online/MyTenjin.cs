using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>The attribution switch: the app server says on the first frame whether attribution is on for this
/// application; the SDK starts only when it is, and connects once the opt-in gate has asked for it. Whichever
/// comes last, the server's "on" or <see cref="Connect"/>, makes the connection.</summary>
public sealed class MyTenjin : Singleton<MyTenjin>
{
    public const string LOG_TAG = "[Tenjin]: ";
    public const string SERVER_PATH = "/tenjin/get_tenjin_stat.php";

    private const int TimeoutSec = 10;
    private const float RetryDelaySec = 10f;

    private ApiHelper? _apiHelper;
    private string _checkUrl = "";
    private IAttributionInstance? _instance;
    private bool _isConnect;

    /// <summary>The attribution SDK's API key: a setting of the installation, never logged.</summary>
    public static string API_KEY => OnlineServices.AttributionApiKey;

    /// <summary>The switch endpoint on the app server; none while no app server is configured.</summary>
    public static string SERVER_URL => GameServices.Hosts.AppServerHost is { Length: > 0 } host ? OutsideHosts.Origin(host) + SERVER_PATH : "";

    /// <summary>The server said "on" and the SDK has started.</summary>
    public bool IsStarted => _instance is not null;

    protected override void Awake() => KeepAsInstance();

    protected override void Start()
    {
        if (SERVER_URL.Length == 0)
        {
            EngineLog.Warning(LOG_TAG + "no app server is configured; attribution stays off in this run.");
            return;
        }
        _checkUrl = new ApiQuery(SERVER_URL)
            .Add("app_id", MainEngine.AppID)
            .Add("os", "android")
            .Add("lang", DeviceLanguage.EnglishName)
            .ToString();
        var request = GameObject.AddComponent<ApiHelper>();
        request.SuccessHandler += OnSwitchAnswered;
        request.SetLogTag("Tenjin");
        request.SetUrl(_checkUrl, true, TimeoutSec, RetryDelaySec);
        _apiHelper = request;
        request.SendRequest(true);
    }

    protected override void OnDestroy() => DisposeRequest();

    /// <summary>Asks for the connection: made now when the SDK has started, else when the server's "on" comes.</summary>
    public void Connect()
    {
        _isConnect = true;
        if (_instance is null)
        {
            EngineLog.Debug(LOG_TAG + "Connect() @ 初期化がまだか無効化されているためスキップ。");
            return;
        }
        EngineLog.Debug(LOG_TAG + "Connect() @ Tenjin 接続");
        _instance.Connect();
    }

    public void RegisterAppForAdNetworkAttribution()
    {
    }

    private void OnSwitchAnswered(string text, byte[] data)
    {
        switch (text)
        {
            case "1":
                Init();
                break;
            case "0":
                EngineLog.Debug(LOG_TAG + "サーバー側で無効化されています。");
                break;
            default:
                // Asked again after the retry delay rather than at once, so a wrong answer cannot flood the server.
                EngineLog.Error(LOG_TAG + "受信データが不正");
                _apiHelper?.RetryAfterDelay();
                return;
        }
        DisposeRequest();
    }

    private void Init()
    {
        EngineLog.Debug(LOG_TAG + "Init() @ Tenjin SDK 初期化");
        var instance = OnlineServices.Attribution.GetInstance(API_KEY);
        instance.SetAppStoreType(AttributionStoreType.GooglePlay);
        _instance = instance;
        if (_isConnect)
        {
            EngineLog.Debug(LOG_TAG + "Init() @ Tenjin 接続");
            instance.Connect();
        }
    }

    private void DisposeRequest()
    {
        if (_apiHelper is not { } request)
        {
            return;
        }
        _apiHelper = null;
        request.SuccessHandler -= OnSwitchAnswered;
        request.Dispose();
        if (request.IsAlive())
        {
            Destroy(request);
        }
    }
}
