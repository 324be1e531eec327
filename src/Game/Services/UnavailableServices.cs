using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Services;

/// <summary>What the game uses until the host installs real services: nothing is there, every call is
/// answered at once the way a platform without the service answers, and nothing throws except the
/// advertising identifier, whose callers report a failed fetch.</summary>
internal sealed class UnavailableServices :
    IVibrator, IAdvertisingIdSource, IUrlOpener, IShareSheet, IDeviceInfo, IAndroidFiles,
    IAnalyticsQueue, IAdNotices, IAppServerIdentity
{
    public static readonly UnavailableServices Instance = new();

    public bool SupportsVibration => false;

    public bool HasService => false;

    public string OperatingSystem => "";

    public string DeviceModel => "";

    public string MLUserId => "";

    public void Vibrate(long milliseconds)
    {
    }

    public void DefaultVibrate()
    {
    }

    public string GetAdvertisingId() => throw new PlatformNotSupportedException("No advertising identifier service is installed.");

    public void OpenUrl(string url) => EngineLog.Debug("[Services]: OpenUrl() @ no URL opener installed: " + url);

    public void Share(string text, string link, string imagePath) =>
        EngineLog.Debug("[Services]: Share() @ no share sheet installed: " + imagePath);

    public string GetFileDir() => "";

    public void SendEvent(string eventName) => EngineLog.Debug("[Services]: SendEvent() @ no analytics queue installed: " + eventName);

    public void SendEventUnique(string eventName) =>
        EngineLog.Debug("[Services]: SendEventUnique() @ no analytics queue installed: " + eventName);

    public void SendStageEvent(int stageNo, bool isClearedEvent) =>
        EngineLog.Debug("[Services]: SendStageEvent() @ no analytics queue installed: " + stageNo);

    public void IgnoreNextActivateInterAd(bool ignore)
    {
    }
}
