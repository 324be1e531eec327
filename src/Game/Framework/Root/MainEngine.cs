using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Online;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Root;

/// <summary>The root object: lives for the run, loads the bundles, builds the start-up object on its first frame,
/// holds the metrics, the save store and the deep link, and raises activate and deactivate.</summary>
public sealed partial class MainEngine : Singleton<MainEngine>
{
    public const int AppID = 200;
    public const string AppName = "くるのき";
    public const string AppPrefix = "kurunoki";
    public const string Scheme = "ml-kurunoki";
    public const string PushAppID = "ml-kurunoki";
    public const string PushClientID = "1";
    public const string TitleSceneName = "TitleScene";
    public const float RebootMinute = 15.0f;

    /// <summary>The build mode; <see cref="IsDebugMode"/> is false in <see cref="DebugMode.Release"/>.</summary>
    public const DebugMode DebugMode = DebugMode.Release;

    /// <summary>The application's version text, set by start-up before the save store opens.</summary>
    public static string AppVersion { get; internal set; } = "";

    public static double LastHouchiMinutes { get; internal set; }

    /// <summary>Whether a root exists, found in the loaded scenes if not yet cached; never creates one.</summary>
    public static bool Exists => HasInstance || FindFirstObjectByType<MainEngine>().IsAlive();

    public event EventHandler? OnActivateHandler;

    public event EventHandler? OnDeactivateHandler;

    public MainShori? MainShori { get; private set; }

    public bool Awaked { get; private set; }

    public bool Paused { get; private set; }

    private bool registered;

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        StartUpTimeline.Mark(StartUpTimeline.RootCreated);
        // The bundles of an earlier world in this process (tests run several) belong to it, not to this run.
        ResetResources();
        var world = EngineWorld.Current;
        world.DeepLinkActivated += OnDeepLinkActivated;
        if (!string.IsNullOrEmpty(world.AbsoluteUrl))
        {
            OnDeepLinkActivated(world.AbsoluteUrl);
        }
        registered = true;
    }

    // Routines can run once the component is live, which is right after its creation; they start only once.
    protected override void OnEnable()
    {
        if (!registered || Awaked)
        {
            return;
        }
        StartCoroutine(LoadLocalResources());
        StartCoroutine(resourcesAssetBundleLoad());
        Awaked = true;
    }

    protected override void Start()
    {
        if (!registered)
        {
            return;
        }
        MainShori = new MainShori(this);
        var switcher = SceneController.Instance;
        switcher.SetShowInterNowCallback(ShowInterNowCheckCallback);
        switcher.SetInterAdCheckCallBack(InterAdCheckCallback);
        switcher.SetInterAdStartCallback(InterAdStartCallback);
        switcher.SetInterAdEndCallback(InterAdEndCallback);
        AdManager.Instance.OnBeforePlayVideoAd += PreProcessingPlayVideoAd;
        LoadMuteSettings();
        var sound = SoundManager.Instance;
        sound.volumeBGM.vol = 1f;
        sound.volumeSE.vol = 1f;
        ServerAccessManager.Instance.Initialize();
        StartUpTimeline.Mark(StartUpTimeline.FirstFrameSetUp);
    }

    protected override void OnDestroy()
    {
        MainShori?.Dispose();
        if (AdManager.HasInstance)
        {
            AdManager.Instance.OnBeforePlayVideoAd -= PreProcessingPlayVideoAd;
        }
        if (EngineWorld.HasCurrent)
        {
            EngineWorld.Current.DeepLinkActivated -= OnDeepLinkActivated;
        }
    }

    /// <summary>Called by the switcher's start-up gate; nothing to do here.</summary>
    public void _start()
    {
    }

    /// <summary>Saves everything before a video ad covers the game: the player may never come back from it.</summary>
    public void PreProcessingPlayVideoAd(VideoAdType type)
    {
        if (so is not { } store)
        {
            EngineLog.Warning("[MainEngine]: PreProcessingPlayVideoAd() @ no save store to flush before the " + type + " video.");
            return;
        }
        store.flush();
    }

    /// <summary>False in the released build; read by the push wrapper.</summary>
    public static bool IsDebugMode() => DebugMode != DebugMode.Release;

    public void OnReboot() => EngineLog.Debug("OnReboot");
}
