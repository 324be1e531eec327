/*
 * The constructor computes the display metrics, follows size changes and starts a coroutine on the
 * root that publishes the host's size each frame. OnDeactivate stamps the time and OnActivate
 * measures the gap from it, then resumes sound and, after a long enough absence, restarts at the
 * title scene. A playing video ad holds back both the sound calls and the restart.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Ads;
using R3;

namespace Kurunoki.Game.Framework;

/// <summary>The start-up object: its constructor is the start-up sequence; it also handles going away and coming back.</summary>
public sealed class MainShori : IDisposable
{
    public const string LOG_TAG = "[MainShori]:";

    /// <summary>The wall clock for time away: UTC, so daylight-saving jumps vanish.</summary>
    public static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    private readonly MainEngine main;
    private readonly IDisposable sizeWatch;

    public MainShori(MainEngine main)
    {
        this.main = main;
        // Gives OnActivate a starting point even if no OnDeactivate came before it.
        deactiveTime = UtcNow();
        UpdateDisplaySize();
        sizeWatch = Disposable.Combine(
            MainEngine.RScreenHeight.Subscribe(_ => UpdateDisplaySize()),
            MainEngine.RScreenWidth.Subscribe(_ => UpdateDisplaySize()));
        main.StartCoroutine(ScreenSizeCheck());
    }

    public DateTime deactiveTime { get; private set; }

    /// <summary>Stops following the screen size; the root calls it when it goes away.</summary>
    public void Dispose() => sizeWatch.Dispose();

    /// <summary>Recomputes the display metrics from the screen size; a window without area keeps the last metrics.</summary>
    public static void UpdateDisplaySize()
    {
        // Reads both sides from the host rather than from the value that changed: height is
        // published before width, so a handler run by the height would otherwise pair it with the
        // old width.
        var host = EngineWorld.Current.Host;
        float w = host.ScreenWidth, h = host.ScreenHeight;
        if (w <= 0f || h <= 0f)
        {
            return;
        }
        MainEngine.ScreenHeight = h;
        MainEngine.ScreenWidth = w;
        var m = DisplayMetrics.Compute(w, h, w, h);
        MainEngine.DisplayWidth = m.DisplayWidth;
        MainEngine.DisplayHeight = m.DisplayHeight;
        MainEngine.StageScale = m.StageScale;
        MainEngine.ScreenScale = m.ScreenScale;
    }

    public static IEnumerator ScreenSizeCheck()
    {
        while (true)
        {
            var host = EngineWorld.Current.Host;
            MainEngine.RScreenHeight.Value = host.ScreenHeight;
            MainEngine.RScreenWidth.Value = host.ScreenWidth;
            // Waits one frame between checks; without it the endless loop would never hand control
            // back.
            yield return null;
        }
    }

    public void OnDeactivate()
    {
        Log.Debug(LOG_TAG + " OnDeactivate() @ アプリ中断。");
        deactiveTime = UtcNow();
        if (!IsPlayingVideoAd())
        {
            SoundManager.Instance.chudan();
        }
    }

    public void OnActivate()
    {
        // Leaving at 10:00 and returning at 10:15 gives 15 minutes, which meets the limit; 10:14
        // gives 14 and the game just goes on.
        MainEngine.LastHouchiMinutes = (UtcNow() - deactiveTime).TotalMinutes;
        Log.Debug(LOG_TAG + " OnActivate() @ アプリ復帰。放置時間: " + MainEngine.LastHouchiMinutes + " 分, 再起動時間: " + MainEngine.RebootMinute + " 分");
        // Asked once, so the sound and the restart act on the same answer.
        var video = IsPlayingVideoAd();
        if (!video)
        {
            SoundManager.Instance.fukki();
        }
        if (MainEngine.LastHouchiMinutes >= MainEngine.RebootMinute && !SceneController.Instance.IsSceneChanging && !video)
        {
            OnReboot();
        }
    }

    public void OnReboot()
    {
        Log.Debug(LOG_TAG + " OnReboot() @ ゲームを再起動します。");
        SoundManager.Instance.stopBGM();
        SoundManager.Instance.stopSEAll();
        AdManager.Instance.onReboot();
        main.OnReboot();
        // The scene change comes last, after sound is stopped and the ad manager and root have
        // been told.
        SceneController.Instance.toScene(MainEngine.TitleSceneName);
    }

    /// <summary>
    /// Exists is tested first, so Instance is asked only when there is a manager.
    /// </summary>
    private static bool IsPlayingVideoAd() => AdManager.Exists && AdManager.Instance.IsPlayingVideoAd;
}
