/*
 * Awake makes sure a single root survives, listens for deep links and keeps the object across
 * scene loads. Start then builds MainShori, whose constructor runs the start-up work, and hands
 * the scene controller and ad manager their callbacks. OnDestroy releases the size watch and the
 * deep-link handler.
 */
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Framework;

/// <summary>The root object: lives for the run, holds the metrics and the deep link, raises activate and deactivate.</summary>
public sealed partial class MainEngine : Behaviour
{
    public const int AppID = 200;
    public const string AppName = "くるのき";
    public const string AppPrefix = "kurunoki";
    public const string Scheme = "ml-kurunoki";
    public const string TitleSceneName = "TitleScene";
    /// <summary>
    /// Minutes away from which MainShori.OnActivate restarts the game; exactly 15 already counts.
    /// </summary>
    public const float RebootMinute = 15.0f;

    public static double LastHouchiMinutes { get; internal set; }

    public static MainEngine Instance => ManagerInstance<MainEngine>.Instance;

    public static bool Exists => ManagerInstance<MainEngine>.Exists;

    public event EventHandler? OnActivateHandler;

    public event EventHandler? OnDeactivateHandler;

    public MainShori? MainShori { get; private set; }

    public bool Awaked { get; private set; }

    public bool Paused { get; private set; }

    protected override void Awake()
    {
        // The lookup registers this object if it is the first one found; a duplicate destroys its
        // whole object and leaves Awaked false.
        if (!ManagerInstance<MainEngine>.IsRegistered(this))
        {
            Destroy(GameObject);
            return;
        }
        var world = EngineWorld.Current;
        world.DeepLinkActivated += OnDeepLinkActivated;
        // A link already present in the world is handled here, since the event only reports later
        // ones.
        if (!string.IsNullOrEmpty(world.AbsoluteUrl))
        {
            OnDeepLinkActivated(world.AbsoluteUrl);
        }
        DontDestroyOnLoad(GameObject);
        Awaked = true;
    }

    protected override void Start()
    {
        MainShori = new MainShori(this);
        var switcher = SceneController.Instance;
        switcher.SetShowInterNowCallback(ShowInterNowCheckCallback);
        switcher.SetInterAdCheckCallBack(InterAdCheckCallback);
        switcher.SetInterAdStartCallback(InterAdStartCallback);
        switcher.SetInterAdEndCallback(InterAdEndCallback);
        AdManager.Instance.OnBeforePlayVideoAd += PreProcessingPlayVideoAd;
    }

    protected override void OnDestroy()
    {
        // Still null if the object goes away before Start has run.
        MainShori?.Dispose();
        if (EngineWorld.HasCurrent)
        {
            EngineWorld.Current.DeepLinkActivated -= OnDeepLinkActivated;
        }
    }

    public void _start()
    {
    }

    public void PreProcessingPlayVideoAd(VideoAdType type)
    {
    }

    public void OnReboot() => Engine.Diagnostics.Log.Debug("OnReboot");
}
