using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.Online;

public sealed partial class MyOptIn
{
    // Each step waits for the one before; every wait here ends: the permission prompt and the consent form end with
    // the player's answer or an error, and the identifier facade always calls back once.
    private IEnumerator PromptSequence()
    {
        yield return NotificationPermissionStep();
        yield return IdentifierStep();
        yield return ConsentStep();
        prompting = false;
        OptInComplete();
    }

    private IEnumerator IdentifierThenComplete()
    {
        yield return IdentifierStep();
        OptInComplete();
    }

    private IEnumerator NotificationPermissionStep()
    {
        EngineLog.Debug(LOG_TAG + " RequestPushNotificationAuthorization() @ 通知権限要求");
        if (_isPushNotificationAuthorized || !MyPushNotifications.Instance.IsAuthorisationRequired())
        {
            EngineLog.Debug(LOG_TAG + " RequestPushNotificationAuthorization() @ スキップ");
            _isPushNotificationAuthorized = true;
            yield break;
        }
        var request = OnlineServices.Notifications.RequestPermission();
        while (request.Status == NotificationPermissionStatus.RequestPending)
        {
            yield return null;
        }
        // The step records that the question was answered, not the answer.
        _isPushNotificationAuthorized = true;
        EngineLog.Debug(string.Format(CultureInfo.InvariantCulture, "{0} RequestPushNotificationAuthorization() @ 完了 => Status: {1}", LOG_TAG, request.Status));
    }

    private IEnumerator IdentifierStep()
    {
        EngineLog.Debug(LOG_TAG + " RequestAdvertisingId() @ IDFA 取得要求");
        if (IDFA is not null)
        {
            yield break;
        }
        AdvertisingIdentifier.RequestAdvertisingId(id => IDFA ??= id ?? "");
        while (IDFA is null)
        {
            yield return null;
        }
    }

    private IEnumerator ConsentStep()
    {
        EngineLog.Debug(LOG_TAG + " RequestUMPAuthorization() @ UMP要求");
        var ump = MyUMP.Instance;
        if (!_isUmpAuthorized && !ump.IsConsentObtained() && IDFA is not null)
        {
            ump.ShowConsentForm();
            while (!ump.IsConsentCompleted && !ump.IsConsentFormFailed)
            {
                yield return null;
            }
            if (ump.IsConsentFormFailed)
            {
                // A form that cannot be shown would hold every later scene change; the step settles, and ads
                // follow whatever the consent SDK allows without the answer.
                EngineLog.Warning(LOG_TAG + " RequestUMPAuthorization() @ the consent form could not be shown; the step is settled without it.");
            }
        }
        _isUmpAuthorized = true;
    }
}
