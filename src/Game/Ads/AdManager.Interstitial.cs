using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    public const string InterAdTemplateName = "InterAdMC";

    /// <summary>The static interstitial cover (the game's <see cref="InterAdMC"/>), made on first use and kept.</summary>
    public BaseInterAdMC? interAdMC;

    /// <summary>Seconds without a touch counted so far towards the idle interstitial.</summary>
    public float houchiChuSec;

    private InterAdType _interAdType = InterAdType.Houchi;
    private bool _ignoreOneTimeInterAd;
    private bool _useHouchiDisp;
    private float _houchiDispSec = 60f;
    private bool _chudanFukkiOn;
    private bool _deactivateFromSystem;
    private int _zengamenDispCount;
    private Action? _interAdClosedCallback;

    /// <summary>Turns the idle interstitial on or off, with its seconds without a touch.</summary>
    public void setHouchiDisp(bool useHouchiDisp, float houchiSec)
    {
        _useHouchiDisp = useHouchiDisp;
        _houchiDispSec = houchiSec;
    }

    /// <summary>Turns the interstitial on return from the background on or off.</summary>
    public void setChudanFukkiOn(bool flg) => _chudanFukkiOn = flg;

    /// <summary>The next return to the foreground shows no interstitial (the share sheet sets it before it opens).</summary>
    public void IgnoreNextActivateInterAd(bool on) => _deactivateFromSystem = on;

    public bool _is_disp_interAdMC => interAdMC.IsAlive() && interAdMC.isStart;

    /// <summary>A static interstitial can be shown: a rectangle is loaded.</summary>
    public bool isAvailableInterAdWebView => _rectanAd?.IsReadyMRec() ?? false;

    /// <summary>Shows the static interstitial for <paramref name="interAdType"/>, or refuses; a refusal calls
    /// <paramref name="closedCallback"/> at once, so a waiting caller always goes on.</summary>
    public void callInterAdMC(InterAdType interAdType, Action? closedCallback)
    {
        EngineLog.Debug(LOG_TAG + "callInterAdMC() @ InterAdType: " + interAdType);
        var scene = SceneController.Instance.currentScene;
        var refusal = InterAdRefusal(scene);
        if (refusal is not null)
        {
            if (ReferenceEquals(refusal, NoCurrentScene))
            {
                EngineLog.Warning(LOG_TAG + refusal);
            }
            else
            {
                EngineLog.Debug(LOG_TAG + refusal);
            }
            closedCallback?.Invoke();
            return;
        }
        EngineLog.Debug(LOG_TAG + "callInterAdMC() @ 静止インステ表示します。");
        var cover = interAdMC.IsAlive() ? interAdMC : CreateInterAdMC();
        if (cover is null)
        {
            closedCallback?.Invoke();
            return;
        }
        interAdMC = cover;
        _interAdClosedCallback = closedCallback;
        _interAdType = interAdType;
        cover.Transform.SetParent(scene!.adLayer?.Transform, worldPositionStays: false);
        cover.OnClosed += OnInterAdClosed;
        cover._start(interAdType);
        MainEngine.InterAdStartCallback(false, interAdType);
    }

    /// <summary>Whether the on-screen keyboard is up (tests set it).</summary>
    internal static Func<bool> KeyboardVisible { get; set; } = static () => Application.Platform.TouchScreenKeyboardVisible;

    private const string NoCurrentScene = "callInterAdMC() @ currentScene が null なのでスキップ。";

    private string? InterAdRefusal(SceneTemplate? scene)
    {
        if (_isSinsaMode)
        {
            return "callInterAdMC() @ 審査モードなので表示しない。";
        }
        if (_rectanAd is null || !_rectanAd.IsReadyMRec())
        {
            return "callInterAdMC() @ 表示可能な広告がない";
        }
        if (KeyboardVisible())
        {
            return "callInterAdMC() @ キーボードを表示中なので表示しない。";
        }
        if (_is_disp_jishaWall)
        {
            return "callInterAdMC() @ 自社ウォール表示中なのでスキップ。";
        }
        if (_is_disp_jishaZengamen)
        {
            return "callInterAdMC() @ 自社全画面表示中なのでスキップ。";
        }
        if (_is_disp_interAdMC)
        {
            return "callInterAdMC() @ すでに静止インステ表示中なのでスキップ。";
        }
        return scene is null ? NoCurrentScene : null;
    }

    private BaseInterAdMC? CreateInterAdMC()
    {
        var copy = InstantiateTemplate(MainEngine.ResourcesBundleName, InterAdTemplateName);
        var cover = copy?.GetComponent<BaseInterAdMC>();
        if (copy is not null && cover is null)
        {
            EngineLog.Error(LOG_TAG + "the template \"" + InterAdTemplateName + "\" carries no " + nameof(BaseInterAdMC) + "; no static interstitial is shown.");
            Destroy(copy);
        }
        return cover;
    }

    private void OnInterAdClosed()
    {
        if (interAdMC is not null)
        {
            interAdMC.OnClosed -= OnInterAdClosed;
        }
        houchiChuSec = 0f;
        MainEngine.InterAdEndCallback(false, _interAdType);
        InvokeInterAdClosedCallback();
    }

    private void InvokeInterAdClosedCallback()
    {
        var callback = _interAdClosedCallback;
        _interAdClosedCallback = null;
        callback?.Invoke();
    }

    /// <summary>Closes a shown static interstitial (the 15-minute restart).</summary>
    public void CloseInterAd()
    {
        if (!_is_disp_interAdMC)
        {
            return;
        }
        EngineLog.Debug(LOG_TAG + "CloseInterAd() @ 静止インステを閉じます。");
        interAdMC!._stop();
        InvokeInterAdClosedCallback();
    }

    /// <summary>The 15-minute restart: the full-screen page may show again, and a shown cover closes.</summary>
    public void onReboot()
    {
        _zengamenDispCount = 0;
        CloseInterAd();
    }

    public void OnActiveHandler(object? sender, EventArgs e)
    {
        if (_isActive)
        {
            return;
        }
        _isActive = true;
        ProviderWaitAfterReturn();
        if (!IsPlayingVideoAd)
        {
            // A video that ended while the app was away left its sound to the return, which has resumed it.
            videoSuspendedSound = false;
        }
        ActivateAllAds();
        if (MainEngine.LastHouchiMinutes >= MainEngine.RebootMinute)
        {
            return;
        }
        if (_ignoreOneTimeInterAd)
        {
            EngineLog.Debug(LOG_TAG + "OnActiveHandler() @ プッシュ通知ダイアログ表示などを行ったので静止インステ表示はスキップする。");
            _ignoreOneTimeInterAd = false;
            return;
        }
        EngineLog.Debug(LOG_TAG + "OnActiveHandler() @ 中断復帰: " + TrueFalse(_chudanFukkiOn) + ", 全画面表示回数: " + _zengamenDispCount
            + ", 広告動画後: " + TrueFalse(_deactivateFromSystem));
        if (_chudanFukkiOn && _zengamenDispCount > 0 && !_deactivateFromSystem)
        {
            callInterAdMC(InterAdType.Chudan, null);
        }
        _deactivateFromSystem = false;
    }

    public void OnDeactiveHandler(object? sender, EventArgs e)
    {
        _isActive = false;
        DeactivateAllAds();
    }

    public void OnSceneChangeHandler(object? sender, EventArgs e) => CloseAllAdsWithJisha();

    public bool IsActive => _isActive;

    private static string TrueFalse(bool value) => value ? "True" : "False";
}
