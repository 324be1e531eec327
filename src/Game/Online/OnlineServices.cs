namespace Kurunoki.Game.Online;

/// <summary>The SDKs and servers behind the online wrappers, installed by the host; until then each answers as a
/// platform without that service would.</summary>
public static class OnlineServices
{
    public static IConsentService Consent { get; set; } = NoPromptConsent.Instance;

    public static IPushService Push { get; set; } = NoOnlineSdk.Instance;

    public static IAttributionService Attribution { get; set; } = NoOnlineSdk.Instance;

    /// <summary>The crash-report SDK's dependency check: calls back with true once ready, false on failure.</summary>
    public static Action<Action<bool>> CrashReportCheck { get; set; } = static done => done(true);

    public static void Reset()
    {
        Consent = NoPromptConsent.Instance;
        Push = NoOnlineSdk.Instance;
        Attribution = NoOnlineSdk.Instance;
        CrashReportCheck = static done => done(true);
    }
}
