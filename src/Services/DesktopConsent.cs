/*
 * Simulates asking a player for ad consent, with the outcome steered by the settings. The usual
 * path is RequestInfoUpdate, then LoadForm, whose form calls back into ShowForm, and then a look
 * at CanRequestAds. All three steps answer through store.Later, so a callback may run after the
 * call returns, or inside it when the delay is zero. The player's answer lives in the saved state,
 * while the two update flags last only as long as this object.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A stand-in consent SDK: the status reads unknown until an update has succeeded in this run (unless an
/// earlier run's answer is kept), answers follow the settings after their short delay, and the player's answer on
/// the form is remembered between runs.</summary>
public sealed class DesktopConsent(DesktopOnlineStore store) : IConsentService
{
    private const string Tag = "[DesktopConsent]: ";

    private bool updated;
    private bool testGeography;

    private DesktopOnlineSettings Settings => store.Settings;

    private DesktopOnlineState State => store.State;

    /// <summary>Consent must be asked for here: by the settings, or because a test-mode update placed the device there.</summary>
    private bool ConsentRequiredHere => Settings.ConsentRequired || testGeography;

    /// <summary>
    /// A kept answer is tested first, so Obtained needs no update. It covers a refusal as well;
    /// CanRequestAds tells the two apart by ConsentGranted.
    /// </summary>
    public ConsentInfoStatus Status =>
        State.ConsentAnswered ? ConsentInfoStatus.Obtained
        : !updated ? ConsentInfoStatus.Unknown
        : ConsentRequiredHere ? ConsentInfoStatus.Required
        : ConsentInfoStatus.NotRequired;

    public bool PrivacyOptionsRequired => ConsentRequiredHere && State.ConsentAnswered;

    public bool CanRequestAds => Status switch
    {
        ConsentInfoStatus.NotRequired => true,
        ConsentInfoStatus.Obtained => State.ConsentGranted,
        _ => false,
    };

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "consent-information update requested" + (parameters.DebugGeographyConsentArea ? " in test mode (" + parameters.TestDeviceIds.Count + " test devices)" : ""));
        store.Later(() =>
        {
            if (Settings.ConsentUpdateFails)
            {
                EngineLog.Debug(Tag + "consent-information update failed (stand-in set to fail)");
                done("consent information unavailable (stand-in set to fail)");
                return;
            }
            // Set before done runs, because the callback may read Status at once. A failed update
            // leaves both flags alone, so an earlier success still counts.
            updated = true;
            testGeography = parameters.DebugGeographyConsentArea;
            EngineLog.Debug(Tag + "consent-information update: status " + Status);
            done(null);
        });
    }

    public void LoadForm(Action<IConsentForm?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "consent form load requested");
        store.Later(() =>
        {
            if (Settings.ConsentFormLoadFails)
            {
                done(null, "the consent form did not load (stand-in set to fail)");
                return;
            }
            // A missing form is not reported as an error: both arguments are null, so callers must
            // test the form as well as the message.
            done(Settings.ConsentFormMissing ? null : new DesktopConsentForm(this), null);
        });
    }

    public void Reset()
    {
        EngineLog.Debug(Tag + "stored consent reset");
        // Status returns to Unknown until the next successful update, which also replaces
        // testGeography.
        updated = false;
        State.ConsentAnswered = false;
        State.ConsentGranted = false;
        store.SaveState();
    }

    internal void ShowForm(Action<string?> dismissed)
    {
        EngineLog.Debug(Tag + "consent form shown");
        store.Later(() =>
        {
            if (Settings.ConsentFormShowFails)
            {
                EngineLog.Debug(Tag + "consent form could not be shown (stand-in set to fail)");
                dismissed("the consent form could not be shown (stand-in set to fail)");
                return;
            }
            // Stored before dismissed runs, so the caller already sees Obtained. Declining counts
            // as answered too, with ConsentGranted false.
            State.ConsentAnswered = true;
            State.ConsentGranted = Settings.ConsentFormAccepts;
            store.SaveState();
            EngineLog.Debug(Tag + "consent form answered: " + (State.ConsentGranted ? "accepted" : "declined"));
            dismissed(null);
        });
    }
}
