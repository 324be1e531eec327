using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services.WebView;
using R3;

namespace Kurunoki.Game.Ads;

/// <summary>The full-screen cross-promotion page: the app server's page in a framed web view over a dimmed
/// screen, with a turning loading ball behind it until it arrives and a close button. Built anew for every
/// showing; a page that does not arrive within 5 s, answers 400 to 599 or fails closes and destroys it, as does its
/// close button. It raises <see cref="StartedCallback"/> before its request goes out and <see cref="ClosedCallback"/>
/// once when it closes.</summary>
public partial class JishaZengamen : Behaviour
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

    /// <summary>The page's web view, made with the page.</summary>
    public IWebView? webView;

    /// <summary>The UI rectangle whose screen area the web view takes (set in the template).</summary>
    public RectTransform? webViewArea;

    /// <summary>The close button (set in the template); its click is <see cref="OnCloseButton"/>.</summary>
    public GameObject? closeButton;

    public GameObject? nowLoading;

    public GameObject? nowLoading_ball;

    /// <summary>The frame drawn around the shown page.</summary>
    public GameObject? waku;

    public GameObject? haikei;

    /// <summary>Part of the template; nothing uses it.</summary>
    public GameObject? adTarget;

    /// <summary>The ball's endless turn.</summary>
    public Sequence? sequence;

    public float timer;

    public bool isTimeOutChecking;

    public WebViewStatus status = WebViewStatus.IDLE;

    protected bool _isStart;

    private bool closed;
    private IDisposable? screenWatch;

    /// <summary>Raised by <see cref="_start"/> before the page loads; the ad manager hides its ads on it.</summary>
    public event Action? StartedCallback;

    /// <summary>Raised once when the page closes; the ad manager shows its ads again on it.</summary>
    public event Action? ClosedCallback;

    public bool isStart => _isStart;

    protected override void Awake()
    {
        webView = WebViews.Create("JishaZengamen");
        webView.ReferenceRectTransform = webViewArea;
        screenWatch = Disposable.Combine(
            MainEngine.RScreenHeight.Delay(TimeSpan.FromMilliseconds(100)).Subscribe(this, static (_, p) => p.screenFit()),
            MainEngine.RScreenWidth.Delay(TimeSpan.FromMilliseconds(100)).Subscribe(this, static (_, p) => p.screenFit()));
        nowLoading?.SetActive(true);
        SetBallAnimation();
        waku?.SetActive(false);
        haikei?.SetActive(true);
        _isStart = true;
    }

    protected override void OnEnable()
    {
        Listen(true);
        if (closeButton is not null)
        {
            MyClickManager.Instance.addEventListener(closeButton, _ => OnCloseButton());
        }
    }

    protected override void OnDisable()
    {
        Listen(false);
        if (closeButton is not null && MyClickManager.HasInstance)
        {
            MyClickManager.Instance.removeEventListener(closeButton);
        }
    }

    protected override void Update()
    {
        if (!isTimeOutChecking)
        {
            return;
        }
        timer += Time.DeltaTime;
        if (timer >= LoadTimeoutSeconds)
        {
            isTimeOutChecking = false;
            OnTimeOut();
        }
    }

    protected override void OnDestroy()
    {
        screenWatch?.Dispose();
        screenWatch = null;
        // Taken away with its scene while open: it still ends once, so the ads come back.
        Close(destroying: true);
    }

    /// <summary>Loads the page; the web view is shown once it has arrived.</summary>
    public virtual void _start()
    {
        EngineLog.Debug("******** WebView.setup ******** ");
        if (webView is { } view)
        {
            view.BackButtonEnabled = false;
            view.OpenLinksInExternalBrowser = true;
            view.CalloutsEnabled = false;
        }
        StartedCallback?.Invoke();
        status = WebViewStatus.LOADING;
        isTimeOutChecking = true;
        timer = 0f;
        waku?.SetActive(false);
        if (CrossPromotionPages.FullScreenUrl() is not { } url || webView is null)
        {
            status = WebViewStatus.FAILED;
            _stop();
            return;
        }
        webView.Load(url);
    }

    /// <summary>Closes the page and destroys it (at the end of the frame); a second close does nothing.</summary>
    public virtual void _stop() => Close(destroying: false);

    public void OnCloseButton() => _stop();

    public void testMyClickHandler() => _stop();

    public void touchedHaikei()
    {
    }

    /// <summary>Puts the web view over its rectangle's screen area again.</summary>
    public void screenFit() => webView?.UpdateFrame();

    /// <summary>Turns the loading ball clockwise once a second, without end, on unscaled time.</summary>
    public void SetBallAnimation()
    {
        if (nowLoading_ball is null)
        {
            return;
        }
        var ball = nowLoading_ball.Transform;
        sequence = Tweens.Sequence()
            .Append(ball.TweenLocalRotation(new Vector3(0f, 0f, -180f), 0.5f, RotationMode.Beyond360).SetEase(Ease.Linear))
            .Append(ball.TweenLocalRotation(new Vector3(0f, 0f, -360f), 0.5f, RotationMode.Beyond360).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetUnscaled()
            .SetLink(GameObject);
    }

    private void Close(bool destroying)
    {
        if (closed)
        {
            return;
        }
        closed = true;
        _isStart = false;
        sequence?.Kill();
        sequence = null;
        if (!destroying)
        {
            GameObject.SetActive(false);
        }
        Listen(false);
        isTimeOutChecking = false;
        if (webView is { } view)
        {
            view.Hide(false, WebViewTransitionEdge.None, ShowSeconds);
            view.Destroy();
            webView = null;
        }
        if (!destroying)
        {
            Destroy(GameObject);
        }
        ClosedCallback?.Invoke();
    }
}
