using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services.WebView;
using R3;

namespace Kurunoki.Game.Ads;

/// <summary>The app wall: the maker's other apps on the app server's page, in a web view behind a skin of
/// background, close button and logo. Built once by the ad manager and kept; a page that loaded well is shown again
/// without a new request, a failed one is loaded again on the next opening. On failure the wall stays open with its
/// close button. Links tapped on the shown page open outside the game.</summary>
public partial class JishaWall : Behaviour
{
    public enum WebViewStatus
    {
        IDLE = 0,
        LOADING = 1,
        VIEWING = 2,
        FAILED = 3,
    }

    /// <summary>Seconds of scaled time a load may take.</summary>
    public const float LoadTimeoutSeconds = 5f;

    private const float ShowSeconds = 0.4f;

    /// <summary>The page's web view, made when the wall first wakes.</summary>
    public IWebView? webView;

    /// <summary>The UI rectangle whose screen area the web view takes (set in the template).</summary>
    public RectTransform? webViewArea;

    /// <summary>The close button (set in the template); its click is <see cref="OnCloseButton"/>.</summary>
    public GameObject? tojiru;

    public GameObject? logo;

    public GameObject? haikei;

    public WebViewStatus status = WebViewStatus.IDLE;

    /// <summary>Seconds counted while loading.</summary>
    public float timer;

    protected bool _isStart;

    // Re-fits the web view 0.1 s after every change of the screen's size (and once at first).
    private IDisposable? screenWatch;

    public bool isStart => _isStart;

    protected override void Awake()
    {
        webView = WebViews.Create("JishaWall");
        webView.ReferenceRectTransform = webViewArea;
    }

    protected override void Start() => screenWatch = Disposable.Combine(
        MainEngine.RScreenHeight.Delay(TimeSpan.FromMilliseconds(100)).Subscribe(this, static (_, w) => w.screenFit()),
        MainEngine.RScreenWidth.Delay(TimeSpan.FromMilliseconds(100)).Subscribe(this, static (_, w) => w.screenFit()));

    protected override void OnEnable()
    {
        Listen(true);
        if (tojiru is not null)
        {
            MyClickManager.Instance.addEventListener(tojiru, _ => OnCloseButton());
        }
    }

    protected override void OnDisable()
    {
        Listen(false);
        if (tojiru is not null && MyClickManager.HasInstance)
        {
            MyClickManager.Instance.removeEventListener(tojiru);
        }
    }

    protected override void Update()
    {
        if (status != WebViewStatus.LOADING)
        {
            return;
        }
        timer += Time.DeltaTime;
        if (timer >= LoadTimeoutSeconds)
        {
            OnTimeOut();
        }
    }

    protected override void OnDestroy()
    {
        screenWatch?.Dispose();
        screenWatch = null;
        webView?.Destroy();
        webView = null;
    }

    /// <summary>Gives the background, the close button and the logo the sprites of these names from the bundle
    /// "resources"; a name the bundle lacks leaves that part as it was.</summary>
    public virtual void setSkin(string bgPath, string btnPath, string titlePath)
    {
        Skin(haikei, bgPath);
        Skin(tojiru, btnPath);
        Skin(logo, titlePath);
    }

    /// <summary>Opens the wall: the page shown again when it loaded well before, else loaded anew (the web view
    /// stays hidden until it has arrived).</summary>
    public virtual void _start()
    {
        _isStart = true;
        GameObject.SetActive(true);
        if (webView is not { } view)
        {
            return;
        }
        view.OpenLinksInExternalBrowser = true;
        view.CalloutsEnabled = false;
        if (status == WebViewStatus.VIEWING)
        {
            view.Show(false, WebViewTransitionEdge.None, ShowSeconds);
            return;
        }
        timer = 0f;
        status = WebViewStatus.LOADING;
        if (CrossPromotionPages.WallUrl() is not { } url)
        {
            status = WebViewStatus.FAILED;
            return;
        }
        view.Load(url);
    }

    /// <summary>Closes the wall and brings the ad manager's ads back.</summary>
    public virtual void _stop()
    {
        _isStart = false;
        webView?.Hide(false, WebViewTransitionEdge.None, ShowSeconds);
        webView?.Stop();
        GameObject.SetActive(false);
        AdManager.Instance.UnhideAds();
    }

    public void OnCloseButton() => _stop();

    /// <summary>Puts the web view over its rectangle's screen area again.</summary>
    public void screenFit() => webView?.UpdateFrame();

    private static void Skin(GameObject? part, string spriteName)
    {
        if (part is null || part.GetComponent<Image>() is not { } image)
        {
            return;
        }
        if (MainEngine.resources?.LoadAsset<Sprite>(spriteName) is { } sprite)
        {
            image.Sprite = sprite;
            return;
        }
        EngineLog.Warning("[JishaWall]: setSkin() @ the sprite \"" + spriteName + "\" is not in the bundle \"resources\".");
    }
}
