namespace Kurunoki.Game.Online.Sdk;

/// <summary>A platform where nothing needs asking: consent is not required and every answer comes at once.</summary>
public sealed class NoPromptConsent : IConsentService
{
    public static readonly NoPromptConsent Instance = new();

    public ConsentInfoStatus Status => ConsentInfoStatus.NotRequired;

    public bool PrivacyOptionsRequired => false;

    public bool CanRequestAds => true;

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(null);
    }

    public void LoadForm(Action<IConsentForm?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(null, null);
    }

    public void Reset()
    {
    }
}
