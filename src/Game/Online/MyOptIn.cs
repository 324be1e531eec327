using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Online;

/// <summary>The opt-in gate: notification permission, consent and the advertising identifier.</summary>
public static class MyOptIn
{
    private static bool notificationSettled;
    private static bool consentSettled;
    private static bool held;
    private static bool prompting;

    /// <summary>The advertising identifier; null until fetched ("" when the platform could not give one).</summary>
    public static string? IDFA { get; private set; }

    public static event Action? OnOptInCompleted;

    public static bool IsCompletedOptIn => !held && IDFA is not null && notificationSettled && consentSettled;

    /// <summary>Asks for a consent update, then settles what needs no prompt and fetches the identifier.</summary>
    public static void Initialize()
    {
        EngineLog.Debug("[MyOptIn]: Initialize()");
        OnlineServices.Consent.RequestInfoUpdate(static error =>
        {
            if (error is not null)
            {
                EngineLog.Warning("[MyOptIn]: Initialize() @ consent update failed: " + error);
                return;
            }
            var consent = OnlineServices.Consent;
            consentSettled |= consent.ConsentSettled;
            notificationSettled |= !consent.NotificationPermissionNeeded;
            if (!consent.AdvertisingIdUndetermined)
            {
                FetchIdfa();
                RaiseIfComplete();
            }
        });
    }

    /// <summary>Starts the prompts still needed: notification permission, identifier, consent form.</summary>
    public static void Call()
    {
        EngineLog.Debug("[MyOptIn]: Call()");
        if (IsCompletedOptIn || held || prompting)
        {
            return;
        }
        prompting = true;
        var consent = OnlineServices.Consent;
        NotificationStep(consent, () =>
        {
            if (IDFA is null)
            {
                FetchIdfa();
            }
            ConsentStep(consent, () =>
            {
                prompting = false;
                RaiseIfComplete();
            });
        });
    }

    private static void NotificationStep(IConsentService consent, Action next)
    {
        if (notificationSettled || !consent.NotificationPermissionNeeded)
        {
            notificationSettled = true;
            next();
            return;
        }
        consent.RequestNotificationPermission(() =>
        {
            notificationSettled = true;
            next();
        });
    }

    private static void ConsentStep(IConsentService consent, Action next)
    {
        if (consentSettled || consent.ConsentSettled || IDFA is null)
        {
            consentSettled |= consent.ConsentSettled;
            next();
            return;
        }
        consent.ShowConsentForm(() =>
        {
            consentSettled = true;
            next();
        });
    }

    // A failed fetch counts as an answer (""), so the gate never waits on it for ever.
    private static void FetchIdfa()
    {
        try
        {
            IDFA = GameServices.AdvertisingId.GetAdvertisingId() ?? "";
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or IOException)
        {
            EngineLog.Warning("[MyOptIn]: the advertising identifier could not be fetched: " + e.Message);
            IDFA = "";
        }
    }

    private static void RaiseIfComplete()
    {
        if (IsCompletedOptIn)
        {
            OnOptInCompleted?.Invoke();
        }
    }

    /// <summary>Back to the state before start-up; for a fresh run in the same process.</summary>
    public static void Reset()
    {
        notificationSettled = false;
        consentSettled = false;
        held = false;
        prompting = false;
        IDFA = null;
        OnOptInCompleted = null;
    }

    /// <summary>Holds the gate pending, whatever the prompts answer, or settles every step at once (tests and
    /// stand-ins). Settling raises the completion like the prompts would.</summary>
    public static void SetCompleted(bool completed)
    {
        held = !completed;
        if (!completed)
        {
            return;
        }
        var was = IsCompletedOptIn;
        notificationSettled = true;
        consentSettled = true;
        IDFA ??= "";
        if (!was)
        {
            RaiseIfComplete();
        }
    }
}
