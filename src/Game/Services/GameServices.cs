namespace Kurunoki.Game.Services;

/// <summary>The phone and OS services and neighbouring subsystems the game calls, installed by the host at
/// start-up. Until then each is an inert form that answers as a platform without the service would,
/// so no static initialiser ever reaches for a platform handle.</summary>
public static class GameServices
{
    public static IVibrator Vibrator { get; set; } = UnavailableServices.Instance;

    public static IAdvertisingIdSource AdvertisingId { get; set; } = UnavailableServices.Instance;

    public static IUrlOpener UrlOpener { get; set; } = UnavailableServices.Instance;

    public static IShareSheet ShareSheet { get; set; } = UnavailableServices.Instance;

    public static IDeviceInfo Device { get; set; } = UnavailableServices.Instance;

    public static IAndroidFiles AndroidFiles { get; set; } = UnavailableServices.Instance;

    public static IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    public static IAnalyticsQueue Analytics { get; set; } = UnavailableServices.Instance;

    public static IAdNotices AdNotices { get; set; } = UnavailableServices.Instance;

    public static IAppServerIdentity AppServer { get; set; } = UnavailableServices.Instance;

    public static OutsideHosts Hosts { get; set; } = new();

    /// <summary>Puts every service back to its inert form (tests).</summary>
    public static void Reset()
    {
        Vibrator = UnavailableServices.Instance;
        AdvertisingId = UnavailableServices.Instance;
        UrlOpener = UnavailableServices.Instance;
        ShareSheet = UnavailableServices.Instance;
        Device = UnavailableServices.Instance;
        AndroidFiles = UnavailableServices.Instance;
        Preferences = new MemoryPreferenceStore();
        Analytics = UnavailableServices.Instance;
        AdNotices = UnavailableServices.Instance;
        AppServer = UnavailableServices.Instance;
        Hosts = new OutsideHosts();
    }
}
