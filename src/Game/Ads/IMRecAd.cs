using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads;

/// <summary>The medium rectangle (300 x 250) provider, as the ad manager drives it. There is one rectangle: the
/// manager moves it between the result pop-ups' placeholder and the static interstitial's. Main thread only.</summary>
public interface IMRecAd
{
    /// <summary>Prepares the rectangle; called once when the ad manager wakes.</summary>
    void InitMRec();

    /// <summary>As <see cref="IBannerAd.SetupBanner"/>.</summary>
    void SetupMRec(string idfa, bool canRequestAds);

    /// <summary>A rectangle is loaded: this is what makes a static interstitial possible.</summary>
    bool IsReadyMRec();

    /// <summary>Places the rectangle over the screen area of <paramref name="rectTrans"/> (none keeps the last
    /// placement), shows it and remembers that it is wanted.</summary>
    void ShowMRec(RectTransform? rectTrans);

    /// <summary>Hides the rectangle and forgets that it is wanted.</summary>
    void HideMRec();

    void ActivateMRec();

    void DeactivateMRec();

    void ReloadAdMRec();
}
