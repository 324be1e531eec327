using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Online;

/// <summary>Asks the player whether to download additional content: a message with the size, OK and cancel. The
/// buttons are on the click router while the pop-up's object is enabled and call the caller's callbacks.</summary>
public sealed class DownloadConfirmPop : Behaviour
{
    public GameObject? Pop;
    public GameObject? BG;
    public GameObject? PopItems;
    public GameObject? OkButton;
    public GameObject? CancelButton;
    public Text? Message;

    private Action? _okCallback;
    private Action? _cancelCallback;
    private bool _isPopAnimationNow;

    public event Action? OnClosed;

    public bool IsPopAnimationNow => _isPopAnimationNow;

    public void SetMessage(string text)
    {
        if (Message is not null)
        {
            Message.Value = text;
        }
    }

    public void SetCallbacks(Action? ok, Action? cancel)
    {
        _okCallback = ok;
        _cancelCallback = cancel;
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

    /// <summary>Fades out; unlike the server error pop-up it leaves the advertisements alone.</summary>
    public void Close()
    {
        if (_isPopAnimationNow || Pop is null)
        {
            return;
        }
        _isPopAnimationNow = true;
        var pop = Pop;
        PopUpAnimation.Close(pop, () =>
        {
            OnClosed?.Invoke();
            pop.SetActive(false);
            _isPopAnimationNow = false;
        });
    }

    protected override void OnEnable()
    {
        var router = MyClickManager.Instance;
        if (OkButton is not null)
        {
            router.addEventListener(OkButton, _ => Answer(_okCallback));
        }
        if (CancelButton is not null)
        {
            router.addEventListener(CancelButton, _ => Answer(_cancelCallback));
        }
    }

    /// <summary>A press while the pop-up opens or closes is ignored, so one answer cannot be given twice.</summary>
    private void Answer(Action? callback)
    {
        if (!_isPopAnimationNow)
        {
            callback?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        if (!MyClickManager.HasInstance)
        {
            return;
        }
        MyClickManager.Instance.removeEventListener(OkButton);
        MyClickManager.Instance.removeEventListener(CancelButton);
    }
}
