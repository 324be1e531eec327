/*
 * Stands in for a real ad provider in tests by logging show and hide requests to one list in call
 * order, so a test can compare the banner and rectangle sequence as a whole. The other requests
 * leave no trace.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>A banner and rectangle provider that writes down what the ad manager asks of it, with a rectangle
/// always loaded.</summary>
internal sealed class RecordingAds : IBannerAd, IMRecAd
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts true; setting it to false makes IsReadyMRec report that no rectangle is available.
    /// </summary>
    public bool RectangleLoaded { get; set; } = true;

    public void InitBanner()
    {
    }

    public void SetupBanner(string idfa, bool canRequestAds)
    {
    }

    public bool IsReadyBanner() => true;

    public void ShowBanner() => Calls.Add("ShowBanner");

    public void HideBanner() => Calls.Add("HideBanner");

    public void ActivateBanner()
    {
    }

    public void DeactivateBanner()
    {
    }

    public void ReloadAdBanner()
    {
    }

    public void InitMRec()
    {
    }

    public void SetupMRec(string idfa, bool canRequestAds)
    {
    }

    public bool IsReadyMRec() => RectangleLoaded;

    public void ShowMRec(RectTransform? rectTrans) => Calls.Add("ShowMRec " + (rectTrans?.Name ?? "none"));

    public void HideMRec() => Calls.Add("HideMRec");

    public void ActivateMRec()
    {
    }

    public void DeactivateMRec()
    {
    }

    public void ReloadAdMRec()
    {
    }
}
