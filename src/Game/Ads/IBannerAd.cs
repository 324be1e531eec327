namespace Kurunoki.Game.Ads;

/// <summary>A footer banner provider, as the ad manager drives it. Every call is on the main thread.</summary>
public interface IBannerAd
{
    /// <summary>Prepares the banner; called once when the ad manager wakes, before <see cref="SetupBanner"/>.</summary>
    void InitBanner();

    /// <summary>Starts the provider with the advertising identifier and the consent answer; called once when the
    /// opt-in gate completes. The banner loads after this.</summary>
    void SetupBanner(string idfa, bool canRequestAds);

    /// <summary>A banner is loaded.</summary>
    bool IsReadyBanner();

    /// <summary>Shows the banner at the bottom of the screen and remembers that it is wanted; a banner that loads
    /// later shows when it is wanted.</summary>
    void ShowBanner();

    /// <summary>Hides the banner and forgets that it is wanted.</summary>
    void HideBanner();

    /// <summary>The app is back in the foreground: shows the banner again if it is wanted.</summary>
    void ActivateBanner();

    /// <summary>The app is going to the background: hides the banner if it is wanted, keeping the wish.</summary>
    void DeactivateBanner();

    void ReloadAdBanner();
}
