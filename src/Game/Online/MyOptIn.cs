using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Util;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.Online;

/// <summary>The opt-in gate: the notification permission, the advertising identifier and the consent, each
/// asked for only where the platform still needs a prompt; complete once all three are settled.</summary>
public sealed partial class MyOptIn : Singleton<MyOptIn>
{
    public const string LOG_TAG = "[MyOptIn]:";

    private bool _isPushNotificationAuthorized;
    private bool _isUmpAuthorized;
    private bool completionRaised;
    private bool prompting;
    private bool held;

    /// <summary>Raised once, when all three steps are settled.</summary>
    public event Action? OnOptInCompleted;

    /// <summary>The advertising identifier; null until fetched, "" when the platform gave none.</summary>
    public string? IDFA { get; private set; }

    public bool IsCompletedOptIn => !held && IDFA is not null && _isPushNotificationAuthorized && _isUmpAuthorized;

    protected override void Awake() => KeepAsInstance();

    /// <summary>Asks for a consent-information update and, once it has succeeded, settles what needs no prompt.</summary>
    public void Initialize()
    {
        EngineLog.Debug(LOG_TAG + " Initialize()");
        MyUMP.Instance.RequestConsentInfoUpdate(CheckRequiredOptIn);
    }

    /// <summary>Starts the prompts still needed, unless the gate is complete or they already run.</summary>
    public void Call()
    {
        EngineLog.Debug(LOG_TAG + " Call()");
        if (IsCompletedOptIn || prompting)
        {
            return;
        }
        prompting = true;
        StartCoroutine(PromptSequence());
    }

    public bool IsRequiredOptInIDFA() => AdvertisingIdentifier.GetAuthorisationStatus() == AdvertisingIdentifierAuthorisationStatus.NotDetermined;

    private void CheckRequiredOptIn()
    {
        EngineLog.Debug(LOG_TAG + " CheckRequiredOptIn()");
        if (MyUMP.Instance.IsConsentObtained())
        {
            _isUmpAuthorized = true;
        }
        if (!MyPushNotifications.Instance.IsAuthorisationRequired())
        {
            _isPushNotificationAuthorized = true;
        }
        if (!IsRequiredOptInIDFA())
        {
            StartCoroutine(IdentifierThenComplete());
        }
    }

    // Both the start-up check and the prompts end with this test; the completion is raised only once, so the ads
    // are set up and attribution connected once however the two overlap.
    private void OptInComplete()
    {
        if (!IsCompletedOptIn || completionRaised)
        {
            return;
        }
        completionRaised = true;
        OnOptInCompleted?.Invoke();
    }

    /// <summary>Holds the gate pending whatever the steps answer, or settles every step at once (tests and
    /// stand-ins); settling runs the completion test like the steps would.</summary>
    public void SetCompleted(bool completed)
    {
        held = !completed;
        if (!completed)
        {
            return;
        }
        _isPushNotificationAuthorized = true;
        _isUmpAuthorized = true;
        IDFA ??= "";
        OptInComplete();
    }
}
