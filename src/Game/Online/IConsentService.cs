namespace Kurunoki.Game.Online;

/// <summary>The consent SDK and the platform's permission prompts that the opt-in gate drives.</summary>
public interface IConsentService
{
    /// <summary>Asks for a consent-information update; <paramref name="done"/> gets null, or the error text.</summary>
    void RequestInfoUpdate(Action<string?> done);

    /// <summary>Consent is obtained, or not required where the player is.</summary>
    bool ConsentSettled { get; }

    bool CanRequestAds { get; }

    /// <summary>A notification permission still has to be asked for.</summary>
    bool NotificationPermissionNeeded { get; }

    /// <summary>The advertising-identifier authorisation has not been answered yet.</summary>
    bool AdvertisingIdUndetermined { get; }

    void RequestNotificationPermission(Action done);

    void ShowConsentForm(Action done);
}
