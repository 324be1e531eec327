/*
 * Runs the banner at the bottom of the screen, keeping the wish to show it apart from whether an
 * ad has loaded. InitBanner called before the SDK has started only records that a banner is wanted
 * and asks for the ad unit ids; OnInitialized calls it again after the start. The view's load
 * events then set the loaded state and hide a banner that nobody has asked for. ShowBanner and
 * HideBanner change the wish, while ActivateBanner and DeactivateBanner apply or suspend it
 * without changing it.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads.AdMob;

public sealed partial class GoogleAdMob
{
    private IBannerView? _bannerView;
    private bool _isInitializedBanner;
    private bool _isLoadedBanner;
    /// <summary>
    /// Holds the wish, not the visibility: it can be true before a view exists, and
    /// OnBannerAdLoaded then leaves the loaded view showing.
    /// </summary>
    private bool _isShownBanner;

    /// <summary>The banner view was made and its first load asked for.</summary>
    public bool IsInitializedBanner => _isInitializedBanner;

    /// <summary>A banner load request with the LINE network's ad sound off.</summary>
    private static AdRequest SilentRequest() => new AdRequest().AddMediationExtras(new LineMediationExtras(EnableAdSound: false));

    public void InitBanner()
    {
        // Set before the SDK check, because InitCheck demands a banner unit id, and OnInitialized
        // calls this method again, only when this flag is true.
        _useBanner = true;
        if (!_isInitializedSdk)
        {
            GetAdUnitIdsWithApi();
            return;
        }
        if (!Manager.ShouldLoadFooter)
        {
            EngineLog.Debug(LOG_TAG + "InitBanner() @ 初期化スキップ");
            return;
        }
        AdSize size;
        if (OSInfo.IsIpad)
        {
            EngineLog.Debug(LOG_TAG + "InitBanner() @ 通常の Banner を使用します。");
            size = AdSize.Banner;
        }
        else
        {
            EngineLog.Debug(LOG_TAG + "InitBanner() @ Adaptive Banner を使用します。");
            size = AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth);
        }
        _bannerView?.Destroy();
        // The handlers capture this local rather than the field, so each one knows its own view
        // even after a later InitBanner has replaced the field.
        var view = _bannerView = _sdk!.CreateBannerView(_adUnitIdBN!, size, AdPosition.Bottom);
        view.Loaded += () => OnBannerAdLoaded(view);
        view.LoadFailed += error => OnBannerAdLoadFailed(view, error);
        LogEvents(view, "バナー広告");
        _isInitializedBanner = true;
        view.LoadAd(SilentRequest());
    }

    private void OnBannerAdLoaded(IBannerView view)
    {
        // A replaced view can still raise events; without this check its late result would change
        // the state of the current one.
        if (!ReferenceEquals(view, _bannerView))
        {
            return;
        }
        var response = view.GetResponseInfo();
        EngineLog.Debug(LOG_TAG + "OnBannerAdLoaded() @ バナー広告ロード完了。Adapter: " + response?.MediationAdapterClassName + ", AdResponseId: " + response?.ResponseId);
        _isLoadedBanner = true;
        // A banner is on screen only while the ad manager wants it.
        if (!_isShownBanner)
        {
            view.Hide();
        }
    }

    private void OnBannerAdLoadFailed(IBannerView view, AdError error)
    {
        if (!ReferenceEquals(view, _bannerView))
        {
            return;
        }
        EngineLog.Error(LOG_TAG + "OnBannerAdLoadFailed() @ バナー広告ロード失敗。" + error);
        _isLoadedBanner = false;
    }

    public bool IsReadyBanner() => _bannerView is not null && _isLoadedBanner;

    public void ShowBanner()
    {
        _isShownBanner = true;
        _bannerView?.Show();
    }

    public void HideBanner()
    {
        _isShownBanner = false;
        _bannerView?.Hide();
    }

    public void ActivateBanner()
    {
        // Does nothing after HideBanner, so resuming cannot bring back a banner that is no longer
        // wanted.
        if (_isShownBanner)
        {
            _bannerView?.Show();
        }
    }

    public void DeactivateBanner()
    {
        if (_isShownBanner)
        {
            _bannerView?.Hide();
        }
    }

    public void ReloadAdBanner() => EngineLog.Warning(LOG_TAG + "ReloadAdBanner 未実装");

    /// <summary>A banner view's earnings, impressions, clicks and full-screen course only go to the log.</summary>
    private static void LogEvents(IBannerView view, string kind)
    {
        view.Paid += value => EngineLog.Debug(LOG_TAG + "OnAdPaid() @ " + Paid(kind, value));
        view.ImpressionRecorded += () => EngineLog.Debug(LOG_TAG + "OnAdImpressionRecorded() @ " + kind + "のインプレッションが記録された。");
        view.Clicked += () => EngineLog.Debug(LOG_TAG + "OnAdClicked() @ " + kind + "がクリックされた。");
        view.FullScreenOpened += () => EngineLog.Debug(LOG_TAG + "OnAdFullScreenContentOpened() @ " + kind + "が表示された。");
        view.FullScreenClosed += () => EngineLog.Debug(LOG_TAG + "OnAdFullScreenContentClosed() @ " + kind + "が閉じられた。");
    }

    /// <summary>
    /// The kind becomes part of the format string, so it must hold no braces. The amount is printed
    /// in micros, undivided: 1500 with USD ends in "1500 USD".
    /// </summary>
    private static string Paid(string kind, AdValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, kind + "の収益が発生した。{0} {1}", value.ValueMicros, value.CurrencyCode);
}
