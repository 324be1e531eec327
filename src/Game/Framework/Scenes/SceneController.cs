using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.World;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The only way to change scenes: refusals, the interstitial decision, the change routine and the start-up gate.</summary>
public sealed partial class SceneController : Singleton<SceneController>
{
    // The scene-change hand-over between this switcher (toScene, then its loadingCheck routine) and the fader:
    //
    //   flag                        set by                                             polled by
    //   isSceneChanging             loadingCheck: on when it starts, off once the      toScene, ShowInterNow: refuse
    //                               interstitial is over (or none was due)
    //   fader.isFading              fader: on as the fade-out starts, off after the    toScene, ShowInterNow: refuse;
    //                               fade-in                                            PreTitleScene: waits
    //   fader.isLoadComplete        fader: off as it starts, on once the new scene     loadingCheck: waits, then the
    //                               is active                                          opt-in gate and the interstitial
    //   fader.waitFadeOut           loadingCheck: on when it starts, off while a       fader: holds the overlay opaque
    //                               static interstitial shows, on for the reload,      before the fade-in
    //                               off after the new scene's _start
    //   fader.waitInterFinishAd     toScene: off, on when an interstitial is due;      fader: holds the overlay opaque
    //                               loadingCheck: off when it is over (a static one:   before the fade-in
    //                               before it shows)
    //   currentScene                the new scene's SceneTemplate.Awake; toScene and   loadingCheck: waits, then runs
    //                               loadingCheck clear it before the next scene loads  its _start once
    //   interAdScene                InterAdScene.Awake; loadingCheck clears it         loadingCheck: waits, then shows it

    public const string LOG_TAG = "[SceneController]: ";
    public const string InterstitialSceneName = "InterstitialScene";

    public delegate bool CheckInterAdFunc(string beforeScene, string nextScene);

    public delegate bool CheckShowInterNowFunc();

    public enum AdType
    {
        WEBVIEW = 1,
        MOVIE = 2,
    }

    private SceneTemplate? current;
    private InterAdScene? interAd;
    private CheckShowInterNowFunc? _showInterNowCheckFunc;
    private CheckInterAdFunc? _interAdCheckFunc;
    private Action<bool, Ads.InterAdType>? _interAdStartCallback;
    private Action<bool, Ads.InterAdType>? _interAdEndCallback;
    private string _beforeSceneName = "";
    private string _nextSceneName = "";
    private bool playInterAd;
    private bool isAwaken;
    private AdType useAdType;
    private int frameCount;
    private float countTime;
    private float percent = 0.8f;
    private bool isSceneChanging;
    private int acceptedChanges;


    public int checkStartUp { get; private set; }

    public int sceneChangeCnt { get; private set; }

    public Color startUpColor = new(1f, 1f, 1f, 1f);

    public event EventHandler? SceneChangeHandler;

    public SceneTemplate? currentScene
    {
        get => current.IsAlive() ? current : null;
        set => current = value;
    }

    public InterAdScene? interAdScene
    {
        get => interAd.IsAlive() ? interAd : null;
        set => interAd = value;
    }

    public bool IsSceneChanging => isSceneChanging;

    public string NextSceneName => _nextSceneName;

    /// <summary>The longest wait for the opt-in gate at a scene change, in real seconds.</summary>
    public float OptInWaitLimit { get; set; } = 10f;

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        _ = FadeManager.Instance;
    }

    protected override void Start() => isAwaken = true;

    protected override void Update() => StartUpGate();

    public void SetShowInterNowCallback(CheckShowInterNowFunc func) => _showInterNowCheckFunc = func;

    public void SetInterAdCheckCallBack(CheckInterAdFunc func) => _interAdCheckFunc = func;

    public void SetInterAdStartCallback(Action<bool, Ads.InterAdType> callback) => _interAdStartCallback = callback;

    public void SetInterAdEndCallback(Action<bool, Ads.InterAdType> callback) => _interAdEndCallback = callback;

    public int getLastInterChangeCnt() => sceneChangeCnt;

    public void onSceneChangeCountReset()
    {
        sceneChangeCnt = 0;
        EngineLog.Debug(LOG_TAG + "シーンチェンジカウントをリセット。");
    }

    private static int TargetFrameRate => EngineWorld.Current.TargetFrameRate;
}
