/*
 * Shows an interstitial outside a scene change. ShowInterNow goes through the refusal gates, then
 * tries a movie and after it the web view. The ad it picks takes closedCallback along; on a
 * refusal, or when no ad is available, ShowInterNow runs the callback itself.
 * InterAdClosedCallback receives the movie's result and puts up the static ad if the movie failed.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Framework.Scenes;

public sealed partial class SceneController
{
    /// <summary>Shows an interstitial now when the gates allow; <paramref name="closedCallback"/> runs when it ends or is refused.</summary>
    public void ShowInterNow(string eventName, Action? closedCallback)
    {
        EngineLog.Debug(LOG_TAG + "ShowInterNow()");
        var ads = AdManager.Instance;
        var refused = false;
        if (isSceneChanging)
        {
            EngineLog.Debug(LOG_TAG + "ShowInterNow() @ シーン呼び出し中: " + _nextSceneName);
            refused = true;
        }
        else if (FadeManager.Instance.isFading)
        {
            EngineLog.Debug(LOG_TAG + "ShowInterNow() @ フェード中");
            refused = true;
        }
        else if (ads.IsSinsaMode)
        {
            EngineLog.Debug(LOG_TAG + "ShowInterNow() @ 審査モードのためスキップ");
            refused = true;
        }
        else if (_showInterNowCheckFunc is null || !_showInterNowCheckFunc())
        {
            // With no check function set, the request is refused.
            refused = true;
        }
        if (!refused)
        {
            if (ads.IsReadyInterstitial && currentScene is not null)
            {
                EngineLog.Debug(LOG_TAG + "ShowInterNow() @ 動画インステを表示します。");
                // Subscribed before the movie starts so that its result is not missed; the handler
                // removes itself, so one subscription serves one movie.
                ads.OnInterstitialClosed += InterAdClosedCallback;
                ads.PlayInterstitial(eventName, closedCallback);
                // Returning here skips the direct call at the end, which would run the callback
                // while the ad is still up.
                return;
            }
            if (ads.isAvailableInterAdWebView)
            {
                EngineLog.Debug(LOG_TAG + "ShowInterNow() @ 静止インステを表示します。");
                ads.callInterAdMC(InterAdType.Any, closedCallback);
                return;
            }
            EngineLog.Debug(LOG_TAG + "ShowInterNow() @ 動画インステも静止インステも表示できなかった。");
        }
        closedCallback?.Invoke();
    }

    public void InterAdClosedCallback(InterstitialResult result, VideoAdErrorDetail detail)
    {
        var ads = AdManager.Instance;
        ads.OnInterstitialClosed -= InterAdClosedCallback;
        if (result != InterstitialResult.Failed)
        {
            EngineLog.Debug(LOG_TAG + "インステ動画再生終了。");
            return;
        }
        EngineLog.Debug(LOG_TAG + "インステ動画再生失敗。静止インステを表示。");
        if (ads.isAvailableInterAdWebView)
        {
            EngineLog.Debug(LOG_TAG + "静止画インステ表示。");
            // No callback is passed, because the caller's already went to PlayInterstitial with
            // the movie.
            ads.callInterAdMC(InterAdType.SceneChange, null);
        }
        else
        {
            EngineLog.Debug(LOG_TAG + "静止画インステ利用不可。");
        }
    }
}
