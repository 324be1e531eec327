using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online;

namespace Kurunoki.Services;

/// <summary>A stand-in consent SDK and permission prompts: answers follow the settings, after their short delay,
/// and the player's answers are remembered between runs.</summary>
public sealed class DesktopConsent(DesktopOnlineStore store) : IConsentService
{
    private const string Tag = "[DesktopConsent]: ";

    private DesktopOnlineSettings Settings => store.Settings;

    private DesktopOnlineState State => store.State;

    public bool ConsentSettled => !Settings.ConsentRequired || State.ConsentAnswered;

    public bool CanRequestAds => !Settings.ConsentRequired || (State.ConsentAnswered && State.ConsentGranted);

    public bool NotificationPermissionNeeded => Settings.NotificationPermissionRequired && !State.NotificationAsked;

    public bool AdvertisingIdUndetermined => Settings.AdvertisingIdUndetermined;

    public void RequestInfoUpdate(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "consent-information update requested");
        store.Later(() =>
        {
            if (Settings.ConsentUpdateFails)
            {
                EngineLog.Debug(Tag + "consent-information update failed (stand-in set to fail)");
                done("consent information unavailable (stand-in set to fail)");
                return;
            }
            EngineLog.Debug(Tag + "consent-information update: required " + Settings.ConsentRequired + ", answered " + State.ConsentAnswered);
            done(null);
        });
    }

    public void RequestNotificationPermission(Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "notification permission prompt shown");
        store.Later(() =>
        {
            State.NotificationAsked = true;
            State.NotificationAllowed = Settings.NotificationPromptAllows;
            store.SaveState();
            EngineLog.Debug(Tag + "notification permission " + (State.NotificationAllowed ? "allowed" : "denied"));
            done();
        });
    }

    public void ShowConsentForm(Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "consent form shown");
        store.Later(() =>
        {
            State.ConsentAnswered = true;
            State.ConsentGranted = Settings.ConsentFormAccepts;
            store.SaveState();
            EngineLog.Debug(Tag + "consent form answered: " + (State.ConsentGranted ? "accepted" : "declined"));
            done();
        });
    }
}
