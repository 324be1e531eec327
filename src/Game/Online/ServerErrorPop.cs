using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Online;

/// <summary>Tells the player that an app-server call failed and offers what can be done: go back to the title,
/// or, after a network error, try again. It opens and closes on unscaled time and ignores its buttons meanwhile, so
/// a press can neither be lost in a closing pop-up nor retry a call that is already out again.</summary>
public sealed partial class ServerErrorPop : Behaviour
{
    public const string RebootMessage = "データが更新されました。\nアプリを一度終了して再起動して\nください。";
    public const string RetryMessage = "通信エラーが発生しました。\nリトライしますか？";
    public const string ToTitleMessage = "通信エラーが発生しました。\nタイトル画面に戻ります。";

    public GameObject? Pop;
    public GameObject? BG;
    public GameObject? PopItems;
    public GameObject? CloseButton;
    public GameObject? RetryButton;
    public GameObject? ToTitleButton;
    public Text? message;
    public GameObject? debugPanel;
    public Text? debugInfo;

    private ServerAccessRequest? _request;
    private Action<ServerErrorPop, ServerAccessRequest?>? _closeCallback;
    private Action<ServerErrorPop, ServerAccessRequest?>? _retryCallback;
    private bool _isPopAnimationNow;

    /// <summary>Raised when the close animation ends.</summary>
    public event Action? OnClosed;

    public ServerAccessRequest? Request => _request;

    public bool IsPopAnimationNow => _isPopAnimationNow;

    public void SetCallbacks(Action<ServerErrorPop, ServerAccessRequest?>? closeCallback, Action<ServerErrorPop, ServerAccessRequest?>? retryCallback)
    {
        _closeCallback = closeCallback;
        _retryCallback = retryCallback;
    }

    public void Show()
    {
        if (_isPopAnimationNow || Pop is null)
        {
            return;
        }
        _isPopAnimationNow = true;
        PopUpAnimation.Open(Pop, BG, PopItems, () => _isPopAnimationNow = false);
    }

    /// <summary>Closes every advertisement, the cross-promotion pages included, and fades out.</summary>
    public void Close()
    {
        if (_isPopAnimationNow || Pop is null)
        {
            return;
        }
        _isPopAnimationNow = true;
        AdManager.Instance.CloseAllAdsWithJisha();
        var pop = Pop;
        PopUpAnimation.Close(pop, () =>
        {
            OnClosed?.Invoke();
            pop.SetActive(false);
            _isPopAnimationNow = false;
        });
    }

    /// <summary>The details panel is for developers; the game never shows it.</summary>
    protected override void Start() => debugPanel?.SetActive(false);

    protected override void OnEnable()
    {
        var router = MyClickManager.Instance;
        Listen(router, CloseButton, OnCloseButton);
        Listen(router, ToTitleButton, OnCloseButton);
        Listen(router, RetryButton, OnRetryButton);
    }

    protected override void OnDisable()
    {
        if (!MyClickManager.HasInstance)
        {
            return;
        }
        var router = MyClickManager.Instance;
        router.removeEventListener(CloseButton);
        router.removeEventListener(ToTitleButton);
        router.removeEventListener(RetryButton);
    }

    private static void Listen(MyClickManager router, GameObject? button, Action<MouseEvent> callback)
    {
        if (button is not null)
        {
            router.addEventListener(button, callback);
        }
    }

    private void OnCloseButton(MouseEvent e)
    {
        if (!_isPopAnimationNow)
        {
            _closeCallback?.Invoke(this, _request);
        }
    }

    private void OnRetryButton(MouseEvent e)
    {
        if (!_isPopAnimationNow)
        {
            _retryCallback?.Invoke(this, _request);
        }
    }
}
