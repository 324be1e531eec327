using Kurunoki.Game.Online;
using Kurunoki.Game.Online.RemoteAssets;
using Kurunoki.Game.Services;
using Kurunoki.Services.RemoteAssets;

namespace Kurunoki.Services;

/// <summary>Installs the desktop stand-ins of the phone and OS services the game calls.</summary>
public static class DesktopServices
{
    /// <param name="dataFolder">The user data folder (the engine's persistent data path).</param>
    /// <param name="copyToClipboard">The host's clipboard, for the share sheet; none leaves the clipboard alone.</param>
    /// <param name="schedule">Runs the online stand-ins' delayed answers; none uses the engine clock.</param>
    public static void Install(string dataFolder, Action<string>? copyToClipboard = null, Action<double, Action>? schedule = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        GameServices.Vibrator = new DesktopVibrator();
        GameServices.AdvertisingId = new DesktopAdvertisingIdSource(dataFolder);
        GameServices.UrlOpener = new XdgUrlOpener();
        GameServices.ShareSheet = new DesktopShareSheet(dataFolder, copyToClipboard);
        GameServices.Device = new PlatformDeviceInfo();
        GameServices.AndroidFiles = new DesktopFilesFolder(dataFolder);
        GameServices.Preferences = new EnginePreferenceStore();
        var online = new DesktopOnlineStore(dataFolder, schedule);
        OnlineServices.Consent = new DesktopConsent(online);
        OnlineServices.Notifications = new DesktopNotifications(online);
        OnlineServices.Cloud = new DesktopCrashReports(online);
        OnlineServices.Push = new DesktopPush(online);
        OnlineServices.Attribution = new DesktopAttribution(online);
        OnlineServices.AttributionApiKey = online.Settings.AttributionApiKey;
        RemoteAssetSystem.Current = DesktopRemoteAssets.ForAppServer(dataFolder);
    }
}
