/*
 * Plays the consent SDK for tests, with one object acting as both the service and the form it
 * hands out. A test sets the outcomes, then the code under test asks for an update, loads the form
 * and shows it. Callbacks run inside the call that brought them, except a dismissal held by
 * HoldForm, which waits for AnswerForm. Status changes on an update without error, a dismissal
 * without error, or Reset.
 */
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Game.Tests.Online.Fakes;

/// <summary>A consent SDK that answers at once as the test sets it up and counts what it was asked.</summary>
public sealed class FakeConsent : IConsentService, IConsentForm
{
    /// <summary>The status a successful update reports; before one it reads unknown.</summary>
    public ConsentInfoStatus StatusAfterUpdate { get; set; } = ConsentInfoStatus.NotRequired;

    public string? UpdateError { get; set; }

    public string? FormLoadError { get; set; }

    public bool NoForm { get; set; }

    public string? FormShowError { get; set; }

    /// <summary>The form's dismissal is held until <see cref="AnswerForm"/> when set.</summary>
    public bool HoldForm { get; set; }

    public ConsentInfoStatus Status { get; private set; } = ConsentInfoStatus.Unknown;

    public bool PrivacyOptionsRequired => false;

    public bool CanRequestAds => Status is ConsentInfoStatus.NotRequired or ConsentInfoStatus.Obtained;

    public List<ConsentRequestParameters> Updates { get; } = [];

    public int FormsShown { get; private set; }

    public int Resets { get; private set; }

    private Action<string?>? heldDismissal;

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<string?> done)
    {
        Updates.Add(parameters);
        if (UpdateError is null)
        {
            Status = StatusAfterUpdate;
        }
        done(UpdateError);
    }

    /// <summary>
    /// Gives the form with no error, no form with the load error, or, with NoForm alone, null for
    /// both.
    /// </summary>
    public void LoadForm(Action<IConsentForm?, string?> done) =>
        done(FormLoadError is null && !NoForm ? this : null, FormLoadError);

    public void Show(Action<string?> dismissed)
    {
        FormsShown++;
        if (HoldForm)
        {
            heldDismissal = dismissed;
            return;
        }
        Dismiss(dismissed);
    }

    public void AnswerForm()
    {
        // Throws when no dismissal is held, so a second answer to the same form fails the test.
        var dismissed = heldDismissal ?? throw new InvalidOperationException("No form is shown.");
        // Cleared before the callback runs, so a callback that shows the form again can have its
        // new dismissal held.
        heldDismissal = null;
        Dismiss(dismissed);
    }

    public void Reset()
    {
        Resets++;
        Status = ConsentInfoStatus.Unknown;
    }

    private void Dismiss(Action<string?> dismissed)
    {
        if (FormShowError is null)
        {
            // Set before the callback, which therefore already reads Obtained and CanRequestAds as
            // true.
            Status = ConsentInfoStatus.Obtained;
        }
        dismissed(FormShowError);
    }
}
