/*
 * Loads rewarded ads, plays them and tells the manager whether the reward was earned. InitVideoAd
 * starts the first load; failed loads are retried with the back-off shared with interstitials.
 * Unlike an interstitial play, a rewarded one may begin without a loaded ad: the coroutine waits
 * for one behind the manager's loading display, and CancelRewardedAd can end that wait. Showing
 * the ad sets _isGiveReward through the reward callback, and the closed or failed event leads to
 * ClosedRewardedAd, which passes on one result per play.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Game.Ads.AdMob;

public sealed partial class GoogleAdMob
{
    /// <summary>Real seconds between a rewarded ad's close and its report, so that a reward notice that comes
    /// after the close still counts.</summary>
    public const float RewardedCloseReportDelaySec = 1f;

    private IRewardedAd? _rewardedAd;
    private int _retryLoadAttemptRV;
    private int _lastLoadErrorCodeRV = -1;
    private double? _lastPlayedTimeRV;
    /// <summary>
    /// Cleared when a play starts, set by the reward callback and read when the report is made,
    /// which is later than the ad's close.
    /// </summary>
    private bool _isGiveReward;
    private Coroutine? rewardedRoutine;
    /// <summary>
    /// Marks a play that still owes the manager a result; the first report or a cancel clears it,
    /// and notices after that are only logged.
    /// </summary>
    private bool rewardedReportDue;

    public int RetryLoadAttemptRV => _retryLoadAttemptRV;

    private void LoadRewardedAd()
    {
        if (!_isInitializedSdk)
        {
            return;
        }
        if (!Manager.ShouldLoadRewardedAd)
        {
            EngineLog.Debug(LOG_TAG + "LoadRewardedAd() @ 広告表示が不要なのでロードスキップ");
            return;
        }
        Manager.WillLoadRewardedAd();
        // Emptying the field makes IsReadyRewardedAd false, which keeps a waiting play in its loop
        // until the load callback stores a new ad.
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        _sdk!.LoadRewardedAd(_adUnitIdRV!, new AdRequest(), OnRewardedAdLoadCallback);
    }

    private void OnRewardedAdLoadCallback(IRewardedAd? ad, AdError? error)
    {
        // An ad delivered after this object has died is destroyed at once, as nothing else would
        // hold it.
        if (!this.IsAlive())
        {
            ad?.Destroy();
            return;
        }
        if (error is not null || ad is null)
        {
            EngineLog.Error(LOG_TAG + "OnRewardedAdLoadCallback() @ リワード動画ロード失敗。" + error);
            _retryLoadAttemptRV++;
            // A failure without an error object is kept as -1, the same value as no error.
            _lastLoadErrorCodeRV = error?.Code ?? -1;
            OnMainThread(LoadRewardedAd, BackoffSeconds(_retryLoadAttemptRV));
            SendErrorEvent("ERR-RV-Load-" + _lastLoadErrorCodeRV);
            return;
        }
        var response = ad.GetResponseInfo();
        EngineLog.Debug(LOG_TAG + "OnRewardedAdLoadCallback() リワード動画ロード完了。Adapter: " + response.MediationAdapterClassName + ", AdResponseId: " + response.ResponseId);
        _lastLoadErrorCodeRV = -1;
        _retryLoadAttemptRV = 0;
        LogEvents(ad, "リワード動画", "リワード動画のクリックが記録された。");
        ad.FullScreenOpened += () =>
        {
            EngineLog.Debug(LOG_TAG + "OnAdFullScreenContentOpened() @ リワード動画が表示された。Adapter: " + response.MediationAdapterClassName + ", AdResponseId: " + response.ResponseId);
            _lastPlayedTimeRV = AdClock.Now;
        };
        ad.FullScreenClosed += () =>
        {
            EngineLog.Debug(LOG_TAG + "OnAdFullScreenContentClosed() @ リワード動画が閉じられた。isGiveReward: " + (_isGiveReward ? "True" : "False"));
            LoadRewardedAd();
            // The reward flag is read when the delayed call runs, not now. With a close at 10.0 s
            // and the reward at 10.4 s, the report at about 11.0 s says Finished; with no reward
            // it says Canceled.
            OnMainThread(() => ClosedRewardedAd(VideoResult.Hidden, VideoAdErrorDetail.None), RewardedCloseReportDelaySec);
        };
        ad.FullScreenFailed += failure =>
        {
            EngineLog.Error(LOG_TAG + "OnAdFullScreenContentFailed() @ リワード動画表示失敗。" + failure);
            LoadRewardedAd();
            // Reported without the delay, since MapResult gives Failed for an error whether or not
            // a reward was noted.
            OnMainThread(() => ClosedRewardedAd(VideoResult.Error, ConvertErrorCode(failure.Code)));
            SendErrorEvent("ERR-RV-Show-" + failure.Code);
        };
        // An overlapping load may already have stored an ad; it is released before the newer one
        // takes its place.
        if (_rewardedAd is { } older && !ReferenceEquals(older, ad))
        {
            older.Destroy();
        }
        _rewardedAd = ad;
        Manager.DidLoadRewardedAd(response.MediationAdapterClassName, response.ResponseId);
    }

    public bool IsReadyRewardedAd() => _isInitializedSdk && _rewardedAd is not null && _rewardedAd.CanShowAd();

    public void PlayRewardedAd()
    {
        rewardedReportDue = true;
        // LoadRewardedAd refuses to run before the SDK has started, so waiting would be pointless
        // and the play fails at once with NoFill.
        if (!_isInitializedSdk)
        {
            EngineLog.Debug(LOG_TAG + "リワード再生準備ができていません。");
            ClosedRewardedAd(VideoResult.Error, VideoAdErrorDetail.NoFill);
            return;
        }
        // Without this, a reward earned in an earlier play would count for this one.
        _isGiveReward = false;
        rewardedRoutine = StartCoroutine(PlayRewardedRoutine());
    }

    private IEnumerator PlayRewardedRoutine()
    {
        EngineLog.Debug(LOG_TAG + nameof(PlayRewardedRoutine) + "()");
        // The loading display is asked for only when no ad is ready. If the manager declines it,
        // the play ends as LoadTimeout, which MapResult turns into Timeout.
        if (IsReadyRewardedAd() || Manager.ShowVideoLoading())
        {
            while (!IsReadyRewardedAd())
            {
                yield return null;
            }
        }
        else
        {
            rewardedRoutine = null;
            ClosedRewardedAd(VideoResult.LoadTimeout, VideoAdErrorDetail.Unspecified);
            yield break;
        }
        Manager.CloseVideoLoading();
        Manager.WillPlayRewardedAd();
        // CancelRewardedAd takes a non-null handle as a play still waiting, so it is cleared
        // before the ad is shown.
        rewardedRoutine = null;
        // The callback only notes the reward; the result goes out after the ad closes.
        _rewardedAd!.Show(_ =>
        {
            EngineLog.Debug(LOG_TAG + "UserRewardEarnedCallback() @ リワード報酬が付与されました。");
            _isGiveReward = true;
        });
    }

    /// <summary>Gives up a rewarded play still waiting for its ad: no report follows. Once shown, nothing changes.</summary>
    public void CancelRewardedAd()
    {
        if (rewardedRoutine is null)
        {
            return;
        }
        StopCoroutine(rewardedRoutine);
        rewardedRoutine = null;
        // Only the play is given up: a load under way goes on, and its ad serves the next play.
        rewardedReportDue = false;
        Manager.CloseVideoLoading();
    }

    private void ClosedRewardedAd(VideoResult videoResult, VideoAdErrorDetail errorDetail)
    {
        if (!rewardedReportDue)
        {
            EngineLog.Warning(LOG_TAG + "ClosedRewardedAd() @ no rewarded play is under way; the SDK's notice (" + videoResult + ") is not passed on.");
            return;
        }
        // Cleared before the manager hears the result, so a play it starts in response is not
        // robbed of its own report.
        rewardedReportDue = false;
        EngineLog.Debug(LOG_TAG + "ClosedRewardedAd() @ VideoResult: " + videoResult + ", isGiveReward: " + (_isGiveReward ? "True" : "False"));
        Manager.CloseVideoLoading();
        Manager.DidPlayRewardedAd(MapResult(videoResult, _isGiveReward), errorDetail);
    }

    /// <summary>What the ad manager hears for a play's end inside the provider.</summary>
    public static RewardedAdResult MapResult(VideoResult videoResult, bool rewardGiven) => videoResult switch
    {
        VideoResult.Hidden => rewardGiven ? RewardedAdResult.Finished : RewardedAdResult.Canceled,
        VideoResult.Error => RewardedAdResult.Failed,
        VideoResult.LoadCancel => RewardedAdResult.Canceled,
        _ => RewardedAdResult.Timeout,
    };

    /// <summary>
    /// Gives float.MaxValue while no rewarded ad has opened and the time has not been reset.
    /// </summary>
    public float GetElapsedSecRewardedAd() => Elapsed(_lastPlayedTimeRV);

    public void ResetElapsedSecRewardedAd() => _lastPlayedTimeRV = AdClock.Now;

    /// <summary>
    /// A successful load resets the stored code to -1, so an older failure is no longer given as
    /// the reason.
    /// </summary>
    public VideoAdErrorDetail GetLastLoadErrorRewardedAd() => ConvertErrorCode(_lastLoadErrorCodeRV);
}
