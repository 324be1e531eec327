/*
 * Initialize and the two load methods invoke their callback before they return, so a caller's own
 * state must be ready before it calls them. The one shared Instance serves as both the SDK and its
 * consent object. AdSdk starts with it and returns to it on Reset.
 */
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Ads.Sdk;

/// <summary>The SDK as a platform without one answers: the start completes with no adapters, consent values are
/// dropped, and every load fails at once.</summary>
internal sealed class UnavailableMobileAds : IMobileAds, IMediationConsent
{
    public const int NoSdkCode = 0;
    public const string NoSdkText = "No mobile-ad SDK is installed";

    public static readonly UnavailableMobileAds Instance = new();

    /// <summary>
    /// Only stored: callbacks run on the calling thread whatever its value, and the value outlives
    /// AdSdk.Reset because Instance is shared.
    /// </summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    public IMediationConsent Consent => this;

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        EngineLog.Debug("[AdSdk]: Initialize() @ " + NoSdkText);
        // Empty rather than null, which InitializationStatus rejects with an exception.
        onComplete(new InitializationStatus(new Dictionary<string, AdapterState>()));
    }

    /// <summary>
    /// A new view for each call, since each one holds its own LoadFailed handlers.
    /// </summary>
    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => new UnavailableBannerView();

    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        onLoaded(null, new AdError(NoSdkCode, NoSdkText));
    }

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        onLoaded(null, new AdError(NoSdkCode, NoSdkText));
    }

    public void SetAppLovinHasUserConsent(bool hasUserConsent)
    {
    }

    public void SetAppLovinDoNotSell(bool doNotSell)
    {
    }

    public void SetIronSourceConsent(bool consent)
    {
    }

    public void SetIronSourceMetaData(string key, string value)
    {
    }

    public void SetThirdNetworkConsentMetaData(string key, bool value)
    {
    }
}
