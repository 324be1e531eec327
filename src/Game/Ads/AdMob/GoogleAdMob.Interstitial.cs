/*
 * Keeps one interstitial loaded ahead of need, plays it after the manager's lead-in animation and
 * reports how the play ended. InitVideoAd starts the first load, and the load callback either
 * stores the ad or schedules another try with a growing delay. PlayInterstitial hands the stored
 * ad to a coroutine, and the ad's closed or failed event then starts the next load and queues the
 * report. ClosedInterstitial is the one way to the manager's result call, guarded by
 * interstitialReportDue. The back-off, elapsed-time and event-logging helpers also serve the
 * rewarded ad.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Game.Ads.AdMob;

public sealed partial class GoogleAdMob
{
    /// <summary>Back-off after failed loads in a row: 2 to this power at most, in seconds.</summary>
    public const int MaxBackoffExponent = 6;

    private IInterstitialAd? _interstitial;
    private int _retryLoadAttemptIS;
    /// <summary>
    /// Is -1 before any load, after a successful one, and after a failure that came without an
    /// error object.
    /// </summary>
    private int _lastLoadErrorCodeIS = -1;
    /// <summary>
    /// Null until an ad has opened or the time was reset; Elapsed turns null into float.MaxValue,
    /// so any minimum interval counts as past.
    /// </summary>
    private double? _lastPlayedTimeIS;

    // An accepted play that has not been reported yet: each play ends in exactly one report, whatever the SDK raises.
    private bool interstitialReportDue;

    public int RetryLoadAttemptIS => _retryLoadAttemptIS;

    public void InitVideoAd()
    {
        // Recorded before the SDK check: it makes InitCheck require both the interstitial and the
        // rewarded unit id, and makes OnInitialized come back here to start both loads.
        _useVideoAd = true;
        if (!_isInitializedSdk)
        {
            GetAdUnitIdsWithApi();
            return;
        }
        LoadInterstitial();
        LoadRewardedAd();
    }

    public void ActivateVideoAd()
    {
    }

    public void DeactivateVideoAd()
    {
    }

    public void ShowDebugger() => EngineLog.Warning(LOG_TAG + "ShowDebugger 未実装");

    public void CloseDebugger() => EngineLog.Warning(LOG_TAG + "CloseDebugger 未実装");

    /// <summary>The seconds to wait after the given number of failed loads in a row: 2, 4, ... 64, then 64.</summary>
    public static float BackoffSeconds(int failuresInARow) => MathF.Pow(2f, Math.Min(MaxBackoffExponent, failuresInARow));

    private void LoadInterstitial()
    {
        if (!_isInitializedSdk)
        {
            return;
        }
        if (!Manager.ShouldLoadInterstitial)
        {
            EngineLog.Debug(LOG_TAG + "LoadInterstitial() @ 広告表示が不要なのでロードスキップ");
            return;
        }
        Manager.WillLoadInterstitial();
        // The old ad is released and the field emptied before the request, so IsReadyInterstitial
        // stays false until the new ad arrives.
        _interstitial?.Destroy();
        _interstitial = null;
        _sdk!.LoadInterstitialAd(_adUnitIdIS!, new AdRequest(), OnInterstitialAdLoadCallback);
    }

    private void OnInterstitialAdLoadCallback(IInterstitialAd? ad, AdError? error)
    {
        // The answer can arrive after this object has died; the new ad would then have no owner,
        // so it is destroyed here.
        if (!this.IsAlive())
        {
            ad?.Destroy();
            return;
        }
        if (error is not null || ad is null)
        {
            EngineLog.Error(LOG_TAG + "OnInterstitialAdLoadCallback() @ インステ動画ロード失敗。" + error);
            // Counted before the delay is worked out, so the first failure waits 2 s and the third
            // 8 s. The retry goes through LoadInterstitial, which asks the manager again whether
            // an ad is still wanted.
            _retryLoadAttemptIS++;
            _lastLoadErrorCodeIS = error?.Code ?? -1;
            OnMainThread(LoadInterstitial, BackoffSeconds(_retryLoadAttemptIS));
            SendErrorEvent("ERR-IS-Load-" + _lastLoadErrorCodeIS);
            return;
        }
        var response = ad.GetResponseInfo();
        EngineLog.Debug(LOG_TAG + "OnInterstitialAdLoadCallback() @ インステ動画ロード完了。Adapter: " + response.MediationAdapterClassName + ", AdResponseId: " + response.ResponseId);
        _lastLoadErrorCodeIS = -1;
        _retryLoadAttemptIS = 0;
        LogEvents(ad, "インステ動画", "インステ動画のクリックが記録された。");
        ad.FullScreenOpened += () =>
        {
            EngineLog.Debug(LOG_TAG + "OnAdFullScreenContentOpened() @ インステ動画が表示された。Adapter: " + response.MediationAdapterClassName + ", AdResponseId: " + response.ResponseId);
            _lastPlayedTimeIS = AdClock.Now;
        };
        ad.FullScreenClosed += () =>
        {
            EngineLog.Debug(LOG_TAG + "OnAdFullScreenContentClosed() @ インステ動画が閉じられた。");
            // The next load starts first and destroys the ad just closed; the report uses only
            // values passed to it, so it does not need that ad.
            LoadInterstitial();
            OnMainThread(() => ClosedInterstitial(true, VideoAdErrorDetail.None));
        };
        ad.FullScreenFailed += failure =>
        {
            EngineLog.Error(LOG_TAG + "OnAdFullScreenContentFailed() @ インステ動画の表示に失敗した。" + failure);
            LoadInterstitial();
            OnMainThread(() => ClosedInterstitial(false, ConvertErrorCode(failure.Code)));
            SendErrorEvent("ERR-IS-Show-" + failure.Code);
        };
        // Two loads can overlap when InitVideoAd runs again before the first answer; the later ad
        // wins, and the earlier one must be destroyed before its reference is lost.
        if (_interstitial is { } older && !ReferenceEquals(older, ad))
        {
            older.Destroy();
        }
        _interstitial = ad;
        Manager.DidLoadInterstitial(response.MediationAdapterClassName, response.ResponseId);
    }

    public bool IsReadyInterstitial() => _isInitializedSdk && _interstitial is not null && _interstitial.CanShowAd();

    public void PlayInterstitial()
    {
        // Must be set before either path below, since ClosedInterstitial drops the report of a
        // play that is not marked as due.
        interstitialReportDue = true;
        if (IsReadyInterstitial())
        {
            StartCoroutine(PlayInterstitialRoutine(_interstitial!));
            return;
        }
        EngineLog.Debug(LOG_TAG + "インステ再生準備ができていません。");
        // With no ad ready the play ends at once, and the last load error is given as the reason.
        ClosedInterstitial(false, ConvertErrorCode(_lastLoadErrorCodeIS));
    }

    private IEnumerator PlayInterstitialRoutine(IInterstitialAd ad)
    {
        EngineLog.Debug(LOG_TAG + nameof(PlayInterstitialRoutine) + "()");
        Manager.WillPlayInterstitial();
        Manager.ShowPreInter();
        while (!Manager.IsFinishedPreInterAnimation)
        {
            yield return null;
        }
        if (!Manager.IsPlayingInterstitial)
        {
            // The ad manager gave the play up while the animation ran; nothing is shown for it any more.
            interstitialReportDue = false;
            yield break;
        }
        // Checked again because the ad may have stopped being showable during the animation. No
        // SDK event would follow without a Show call, so the failure is reported here.
        if (!ad.CanShowAd())
        {
            ClosedInterstitial(false, ConvertErrorCode(_lastLoadErrorCodeIS));
            yield break;
        }
        // No report is made here; the FullScreenClosed or FullScreenFailed handler makes it.
        ad.Show();
    }

    private void ClosedInterstitial(bool isSuccess, VideoAdErrorDetail errorDetail)
    {
        if (!interstitialReportDue)
        {
            EngineLog.Warning(LOG_TAG + "ClosedInterstitial() @ no interstitial play is under way; the SDK's notice is not passed on.");
            return;
        }
        // Cleared before the manager is called, so a new play started from inside
        // DidPlayInterstitial keeps its own mark.
        interstitialReportDue = false;
        EngineLog.Debug(LOG_TAG + "ClosedInterstitial() @ isSuccess: " + (isSuccess ? "True" : "False"));
        Manager.ClosePreInter();
        Manager.DidPlayInterstitial(isSuccess ? InterstitialResult.Finished : InterstitialResult.Failed, errorDetail);
    }

    public float GetElapsedSecInterstitial() => Elapsed(_lastPlayedTimeIS);

    public void ResetElapsedSecInterstitial() => _lastPlayedTimeIS = AdClock.Now;

    public VideoAdErrorDetail GetLastLoadErrorInterstitial() => ConvertErrorCode(_lastLoadErrorCodeIS);

    /// <summary>
    /// A stamp of 100.0 read at 130.5 gives 30.5 seconds.
    /// </summary>
    private static float Elapsed(double? stamp) => stamp is { } at ? (float)(AdClock.Now - at) : float.MaxValue;

    /// <summary>A full-screen ad's earnings, impressions and clicks only go to the log.</summary>
    private static void LogEvents(IFullScreenAd ad, string kind, string clickedText)
    {
        ad.Paid += value => EngineLog.Debug(LOG_TAG + "OnAdPaid() @ " + Paid(kind, value));
        ad.ImpressionRecorded += () => EngineLog.Debug(LOG_TAG + "OnAdImpressionRecorded() @ " + kind + "のインプレッションが記録された。");
        ad.Clicked += () => EngineLog.Debug(LOG_TAG + "OnAdClicked() @ " + clickedText);
    }
}
