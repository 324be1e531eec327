using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Game.Ads.AdMob;

public sealed partial class GoogleAdMob
{
    /// <summary>Whether the SDK may start now; the first reason against it is logged (a start under way silently).</summary>
    private bool InitCheck()
    {
        if (_isInitializingSdk)
        {
            return false;
        }
        string? refusal = null;
        if (_isInitializedSdk)
        {
            refusal = "InitCheck() @ すでに初期化済みのためスキップします。";
        }
        else if (_idfa is null)
        {
            // Only a set-up that never came is missing: an empty identifier is a device without one.
            refusal = "InitCheck() @ IDFA が未取得のためスキップします。";
        }
        else if (_useBanner && string.IsNullOrEmpty(_adUnitIdBN))
        {
            refusal = "InitCheck() @ バナー用 AdUnitID が未取得のためスキップします。";
        }
        else if (_useMRec && string.IsNullOrEmpty(_adUnitIdRC))
        {
            refusal = "InitCheck() @ MRec 用 AdUnitID が未取得のためスキップします。";
        }
        else if (_useVideoAd && (string.IsNullOrEmpty(_adUnitIdIS) || string.IsNullOrEmpty(_adUnitIdRV)))
        {
            refusal = "InitCheck() @ 動画広告用 AdUnitID が未取得のためスキップします。";
        }
        if (refusal is null)
        {
            return true;
        }
        EngineLog.Debug(LOG_TAG + refusal);
        return false;
    }

    /// <summary>Starts the SDK once the ids and the set-up have both arrived; with the consent answer false it
    /// stays in the starting state for the run, and no ad is made.</summary>
    private void InitSDK()
    {
        if (!InitCheck())
        {
            return;
        }
        _isInitializingSdk = true;
        EngineLog.Debug(LOG_TAG + "InitSDK() @ AdMob SDK 初期化開始...");
        if (!_canRequestAds)
        {
            EngineLog.Debug(LOG_TAG + "InitSDK() @ 広告のリクエストが許可されていない。");
            return;
        }
        var sdk = _sdk = AdSdk.MobileAds;
        InitAppLovinSdk(sdk.Consent);
        InitIronSourceSdk(sdk.Consent);
        InitThirdNetworkSdk(sdk.Consent);
        sdk.RaiseAdEventsOnMainThread = true;
        sdk.Initialize(status => OnMainThread(() => OnInitialized(status)));
    }

    private static void InitAppLovinSdk(IMediationConsent consent)
    {
        consent.SetAppLovinHasUserConsent(true);
        consent.SetAppLovinDoNotSell(true);
    }

    private static void InitIronSourceSdk(IMediationConsent consent)
    {
        consent.SetIronSourceConsent(true);
        consent.SetIronSourceMetaData("do_not_sell", "true");
    }

    private static void InitThirdNetworkSdk(IMediationConsent consent)
    {
        consent.SetThirdNetworkConsentMetaData("gdpr.consent", true);
        consent.SetThirdNetworkConsentMetaData("privacy.consent", true);
    }

    private void OnInitialized(InitializationStatus status)
    {
        foreach (var (adapter, state) in status.AdapterStates)
        {
            if (state == AdapterState.NotReady)
            {
                EngineLog.Warning(LOG_TAG + " InitSDK() @ AdMob SDK Adapter: " + adapter + " not ready.");
            }
            else
            {
                EngineLog.Debug(LOG_TAG + " InitSDK() @ AdMob SDK Adapter: " + adapter + " is initialized.");
            }
        }
        EngineLog.Debug(LOG_TAG + "InitSDK() @ AdMob SDK 初期化完了。");
        _isInitializingSdk = false;
        _isInitializedSdk = true;
        if (_useBanner)
        {
            InitBanner();
        }
        if (_useMRec)
        {
            InitMRec();
        }
        if (_useVideoAd)
        {
            InitVideoAd();
        }
    }

    /// <summary>Stores the identifier and the consent answer and tries the start; the banner's, rectangle's and
    /// video's set-up calls do the same, and the first that finds everything ready starts the SDK.</summary>
    private void Setup(string idfa, bool canRequestAds)
    {
        _idfa = idfa;
        _canRequestAds = canRequestAds;
        OnMainThread(InitSDK);
    }

    public void SetupBanner(string idfa, bool canRequestAds) => Setup(idfa, canRequestAds);

    public void SetupMRec(string idfa, bool canRequestAds) => Setup(idfa, canRequestAds);

    public void SetupVideoAd(string idfa, bool canRequestAds) => Setup(idfa, canRequestAds);
}
