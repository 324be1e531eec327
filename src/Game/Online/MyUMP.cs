using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>The consent wrapper: the consent-information update, the consent status and the consent form.</summary>
public sealed partial class MyUMP : Singleton<MyUMP>
{
    public const string LOG_TAG = "[MyUMP]:";

    private const string UnknownStatusWarning = "同意ステータスが Unknown でした。セットアップが未完了の可能性があります。";

    private readonly List<string> _testDeviceIds = [];
    private Action? _consentInfoUpdatedCallback;

    /// <summary>The consent form shown by <see cref="ShowConsentForm"/> was dismissed without error.</summary>
    public bool IsConsentCompleted { get; private set; }

    /// <summary>The consent form shown last could not be loaded or shown; the gate then stops waiting for it.</summary>
    public bool IsConsentFormFailed { get; private set; }

    private static IConsentService Consent => OnlineServices.Consent;

    protected override void Awake() => KeepAsInstance();

    /// <summary>Asks for a consent-information update; <paramref name="completionCallback"/> runs after a successful
    /// one only (a failed update is logged and calls nothing).</summary>
    public void RequestConsentInfoUpdate(Action completionCallback)
    {
        _consentInfoUpdatedCallback = completionCallback;
        var parameters = ConsentRequestParameters.Default;
        if (_testDeviceIds.Count > 0)
        {
            EngineLog.Warning(LOG_TAG + " RequestConsentInfoUpdate() @ テストモードで実行中");
            Consent.Reset();
            parameters = new ConsentRequestParameters(true, [.. _testDeviceIds]);
        }
        Consent.RequestInfoUpdate(parameters, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            EngineLog.Error(string.Format(Invariant, "{0} OnConsentInfoUpdated() @ consentError: {1}", LOG_TAG, error));
            return;
        }
        EngineLog.Debug(LOG_TAG + " OnConsentInfoUpdated() @ 同意情報の更新完了。ConsentStatus: " + ConsentStatus());
        _consentInfoUpdatedCallback?.Invoke();
    }

    /// <summary>Consent is not required or has been obtained.</summary>
    public bool IsConsentObtained()
    {
        var status = Consent.Status;
        if (status == ConsentInfoStatus.Unknown)
        {
            EngineLog.Warning(LOG_TAG + " isConsentObtained() @ " + UnknownStatusWarning);
            return false;
        }
        return status is ConsentInfoStatus.NotRequired or ConsentInfoStatus.Obtained;
    }

    public bool IsConsentRequired()
    {
        var status = Consent.Status;
        if (status == ConsentInfoStatus.Unknown)
        {
            EngineLog.Warning(LOG_TAG + " isConsentRequired() @ " + UnknownStatusWarning);
            return false;
        }
        return status == ConsentInfoStatus.Required;
    }

    public bool IsPrivacyOptionsRequired() => Consent.PrivacyOptionsRequired;

    public string ConsentStatus() => Consent.Status.ToString();

    public bool CanRequestAds() => Consent.CanRequestAds;

    public void ResetConsentInformation()
    {
        EngineLog.Debug(LOG_TAG + " ResetConsentInformation()");
        Consent.Reset();
    }

    public void SetTestDeviceIds(List<string> hashIds)
    {
        ArgumentNullException.ThrowIfNull(hashIds);
        _testDeviceIds.Clear();
        _testDeviceIds.AddRange(hashIds);
    }

    private static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;
}
