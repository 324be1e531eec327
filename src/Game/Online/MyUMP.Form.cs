/*
 * Runs the consent form through two chained callbacks, load and then show. ShowConsentForm returns
 * no result: the opt-in gate's consent step polls its two flags every frame, so each path through
 * the callbacks must set one of them or that wait never ends.
 */
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

public sealed partial class MyUMP
{
    /// <summary>Loads and shows the consent form; an error-free dismissal sets <see cref="IsConsentCompleted"/>,
    /// a form that cannot be loaded or shown sets <see cref="IsConsentFormFailed"/>.</summary>
    public void ShowConsentForm()
    {
        // Cleared before loading, because a failure left from an earlier call would end the
        // caller's wait at once.
        IsConsentFormFailed = false;
        Consent.LoadForm((form, loadError) =>
        {
            if (loadError is not null)
            {
                EngineLog.Error(string.Format(Invariant, "{0} OnConsentInfoUpdated() @ 同意フォームのロードに失敗した。FormError: {1}", LOG_TAG, loadError));
                IsConsentFormFailed = true;
                return;
            }
            // With neither error nor form there is nothing to show, so no later callback could set
            // a flag; it counts as a failure.
            if (form is null)
            {
                EngineLog.Error(LOG_TAG + " OnConsentInfoUpdated() @ 同意フォームが取得できなかった。");
                IsConsentFormFailed = true;
                return;
            }
            form.Show(showError =>
            {
                if (showError is not null)
                {
                    EngineLog.Error(string.Format(Invariant, "{0} OnConsentInfoUpdated() @ 同意フォームの表示に失敗した。FormError: {1}", LOG_TAG, showError));
                    IsConsentFormFailed = true;
                    return;
                }
                // Records only that the form closed without error, not what the player chose;
                // IsConsentObtained reads the resulting status.
                IsConsentCompleted = true;
            });
        });
    }

    /// <summary>Loads and shows the form; its errors are only logged and nothing is set.</summary>
    public void LoadAndShowConsentForm()
    {
        EngineLog.Debug(LOG_TAG + " LoadAndShowConsentForm()");
        Consent.LoadForm((form, loadError) =>
        {
            if (loadError is not null)
            {
                EngineLog.Error(string.Format(Invariant, "{0} LoadAndShowConsentForm() @ ConsentForm Load Error: {1}", LOG_TAG, loadError));
                return;
            }
            // A missing form is skipped here without a log line.
            form?.Show(showError =>
            {
                if (showError is not null)
                {
                    EngineLog.Error(string.Format(Invariant, "{0} LoadAndShowConsentForm() @ ConsentForm Show Error: {1}", LOG_TAG, showError));
                }
            });
        });
    }
}
