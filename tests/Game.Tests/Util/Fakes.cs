/*
 * Implements seven service interfaces in one object, so that calls to different services land in a
 * single list in the order they were made. Tests call InstallAll to put the object into the static
 * service slots, set the properties to choose how it answers, run a helper and then compare the
 * recorded texts.
 */
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Util;

/// <summary>Recording stand-ins of the services the helpers call.</summary>
public sealed class Fakes : IUrlOpener, IShareSheet, IAnalyticsQueue, IAdNotices, IAppServerIdentity, IVibrator, IAdvertisingIdSource
{
    public List<string> Calls { get; } = [];

    public string MLUserId { get; set; } = "";

    public bool SupportsVibration { get; set; } = true;

    public bool HasService { get; set; } = true;

    /// <summary>
    /// Held as a delegate so that a test can swap in one that throws and so play a failed fetch.
    /// </summary>
    public Func<string> AdvertisingId { get; set; } = () => "ad-id";

    public int AdvertisingIdFetches { get; private set; }

    public void OpenUrl(string url) => Calls.Add("open " + url);

    public void Share(string text, string link, string imagePath) => Calls.Add("share " + text + "|" + link + "|" + imagePath);

    public void SendEvent(string eventName) => Calls.Add("event " + eventName);

    public void SendEventUnique(string eventName) => Calls.Add("unique " + eventName);

    public void SendStageEvent(int stageNo, bool isClearedEvent) => Calls.Add("stage " + stageNo + " " + isClearedEvent);

    public void IgnoreNextActivateInterAd(bool ignore) => Calls.Add("ignore " + ignore);

    public void Vibrate(long milliseconds) => Calls.Add("vibrate " + milliseconds);

    public void DefaultVibrate() => Calls.Add("default vibration");

    public string GetAdvertisingId()
    {
        // Counted before the delegate runs, so a fetch that throws is counted as well.
        AdvertisingIdFetches++;
        return AdvertisingId();
    }

    /// <summary>
    /// The slots are static: they keep pointing at this object after the test, until something else
    /// is assigned to them.
    /// </summary>
    public void InstallAll()
    {
        GameServices.UrlOpener = this;
        GameServices.ShareSheet = this;
        GameServices.Analytics = this;
        GameServices.AdNotices = this;
        GameServices.AppServer = this;
        GameServices.Vibrator = this;
        GameServices.AdvertisingId = this;
    }
}
