/*
 * Keeps one ad manager for the game, follows the app's active state and scene changes, and runs
 * one interstitial at a time. Awake subscribes to the root and the scene controller, and OnDestroy
 * takes the same subscriptions back. PlayInterstitial records the request, announces it and hands
 * InterstitialEnded to the provider, which reports the result through it; that method then frees
 * the state and informs the listeners. The time of the last interstitial is read from Clock, so
 * callers can space them out.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads;

/// <summary>The ad manager's state and the interstitial operations that start-up and scene changes use.</summary>
public sealed partial class AdManager : Singleton<AdManager>
{
    private string interEventName = "";
    private Action? interClosedCallback;
    private double lastInterAt;
    /// <summary>
    /// Guards against subscribing twice, which would run each handler twice per event.
    /// </summary>
    private bool hooked;
    /// <summary>
    /// The very objects subscribed to are kept, so OnDestroy unsubscribes from them without asking
    /// the singletons again during teardown.
    /// </summary>
    private MainEngine? hookedRoot;
    private SceneController? hookedSwitcher;

    /// <summary>Whether an ad manager exists, found in the loaded scenes if not yet cached; never creates one.</summary>
    public static bool Exists => HasInstance || FindFirstObjectByType<AdManager>().IsAlive();

    /// <summary>Where the seconds since the last interstitial are measured; real time so a paused game still counts.</summary>
    public static Func<double> Clock { get; set; } = static () => Time.RealtimeSinceStartup;

    /// <summary>
    /// While this is null, no interstitial is ready or played and GetLastInterSec answers -1.
    /// </summary>
    public IVideoAdProvider? VideoProvider { get; set; }

    public IRectangleAdProvider? RectangleProvider { get; set; }

    public bool IsSinsaMode { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool deactivateFromSystem;

    public event Action<VideoAdType>? OnBeforePlayVideoAd;

    public event Action<InterstitialResult, string>? OnInterstitialClosed;

    public bool IsReadyInterstitial => VideoProvider is { IsInterstitialLoaded: true };

    public bool isAvailableInterAdWebView => RectangleProvider is { IsRectangleLoaded: true };

    public bool IsPlayingInterstitial { get; private set; }

    /// <summary>
    /// The interstitial is tracked by the manager's own flag, a rewarded video by asking the
    /// provider.
    /// </summary>
    public bool IsPlayingVideoAd => IsPlayingInterstitial || VideoProvider is { IsPlayingRewarded: true };

    protected override void Awake()
    {
        // A manager that is not kept as the instance stops here, unsubscribed; its OnDestroy then
        // finds null fields and has nothing to undo.
        if (!KeepAsInstance())
        {
            return;
        }
        IsSinsaMode = false;
        // Counting starts at launch, so before any interstitial GetLastInterSec gives the time
        // since this point.
        lastInterAt = Clock();
        HookRoot();
    }

    private void HookRoot()
    {
        if (hooked)
        {
            return;
        }
        hooked = true;
        // The root is optional: without one, only scene changes are followed and IsActive keeps
        // its initial true.
        if (MainEngine.Exists)
        {
            hookedRoot = MainEngine.Instance;
            hookedRoot.OnActivateHandler += OnActivateHandler;
            hookedRoot.OnDeactivateHandler += OnDeactivateHandler;
        }
        hookedSwitcher = SceneController.Instance;
        hookedSwitcher.SceneChangeHandler += OnSceneChangeHandler;
    }

    protected override void OnDestroy()
    {
        // Handlers go with their owner, so a root or switcher that outlives this manager never calls into it.
        if (hookedRoot is not null)
        {
            hookedRoot.OnActivateHandler -= OnActivateHandler;
            hookedRoot.OnDeactivateHandler -= OnDeactivateHandler;
        }
        if (hookedSwitcher is not null)
        {
            hookedSwitcher.SceneChangeHandler -= OnSceneChangeHandler;
        }
        hookedRoot = null;
        hookedSwitcher = null;
        hooked = false;
    }

    /// <summary>Review mode is off on this platform; tests switch it to check that it blocks interstitials.</summary>
    internal void SetReviewMode(bool on) => IsSinsaMode = on;

    public void Setup(string advertisingId, bool canRequestAds) =>
        EngineLog.Debug($"[AdManager]: Setup() @ idfa: {advertisingId}, canRequestAds: {canRequestAds}");

    public void useJishaWall(string background, string closeButton, string logo)
    {
        WallBackground = background;
        WallCloseButton = closeButton;
        WallLogo = logo;
    }

    public string WallBackground { get; private set; } = "";

    public string WallCloseButton { get; private set; } = "";

    public string WallLogo { get; private set; } = "";

    /// <summary>
    /// With lastInterAt at 100 and Clock at 130.5 the answer is 30.5. The negative value lets
    /// callers tell a missing provider from a short wait.
    /// </summary>
    public float GetLastInterSec() => VideoProvider is null ? -1f : (float)(Clock() - lastInterAt);

    public void ResetLastInterSec()
    {
        if (VideoProvider is not null)
        {
            lastInterAt = Clock();
        }
    }

    /// <summary>
    /// The callback is stored only after all three checks pass; a refused request returns without
    /// calling it or raising OnInterstitialClosed.
    /// </summary>
    public void PlayInterstitial(string eventName, Action? closedCallback)
    {
        if (IsPlayingInterstitial)
        {
            EngineLog.Debug("インステ動画は既に再生中です。");
            return;
        }
        if (!IsActive)
        {
            EngineLog.Debug("非アクティブ状態なのでインステ再生しません。");
            return;
        }
        if (VideoProvider is not { } provider)
        {
            EngineLog.Debug("[AdManager]: PlayInterstitial() @ no video provider");
            return;
        }
        interEventName = eventName;
        interClosedCallback = closedCallback;
        // All state is set before the provider is called, because it may report the end from
        // within that call. The interval counts from this start, not from the ad's end.
        IsPlayingInterstitial = true;
        lastInterAt = Clock();
        deactivateFromSystem = true;
        OnBeforePlayVideoAd?.Invoke(VideoAdType.Interstitial);
        provider.PlayInterstitial(InterstitialEnded);
    }

    private void InterstitialEnded(InterstitialResult result, string detail)
    {
        // Cleared before anyone is told, so a listener that asks sees the interstitial as over and
        // may request another.
        IsPlayingInterstitial = false;
        if (result is InterstitialResult.Finished or InterstitialResult.Canceled)
        {
            EngineLog.Debug("[AdManager]: analytics IS-" + interEventName);
        }
        OnInterstitialClosed?.Invoke(result, detail);
        // Taken out and cleared before it runs: if the callback starts another interstitial,
        // clearing afterwards would wipe the new request's callback.
        var callback = interClosedCallback;
        interClosedCallback = null;
        callback?.Invoke();
    }

    public void OnActivateHandler(object? sender, EventArgs e)
    {
        // Cleared ahead of the IsActive check, so the mark set by PlayInterstitial goes even when
        // the app was never marked inactive.
        deactivateFromSystem = false;
        if (IsActive)
        {
            return;
        }
        IsActive = true;
    }

    public void OnDeactivateHandler(object? sender, EventArgs e) => IsActive = false;

    /// <summary>
    /// Ads belong to the scene that showed them, so a change of scene closes them and clears their
    /// wanted flags.
    /// </summary>
    public void OnSceneChangeHandler(object? sender, EventArgs e) => CloseAllAdsWithJisha();

    public void onReboot() => EngineLog.Debug("[AdManager]: onReboot()");
}
