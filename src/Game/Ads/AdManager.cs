using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads;

/// <summary>The one place that decides when and where an ad is shown. It drives the providers only through
/// <see cref="IBannerAd"/>, <see cref="IMRecAd"/> and <see cref="IVideoAd"/>, and the providers report every video's
/// course back through its Will/Did notices. Persistent; every call is on the main thread.</summary>
public sealed partial class AdManager : Singleton<AdManager>, IAdNotices
{
    public const string LOG_TAG = "[AdManager]: ";

    private bool _isActive = true;
    private bool _isSinsaMode = true;
    private string _idfa = "";
    private bool _isNeedSave;

    private bool hooked;
    private MainEngine? hookedRoot;
    private SceneController? hookedSwitcher;

    /// <summary>Whether an ad manager exists, found in the loaded scenes if not yet cached; never creates one.</summary>
    public static bool Exists => HasInstance || FindFirstObjectByType<AdManager>().IsAlive();

    /// <summary>The advertising identifier given to <see cref="Setup"/>.</summary>
    public string IDFA => _idfa;

    /// <summary>Review mode: on from construction until the manager wakes; while on, no banner, rectangle or
    /// interstitial is shown or loaded.</summary>
    public bool IsSinsaMode => _isSinsaMode;

    public bool sinsaCheck => !_isSinsaMode;

    /// <summary>Whether the "ERR-" analytics events are sent; nothing in the game switches it on.</summary>
    public bool IsEnabledSendErrorEvent { get; set; }

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        HookNotices();
        CheckSinsaMode();
        InitializeAds();
    }

    private void HookNotices()
    {
        if (hooked)
        {
            return;
        }
        hooked = true;
        if (MainEngine.Exists)
        {
            hookedRoot = MainEngine.Instance;
            hookedRoot.OnActivateHandler += OnActiveHandler;
            hookedRoot.OnDeactivateHandler += OnDeactiveHandler;
        }
        hookedSwitcher = SceneController.Instance;
        hookedSwitcher.SceneChangeHandler += OnSceneChangeHandler;
        // The share sheet's "no return interstitial next time" reaches this manager through the services seam.
        GameServices.AdNotices = this;
    }

    protected override void OnDestroy()
    {
        // Handlers go with their owner, so a root or switcher that outlives this manager never calls into it.
        if (hookedRoot is not null)
        {
            hookedRoot.OnActivateHandler -= OnActiveHandler;
            hookedRoot.OnDeactivateHandler -= OnDeactiveHandler;
        }
        if (hookedSwitcher is not null)
        {
            hookedSwitcher.SceneChangeHandler -= OnSceneChangeHandler;
        }
        if (ReferenceEquals(GameServices.AdNotices, this))
        {
            GameServices.AdNotices = UnavailableServices.Instance;
        }
        UnhookOverlays();
        hookedRoot = null;
        hookedSwitcher = null;
        hooked = false;
    }

    private void CheckSinsaMode()
    {
        EngineLog.Debug(LOG_TAG + "CheckSinsaMode() @ iOS ではないので審査モード OFF にします。");
        _isSinsaMode = false;
    }

    /// <summary>Review mode on or off (tests; the game never switches it on again).</summary>
    internal void SetReviewMode(bool on) => _isSinsaMode = on;

    /// <summary>Hands the advertising identifier and the consent answer to the three providers, once the opt-in
    /// gate has completed.</summary>
    public void Setup(string idfa, bool canRequestAds)
    {
        // The identifier is personal data: the log shows only enough of it to tell two apart.
        EngineLog.Debug(LOG_TAG + "Setup() @ IDFA: " + MaskedId(idfa) + ", CanRequestAds: " + (canRequestAds ? "True" : "False"));
        _idfa = idfa ?? "";
        _footerAd?.SetupBanner(_idfa, canRequestAds);
        _rectanAd?.SetupMRec(_idfa, canRequestAds);
        _videoAd?.SetupVideoAd(_idfa, canRequestAds);
    }

    internal static string MaskedId(string? id) => string.IsNullOrEmpty(id) || id.Length <= 4 ? id ?? "" : id[..4] + "…";

    protected override void Update()
    {
        if (_isNeedSave)
        {
            _isNeedSave = false;
            GameStore.Current?.flush();
        }
        if (!_isActive)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        RewardedAdLoadWaitingTimeoutCheck(dt);
        ProviderAnswerCheck(dt);
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButton(0) || Input.GetMouseButtonUp(0) || Input.TouchCount > 0)
        {
            houchiChuSec = 0f;
        }
        if (_useHouchiDisp && !_is_disp_interAdMC && !_isPlayingIS && !_isPlayingRV)
        {
            houchiChuSec += dt;
            if (_houchiDispSec <= houchiChuSec)
            {
                houchiChuSec = 0f;
                callInterAdMC(InterAdType.Houchi, null);
            }
        }
    }

    /// <summary>The save store flushes in the next frame, once however many values changed before it.</summary>
    private void NeedSave() => _isNeedSave = true;
}
