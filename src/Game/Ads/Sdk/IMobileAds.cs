namespace Kurunoki.Game.Ads.Sdk;

/// <summary>The mobile-ad SDK with mediation, as the ad provider drives it: start it, pass the consent values on to
/// the mediated networks, and create banner views or load full-screen ads. Completions and ad events arrive on the
/// game thread once <see cref="RaiseAdEventsOnMainThread"/> is set before the start.</summary>
public interface IMobileAds
{
    /// <summary>The option that has the SDK raise its completions and ad events on the game thread; set it before
    /// <see cref="Initialize"/>.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>The per-network consent settings of the mediated networks.</summary>
    IMediationConsent Consent { get; }

    /// <summary>Starts the SDK; <paramref name="onComplete"/> is called once, later, with every mediation adapter's state.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>A banner view placed at <paramref name="position"/>; it shows an ad once one has loaded, unless hidden.</summary>
    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads an interstitial; <paramref name="onLoaded"/> is called once, later, with the ad or with the error.</summary>
    void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads a rewarded ad; <paramref name="onLoaded"/> is called once, later, with the ad or with the error.</summary>
    void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);
}
