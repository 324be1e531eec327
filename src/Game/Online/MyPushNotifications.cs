using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>Push notifications: the game's notification channels, the messaging token and its registration with the
/// push server when it is new or the last registration is a week old.</summary>
public sealed partial class MyPushNotifications : Singleton<MyPushNotifications>
{
    public const string LOG_TAG = "[MyPushNotifications]:";

    private MySQL? _so;
    private string _os = "android";
    private string _env = "production";
    private bool firstFrameFieldsSet;
    private IPushService? subscribedPush;

    /// <summary>The notification channels are registered and the token asked for.</summary>
    public bool IsInitialized { get; private set; }

    protected override void Awake() => KeepAsInstance();

    protected override void Start() => SetFirstFrameFields();

    protected override void OnDestroy()
    {
        if (subscribedPush is { } push)
        {
            push.TokenReceived -= OnTokenReceived;
            push.MessageReceived -= OnMessageReceived;
            subscribedPush = null;
        }
        DisposeRequest();
    }

    // Set on the first frame; the token can arrive before it (a platform that answers at once), so also on first use.
    // The push server knows Android and iOS only: every platform that is not iOS registers as Android.
    private void SetFirstFrameFields()
    {
        if (firstFrameFieldsSet)
        {
            return;
        }
        firstFrameFieldsSet = true;
        _so = GameStore.Current;
        _os = OSInfo.IsIos ? "ios" : "android";
        _env = MainEngine.IsDebugMode() ? "development" : "production";
    }

    /// <summary>Registers the two channels and starts the token fetch; the start-up runs it once the cloud SDK is ready.</summary>
    public void Initialize()
    {
        EngineLog.Debug(LOG_TAG + " Initialize() @ 初期化開始...");
        IsInitialized = true;
        SetupChannels();
        GetToken();
    }

    /// <summary>The notification permission is not requested yet, or its request is pending.</summary>
    public bool IsAuthorisationRequired() =>
        OnlineServices.Notifications.PermissionStatus is NotificationPermissionStatus.NotRequested or NotificationPermissionStatus.RequestPending;

    private static void SetupChannels()
    {
        var notifications = OnlineServices.Notifications;
        notifications.RegisterChannel(new NotificationChannel("default_channel", "その他", "アプリからのお知らせが届きます。", NotificationChannel.DefaultImportance));
        notifications.RegisterChannel(new NotificationChannel("news_channel", "新作のお知らせ", "新作アプリのお知らせが届きます。", NotificationChannel.DefaultImportance));
    }

    private void GetToken()
    {
        EngineLog.Debug(LOG_TAG + " GetToken() @ トークン取得開始...");
        var push = OnlineServices.Push;
        if (subscribedPush is null)
        {
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
            subscribedPush = push;
        }
        push.FetchToken(token =>
        {
            if (!this.IsAlive())
            {
                return;
            }
            if (string.IsNullOrEmpty(token))
            {
                EngineLog.Warning(LOG_TAG + " GetToken() @ no messaging token arrived; nothing is registered in this run.");
                return;
            }
            TokenUpdateCheck(token);
        });
    }

    // The notice only logs; the fetch's answer is what gets registered.
    private void OnTokenReceived(string token) => EngineLog.Debug(LOG_TAG + " OnTokenReceived() @ トークン取得: " + LogMask.Shorten(token));

    private void OnMessageReceived(string from) => EngineLog.Debug(LOG_TAG + " OnMessageReceived() @ メッセージ受信。from: " + from);
}
