namespace Kurunoki.Game.Online.Sdk;

/// <summary>The consent SDK: the consent-information update, its status and the consent form.</summary>
public interface IConsentService
{
    /// <summary>Unknown until an update has succeeded in this run, unless an earlier run's answer is kept.</summary>
    ConsentInfoStatus Status { get; }

    bool PrivacyOptionsRequired { get; }

    bool CanRequestAds { get; }

    /// <summary>Asks for a consent-information update; <paramref name="done"/> gets null, or the error text.</summary>
    void RequestInfoUpdate(ConsentRequestParameters parameters, Action<string?> done);

    /// <summary>Loads the consent form; <paramref name="done"/> gets the form, or none with the error text (none
    /// without an error when there is no form to show).</summary>
    void LoadForm(Action<IConsentForm?, string?> done);

    /// <summary>Forgets the stored consent.</summary>
    void Reset();
}
