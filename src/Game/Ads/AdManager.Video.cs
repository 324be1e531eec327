using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    /// <summary>Seconds of display after which a rewarded video always earns its reward.</summary>
    public const int ForceRewardedSec = 15;

    private string _eventName = "";
    private bool _isPlayingIS;
    private bool _isPlayingRV;
    private double? _playStartTimeRV;
    private bool videoSuspendedSound;
    private Action<RewardedAdResult, VideoAdErrorDetail>? _rewardedAdClosedCallback;

    /// <summary>Raised just before any video ad is shown (the root flushes the save store on it).</summary>
    public event Action<VideoAdType>? OnBeforePlayVideoAd;

    /// <summary>Raised once when a video interstitial ends.</summary>
    public event Action<InterstitialResult, VideoAdErrorDetail>? OnInterstitialClosed;

    /// <summary>Raised once when a rewarded video ends.</summary>
    public event Action<RewardedAdResult, VideoAdErrorDetail>? OnRewardedAdClosed;

    public bool IsReadyInterstitial => _videoAd?.IsReadyInterstitial() ?? false;

    public bool IsReadyRewardedAd => _videoAd?.IsReadyRewardedAd() ?? false;

    public bool IsPlayingInterstitial => _isPlayingIS;

    public bool IsPlayingRewardedAd => _isPlayingRV;

    public bool IsPlayingVideoAd => _isPlayingIS || _isPlayingRV;

    public bool ShouldLoadInterstitial => !_isSinsaMode;

    public bool ShouldLoadRewardedAd => true;

    /// <summary>Seconds since the last interstitial by the provider's clock; -1 without a provider.</summary>
    public float GetLastInterSec() => _videoAd?.GetElapsedSecInterstitial() ?? -1f;

    public void ResetLastInterSec() => _videoAd?.ResetElapsedSecInterstitial();

    /// <summary>Plays a video interstitial. A request that cannot be served (one already playing, the app in the
    /// background) is logged and calls <paramref name="closedCallback"/> at once; an accepted one ends in exactly
    /// one <see cref="OnInterstitialClosed"/> and callback.</summary>
    public void PlayInterstitial(string eventName, Action? closedCallback)
    {
        if (_isPlayingIS)
        {
            EngineLog.Debug("インステ動画は既に再生中です。");
            closedCallback?.Invoke();
            return;
        }
        if (!_isActive)
        {
            EngineLog.Debug("非アクティブ状態なのでインステ再生しません。");
            OnInterstitialClosed?.Invoke(InterstitialResult.Failed, VideoAdErrorDetail.None);
            closedCallback?.Invoke();
            return;
        }
        _eventName = eventName ?? "";
        _interAdClosedCallback = closedCallback;
        _isPlayingIS = true;
        StartProviderWait();
        if (_videoAd is not { } provider)
        {
            EngineLog.Warning(LOG_TAG + "PlayInterstitial() @ no video provider; the interstitial ends at once.");
            DidPlayInterstitial(InterstitialResult.Failed, VideoAdErrorDetail.Unspecified);
            return;
        }
        provider.PlayInterstitial();
    }

    /// <summary>Plays a rewarded video. A request that cannot be served (one already playing, the app in the
    /// background) is logged and ends as Failed at once; an accepted one ends in exactly one
    /// <see cref="OnRewardedAdClosed"/> and callback.</summary>
    public void PlayRewardedAd(string eventName, Action<RewardedAdResult, VideoAdErrorDetail>? closedCallback)
    {
        if (_isPlayingRV)
        {
            // The event belongs to the video under way; only this caller hears of the refusal.
            EngineLog.Debug("リワード動画は既に再生中です。");
            closedCallback?.Invoke(RewardedAdResult.Failed, VideoAdErrorDetail.None);
            return;
        }
        if (!_isActive)
        {
            EngineLog.Debug("非アクティブ状態なのでリワード再生しません。");
            OnRewardedAdClosed?.Invoke(RewardedAdResult.Failed, VideoAdErrorDetail.None);
            closedCallback?.Invoke(RewardedAdResult.Failed, VideoAdErrorDetail.None);
            return;
        }
        _eventName = eventName ?? "";
        _rewardedAdClosedCallback = closedCallback;
        _isPlayingRV = true;
        StartProviderWait();
        if (_videoAd is not { } provider)
        {
            EngineLog.Warning(LOG_TAG + "PlayRewardedAd() @ no video provider; the video ends at once.");
            DidPlayRewardedAd(RewardedAdResult.Failed, VideoAdErrorDetail.NoFill);
            return;
        }
        provider.PlayRewardedAd();
    }

    // Notices of the video provider.

    public void WillLoadInterstitial() => Logging("IS_LD");

    public void DidLoadInterstitial(string adName, string adId) => Logging("IS_LD { Name: " + adName + ", Id: " + adId + " }");

    public void WillLoadRewardedAd() => Logging("RV_LD");

    public void DidLoadRewardedAd(string adName, string adId) => Logging("RV_LD { Name: " + adName + ", Id: " + adId + " }");

    public void WillPlayInterstitial()
    {
        willPlayIS = true;
        WillPlayVideo(VideoAdType.Interstitial);
    }

    public void WillPlayRewardedAd()
    {
        _playStartTimeRV = AdClock.Now;
        WillPlayVideo(VideoAdType.RewardedAd);
    }

    public void DidPlayInterstitial(InterstitialResult result, VideoAdErrorDetail errorDetail)
    {
        if (!_isPlayingIS)
        {
            EngineLog.Warning(LOG_TAG + "DidPlayInterstitial() @ no interstitial is under way; the report (" + result + ") is ignored.");
            return;
        }
        EngineLog.Debug(LOG_TAG + "DidPlayInterstitial() @ result: " + result + ", errorDetail: " + errorDetail);
        _isPlayingIS = false;
        if (result is InterstitialResult.Finished or InterstitialResult.Canceled)
        {
            SysUtil.SendEvent("IS-" + _eventName);
            SendMilestone("IS", AddCount(ISCountKey));
        }
        _eventName = "";
        DidPlayVideo(VideoAdType.Interstitial);
        OnInterstitialClosed?.Invoke(result, errorDetail);
        InvokeInterAdClosedCallback();
    }

    public void DidPlayRewardedAd(RewardedAdResult result, VideoAdErrorDetail errorDetail)
    {
        if (!_isPlayingRV)
        {
            EngineLog.Warning(LOG_TAG + "DidPlayRewardedAd() @ no rewarded video is under way; the report (" + result + ") is ignored.");
            return;
        }
        EngineLog.Debug(LOG_TAG + "DidPlayRewardedAd() @ result: " + result + ", errorDetail: " + errorDetail);
        _isPlayingRV = false;
        if (_playStartTimeRV is { } started && AdClock.Now - started >= ForceRewardedSec)
        {
            EngineLog.Debug(LOG_TAG + string.Format(System.Globalization.CultureInfo.InvariantCulture, "再生開始から{0}秒経過していたのでリワード報酬を付与", ForceRewardedSec));
            result = RewardedAdResult.Finished;
        }
        if (result == RewardedAdResult.Finished)
        {
            SysUtil.SendEvent("RV-" + _eventName);
            SendMilestone("RV", AddCount(RVCountKey));
        }
        _eventName = "";
        _playStartTimeRV = null;
        DidPlayVideo(VideoAdType.RewardedAd);
        OnRewardedAdClosed?.Invoke(result, errorDetail);
        var callback = _rewardedAdClosedCallback;
        _rewardedAdClosedCallback = null;
        callback?.Invoke(result, errorDetail);
    }

    private void WillPlayVideo(VideoAdType type)
    {
        Logging(VideoTag(type) + "_PLY");
        OnBeforePlayVideoAd?.Invoke(type);
        SoundManager.Instance.chudan();
        videoSuspendedSound = true;
        HideAds();
        _deactivateFromSystem = true;
        _ignoreOneTimeInterAd = true;
    }

    private void DidPlayVideo(VideoAdType type)
    {
        Logging(VideoTag(type) + "_CLS");
        // Sound comes back only if this video took it, and only in the foreground: a video that ends while the app
        // is away leaves it to the return, which resumes it then.
        if (videoSuspendedSound && !IsPlayingVideoAd && _isActive)
        {
            videoSuspendedSound = false;
            SoundManager.Instance.fukki();
        }
        UnhideAds();
    }

    private static string VideoTag(VideoAdType type) => type == VideoAdType.Interstitial ? "IS" : "RV";

    /// <summary>Ends a rewarded video still waiting behind the loading overlay after 30 unscaled seconds.</summary>
    private void RewardedAdLoadWaitingTimeoutCheck(float dt)
    {
        if (!IsShownVideoLoading)
        {
            return;
        }
        _loadWaitingSecRV += dt;
        if (_loadWaitingSecRV < _loadWaitingTimeoutSecRV)
        {
            return;
        }
        EngineLog.Debug(LOG_TAG + "RewardedAdLoadWaitingTimeoutCheck() @ Timeout.");
        _videoAd?.CancelRewardedAd();
        CloseVideoLoading();
        var detail = _videoAd?.GetLastLoadErrorRewardedAd() ?? VideoAdErrorDetail.Unspecified;
        DidPlayRewardedAd(RewardedAdResult.Timeout, detail);
        if (IsEnabledSendErrorEvent)
        {
            SysUtil.SendEvent("ERR-RV-Timeout");
        }
    }
}
