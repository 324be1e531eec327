namespace Kurunoki.Game.Online;

/// <summary>A platform where nothing needs asking: consent is not required, no permission prompt is due and the
/// identifier's authorisation is known; every answer comes at once.</summary>
public sealed class NoPromptConsent : IConsentService
{
    public static readonly NoPromptConsent Instance = new();

    public bool ConsentSettled => true;

    public bool CanRequestAds => true;

    public bool NotificationPermissionNeeded => false;

    public bool AdvertisingIdUndetermined => false;

    public void RequestInfoUpdate(Action<string?> done) => done(null);

    public void RequestNotificationPermission(Action done) => done();

    public void ShowConsentForm(Action done) => done();
}
