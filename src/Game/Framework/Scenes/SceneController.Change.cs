/*
 * Carries out a scene change from the request to the new scene's _start. toScene checks for
 * refusal, tells the old scene to go, decides on an interstitial and starts the fader; the
 * loadingCheck routine then waits for the load, the opt-in gate and the ad, and releases the
 * overlay last. A movie ad plays once the target scene is loaded, while a web-view ad has a scene
 * of its own and so needs two loads. Both halves share playInterAd, useAdType and the fader's wait
 * flags.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Framework.Scenes;

public sealed partial class SceneController
{
    /// <summary>Requests a change to <paramref name="nextScene"/>; refused (and dropped) while a change or a fade runs.</summary>
    /// <summary>Whether <see cref="toScene"/> would take a change now: it refuses during a change or a fade.</summary>
    public bool AcceptsChange => !isSceneChanging && !FadeManager.Instance.isFading;

    public void toScene(string nextScene)
    {
        ArgumentException.ThrowIfNullOrEmpty(nextScene);
        StartCoroutine(awakeCheck());
        if (isSceneChanging)
        {
            EngineLog.Debug("toScene() @ シーン呼び出し中: " + _nextSceneName);
            return;
        }
        _beforeSceneName = SceneManager.GetActiveScene().Name ?? "";
        _nextSceneName = nextScene;
        var fader = FadeManager.Instance;
        if (fader.isFading)
        {
            EngineLog.Debug(LOG_TAG + "toScene() @ フェード中");
            return;
        }
        // A change away from a pop-up that froze the game must not leave it frozen.
        Time.TimeScale = 1f;
        if (currentScene is { } outgoing)
        {
            EngineLog.Debug(LOG_TAG + "toScene() @ " + outgoing.Name + "._remove()");
            outgoing._remove();
        }
        playInterAd = false;
        useAdType = AdType.WEBVIEW;
        fader.waitInterFinishAd = false;
        DecideInterstitial(fader);
        SceneChangeHandler?.Invoke(this, EventArgs.Empty);
        // Counted after the ad decision, so a check function that reads getLastInterChangeCnt does
        // not see this change yet.
        sceneChangeCnt++;
        string sceneToLoad;
        if (playInterAd && useAdType == AdType.WEBVIEW)
        {
            sceneToLoad = InterstitialSceneName;
        }
        else
        {
            // Cleared so that loadingCheck's last wait ends on the new scene's controller, not the
            // outgoing one; the web-view path clears it later, before its second load.
            currentScene = null;
            sceneToLoad = nextScene;
        }
        fader.LoadScene(sceneToLoad, 0.5f);
        EngineLog.Debug(LOG_TAG + "StartCoroutine() @ isFading: " + fader.isFading);
        StartCoroutine(loadingCheck());
    }

    private void DecideInterstitial(FadeManager fader)
    {
        var ads = AdManager.Instance;
        if (ads.IsSinsaMode || _interAdCheckFunc is null || !_interAdCheckFunc(_beforeSceneName, _nextSceneName))
        {
            return;
        }
        // A ready movie wins over the web view; with neither, playInterAd stays false and the
        // change runs without an ad.
        if (ads.IsReadyInterstitial)
        {
            playInterAd = true;
            useAdType = AdType.MOVIE;
            fader.waitInterFinishAd = true;
        }
        else if (ads.isAvailableInterAdWebView)
        {
            playInterAd = true;
            useAdType = AdType.WEBVIEW;
            fader.waitInterFinishAd = true;
        }
    }

    public IEnumerator awakeCheck()
    {
        while (!isAwaken)
        {
            yield return null;
        }
    }

    public IEnumerator loadingCheck()
    {
        var fader = FadeManager.Instance;
        isSceneChanging = true;
        fader.waitFadeOut = true;
        acceptedChanges++;
        while (!fader.isLoadComplete)
        {
            yield return null;
        }
        // Prompts start when leaving the title, and on the first change of a run, which comes from the start-up scene.
        if (_beforeSceneName == MainEngine.TitleSceneName || acceptedChanges == 1)
        {
            MyOptIn.Instance.Call();
        }
        // Unscaled time keeps the limit in real seconds: begun at 42 with the default 10, the wait
        // gives up at 52.
        var waitUntil = Time.UnscaledTime + OptInWaitLimit;
        while (!MyOptIn.Instance.IsCompletedOptIn)
        {
            if (Time.UnscaledTime >= waitUntil)
            {
                EngineLog.Warning(LOG_TAG + "loadingCheck() @ the opt-in gate did not complete in time; the change goes on.");
                break;
            }
            yield return null;
        }
        if (playInterAd)
        {
            playInterAd = false;
            EngineLog.Debug(LOG_TAG + "loadingCheck() @ useAdType: " + useAdType);
            if (useAdType == AdType.MOVIE)
            {
                var t = 0f;
                // Holds for about 0.7 s of scaled time, some 42 frames at 60 a second, before the
                // movie.
                while (t <= 0.7f)
                {
                    t += Time.DeltaTime;
                    yield return null;
                }
                _interAdStartCallback?.Invoke(true, InterAdType.SceneChange);
                AdManager.Instance.PlayInterstitial("SceneChange", null);
                yield return null;
                while (AdManager.Instance.IsPlayingInterstitial)
                {
                    yield return null;
                }
                _interAdEndCallback?.Invoke(true, InterAdType.SceneChange);
                yield return null;
            }
            else
            {
                // Both holds are dropped so the fader can uncover the interstitial scene; left on,
                // the ad would run behind an opaque overlay.
                fader.waitInterFinishAd = false;
                fader.waitFadeOut = false;
                while (interAdScene is null)
                {
                    yield return null;
                }
                interAdScene.ShowInterAd();
                // interAdScene reads as null once its object is destroyed, which also ends this
                // wait.
                while (interAdScene is { } shown && shown.IsShowingInterAd())
                {
                    yield return null;
                }
                currentScene = null;
                interAdScene = null;
                fader.LoadScene(_nextSceneName, 0.3f);
                fader.waitFadeOut = true;
                yield return null;
            }
            AdManager.Instance.ResetLastInterSec();
            // toScene counted this change too; the reset drops it, so the next ad decision starts
            // from 0.
            onSceneChangeCountReset();
            isSceneChanging = false;
            fader.waitInterFinishAd = false;
        }
        else
        {
            isSceneChanging = false;
            fader.waitInterFinishAd = false;
        }
        // The target scene needs a SceneTemplate whose Awake registers it; without one this wait
        // goes on and the overlay stays opaque.
        while (currentScene is null)
        {
            yield return null;
        }
        var scene = currentScene;
        EngineLog.Debug(LOG_TAG + "toScene() @ " + scene.Name + "._start()");
        // _start runs before the hold is released, so the scene is set up before it becomes
        // visible.
        StartOnce(scene);
        fader.waitFadeOut = false;
        EngineLog.Debug(LOG_TAG + "シーンチェンジ終了。");
    }

    /// <summary>
    /// Shared by the change routine and the start-up gate. The flag is set before the call, so a
    /// second call from inside _start does nothing.
    /// </summary>
    private static void StartOnce(SceneTemplate scene)
    {
        if (scene.StartCalled)
        {
            return;
        }
        scene.StartCalled = true;
        scene._start();
    }
}
