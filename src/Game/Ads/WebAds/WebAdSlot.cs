using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Services.WebView;
using R3;

namespace Kurunoki.Game.Ads.WebAds;

/// <summary>One web-view ad slot: an ad page of the app server in its own web view, reloaded every 60 s while it is
/// viewed, 10 s after a failure and at once after a 20 s load time-out. A tapped ad opens in the browser unless the
/// jump-guard list marks its address as one the ad opens by itself.</summary>
public sealed partial class WebAdSlot : Behaviour
{
    public const string LOG_TAG = "[WebAdSlot]: ";
    public const int FAILED = 0;
    public const int LOADING = 1;
    public const int LOADED = 2;
    public const int VIEWING = 3;
    public const float FAILED_RELOAD_SEC = 10f;

    /// <summary>Scaled seconds a page may take to finish before the slot gives it up.</summary>
    public const float LoadTimeoutSec = 20f;

    /// <summary>Where a timed-out load's failure clock starts, so that it is reloaded in the same frame.</summary>
    public const float TimedOutFailureSec = 10f;

    /// <summary>The longest message text the log keeps; pages are not trusted to be brief.</summary>
    public const int MaxLoggedMessage = 200;

    private const float FadeSeconds = 0.4f;

    private readonly CompositeDisposable screenSubscriptions = [];

    public enum AD_TYPE
    {
        RECTANGLE = 0,
        FOOTER = 1,
        HEADER = 2,
    }

    public int status = -1;
    public float timer;
    public bool _isStart;
    public float reload_sec = 60f;
    public float r_timer;
    public string my_url = "";
    public bool focus = true;
    public int chudanFlg;
    public AD_NG? adNg;
    public IReadOnlyList<string> ngList = [];
    public float posx = -99999f;
    public float posy = -99999f;
    public bool standby;
    public RectTransform? lastReference;
    public float width;
    public float height;
    public RectF currentRect;
    public bool debugMode;
    public IWebView? webview;
    public GameObject? target;
    public AD_TYPE bannerType;
    public bool elementChecked;
    public bool isSinsaMode;

    protected override void Awake()
    {
        EngineLog.Debug(LOG_TAG + "(" + Name + ") Awake()");
        PrepareView();
    }

    protected override void OnDestroy()
    {
        EngineLog.Debug("★★★★★" + Name + "が破棄されます★★★★★★");
        screenSubscriptions.Dispose();
        if (webview is { } view)
        {
            Unsubscribe(view);
            view.Destroy();
        }
        webview = null;
    }

    private void DebugLog(string text)
    {
        if (debugMode)
        {
            EngineLog.Debug(LOG_TAG + "(" + Name + ") " + text);
        }
    }

    private void ErrorLog(string text) => EngineLog.Error(LOG_TAG + "(" + Name + ") " + text);

    private static string Flag(bool value) => value ? "True" : "False";
}
