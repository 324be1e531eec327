using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Game.Online;

/// <summary>The SDKs and servers behind the online wrappers, installed by the host; until then each answers as a
/// platform without that service would.</summary>
public static class OnlineServices
{
    public static IConsentService Consent { get; set; } = NoPromptConsent.Instance;

    public static ILocalNotifications Notifications { get; set; } = NoOnlineSdk.Instance;

    public static IPushService Push { get; set; } = NoOnlineSdk.Instance;

    public static ICloudService Cloud { get; set; } = NoOnlineSdk.Instance;

    public static IAttributionService Attribution { get; set; } = NoOnlineSdk.Instance;

    /// <summary>The attribution SDK's API key: a setting of the installation, never logged.</summary>
    public static string AttributionApiKey { get; set; } = "";

    /// <summary>Sends the install (or daily-active) notice; calls back with whether the server took it.</summary>
    public static Action<int, string, Action<bool>> InstallNotice { get; set; } = static (appId, prefix, done) =>
    {
        EngineLog.Debug("[MyDB]: no app server is configured; the notice of app " + appId + " (" + prefix + ") is not sent.");
        done(false);
    };

    public static void Reset()
    {
        Consent = NoPromptConsent.Instance;
        Notifications = NoOnlineSdk.Instance;
        Push = NoOnlineSdk.Instance;
        Cloud = NoOnlineSdk.Instance;
        Attribution = NoOnlineSdk.Instance;
        AttributionApiKey = "";
        InstallNotice = static (_, _, done) => done(false);
    }
}
