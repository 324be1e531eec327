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

    public static void Reset()
    {
        Consent = NoPromptConsent.Instance;
        Notifications = NoOnlineSdk.Instance;
        Push = NoOnlineSdk.Instance;
        Cloud = NoOnlineSdk.Instance;
        Attribution = NoOnlineSdk.Instance;
        AttributionApiKey = "";
    }
}
