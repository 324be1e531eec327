namespace Kurunoki.Game.Ads.Sdk;

/// <summary>The mobile-ad SDK the game uses, installed by the host at start-up. Until then an inert form answers
/// every load with an error, so nothing waits for an SDK that is not there.</summary>
public static class AdSdk
{
    public static IMobileAds MobileAds { get; set; } = UnavailableMobileAds.Instance;

    /// <summary>Puts the inert form back (tests).</summary>
    public static void Reset() => MobileAds = UnavailableMobileAds.Instance;
}
