using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Online;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Util;
using R3;

namespace Kurunoki.Game.Framework.Root;

/// <summary>The start-up object: its constructor is the start-up sequence; it also handles going away and coming back.</summary>
public sealed partial class MainShori : IDisposable
{
    public const string LOG_TAG = "[MainShori]:";

    /// <summary>The wall clock for time away: UTC, so daylight-saving jumps vanish.</summary>
    public static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    private readonly MainEngine main;
    private readonly IDisposable sizeWatch;

    public const string StoreName = "game_kurunoki";

    /// <summary>Spliced into some request paths of the online and advertising clients.</summary>
    public static string httpErrorString = "";

    /// <summary>The start-up sequence.</summary>
    public MainShori(MainEngine main)
    {
        ArgumentNullException.ThrowIfNull(main);
        this.main = main;
        deactiveTime = UtcNow();
#if DEBUG
        EngineLog.Enabled = true;
#else
        EngineLog.Enabled = false;
#endif
        var culture = new CultureInfo("en-us");
        CultureInfo.CurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        MainEngine.AppVersion = Application.Version;
        OpenStore(main);
        main.GameObject.AddComponent<MyDB>().install();
        OSInfo.Initialize();
        Screen.AutorotateToLandscapeLeft = false;
        Screen.AutorotateToLandscapeRight = false;
        Screen.AutorotateToPortraitUpsideDown = false;
        UpdateDisplaySize();
        sizeWatch = Disposable.Combine(
            MainEngine.RScreenHeight.Subscribe(_ => UpdateDisplaySize()),
            MainEngine.RScreenWidth.Subscribe(_ => UpdateDisplaySize()));
        main.StartCoroutine(ScreenSizeCheck());
        MyFirebase.Instance.OnInitializeComplete += MyPushNotifications.Instance.Initialize;
        MyFirebase.Instance.Initialize();
        MyOptIn.Instance.OnOptInCompleted += OnOptInCompleted;
        MyOptIn.Instance.Initialize();
    }

    // The game cannot keep progress without its store, but a scene without the SQL manager (a test world, a
    // broken layout) must still start: the failure is logged and the root keeps whatever store it had.
    private static void OpenStore(MainEngine main)
    {
        try
        {
            main.so = MySqlLiteManager.getLocal(SQLiteManager.DefaultTag, StoreName, false) ?? main.so;
        }
        catch (InvalidOperationException e)
        {
            EngineLog.Error(LOG_TAG + " the save store could not be opened: " + e.Message);
        }
        if (main.so is not { } store)
        {
            return;
        }
        if (SysUtil.GetInt("install", 0) == 0)
        {
            store.data["System.EventUserKubun"] = 1;
            store.flush();
        }
    }

    /// <summary>Once every opt-in step is settled: the ad manager and attribution may start.</summary>
    public void OnOptInCompleted()
    {
        EngineLog.Debug(LOG_TAG + " OnOptInCompleted() @ オプトイン完了後の初期化処理開始");
        AdManager.Instance.Setup(MyOptIn.Instance.IDFA ?? "", MyUMP.Instance.CanRequestAds());
        MyTenjin.Instance.Connect();
    }

    public DateTime deactiveTime { get; private set; }

    /// <summary>Stops following the screen size; the root calls it when it goes away.</summary>
    public void Dispose()
    {
        sizeWatch.Dispose();
        // The managers may be gone already when the world ends; a lookup must not make new ones then.
        if (MyOptIn.HasInstance)
        {
            MyOptIn.Instance.OnOptInCompleted -= OnOptInCompleted;
        }
        if (MyFirebase.HasInstance && MyPushNotifications.HasInstance)
        {
            MyFirebase.Instance.OnInitializeComplete -= MyPushNotifications.Instance.Initialize;
        }
    }

    /// <summary>Recomputes the display metrics from the screen size; a window without area keeps the last metrics.</summary>
    public static void UpdateDisplaySize()
    {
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
            yield return null;
        }
    }

    public void OnDeactivate()
    {
        EngineLog.Debug(LOG_TAG + " OnDeactivate() @ アプリ中断。");
        deactiveTime = UtcNow();
        if (!IsPlayingVideoAd())
        {
            SoundManager.Instance.chudan();
        }
    }

    public void OnActivate()
    {
        MainEngine.LastHouchiMinutes = (UtcNow() - deactiveTime).TotalMinutes;
        EngineLog.Debug(LOG_TAG + " OnActivate() @ アプリ復帰。放置時間: " + MainEngine.LastHouchiMinutes + " 分, 再起動時間: " + MainEngine.RebootMinute + " 分");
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
        EngineLog.Debug(LOG_TAG + " OnReboot() @ ゲームを再起動します。");
        SoundManager.Instance.stopBGM();
        SoundManager.Instance.stopSEAll();
        AdManager.Instance.onReboot();
        main.OnReboot();
        SceneController.Instance.toScene(MainEngine.TitleSceneName);
    }

    /// <summary>A hook for the current scene's return to the foreground; the scenes need nothing here.</summary>
    public void OnActivateScene()
    {
    }

    private static bool IsPlayingVideoAd() => AdManager.Exists && AdManager.Instance.IsPlayingVideoAd;
}
