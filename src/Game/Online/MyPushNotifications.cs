using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>Push registration: the notification channels and the token fetch.</summary>
public static class MyPushNotifications
{
    public const string LOG_TAG = "[MyPushNotifications]:";

    public static bool IsInitialized { get; private set; }

    /// <summary>The messaging token of this run; null until it has arrived.</summary>
    public static string? Token { get; private set; }

    public static void Initialize()
    {
        EngineLog.Debug(LOG_TAG + " Initialize() @ 初期化開始...");
        IsInitialized = true;
        var push = OnlineServices.Push;
        push.RegisterChannel("default_channel", "その他", "アプリからのお知らせが届きます。", 3);
        push.RegisterChannel("news_channel", "新作のお知らせ", "新作アプリのお知らせが届きます。", 3);
        EngineLog.Debug(LOG_TAG + " GetToken() @ トークン取得開始...");
        push.FetchToken(static token =>
        {
            if (token is null)
            {
                EngineLog.Warning(LOG_TAG + " GetToken() @ no messaging token arrived; nothing is registered in this run.");
                return;
            }
            Token = token;
            // A token identifies the device: only its start goes to the log.
            EngineLog.Debug(LOG_TAG + " OnTokenReceived() @ トークン取得: " + (token.Length <= 8 ? token : token[..8] + "…"));
        });
    }

    public static void Reset()
    {
        IsInitialized = false;
        Token = null;
    }
}
