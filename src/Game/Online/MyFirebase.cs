using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>Starts the cloud SDK once at start-up: once its dependencies are available it gets the install
/// identifier, reports uncaught errors as fatal and tells its subscribers it is ready.</summary>
public sealed partial class MyFirebase : Singleton<MyFirebase>
{
    public const string LOG_TAG = "[Firebase]:";

    private const string NotReady = "初期化が完了していない。";

    /// <summary>The SDK reported its dependencies available; set only after <see cref="OnInitializeComplete"/>.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Raised once, when the SDK is ready; its subscribers still read <see cref="IsInitialized"/> false.</summary>
    public event Action? OnInitializeComplete;

    private static ICloudService Cloud => OnlineServices.Cloud;

    protected override void Awake() => KeepAsInstance();

    /// <summary>Starts the dependency check and returns; a failure is logged, raises nothing and is not retried.</summary>
    public void Initialize() => Cloud.CheckAndFixDependencies(OnDependenciesChecked);

    private void OnDependenciesChecked(CloudDependencyStatus status)
    {
        if (status != CloudDependencyStatus.Available)
        {
            EngineLog.Error(string.Format(Invariant, "{0} Initialize() @ 初期化失敗。dependencies: {1}", LOG_TAG, status));
            return;
        }
        EngineLog.Debug(LOG_TAG + " Initialize() @ 初期化完了。");
        if (GameStore.Current is null)
        {
            EngineLog.Warning(LOG_TAG + " Initialize() @ no save store is open; the SDK gets no install identifier.");
        }
        else
        {
            var guid = SysUtil.GetGuid();
            Cloud.SetAnalyticsUserId(guid);
            Cloud.SetCrashUserId(guid);
        }
        Cloud.ReportUncaughtErrorsAsFatal();
        OnInitializeComplete?.Invoke();
        IsInitialized = true;
    }

    public void CrashlyticsSetParam(string key, string value)
    {
        EngineLog.Debug(LOG_TAG + " CrashlyticsSetParam() @ key: " + key + ", value: " + value);
        if (!IsInitialized)
        {
            EngineLog.Debug(LOG_TAG + " CrashlyticsSetParam() @ " + NotReady);
            return;
        }
        Cloud.SetCustomKey(key, value);
    }

    public void CrashlyticsSetLog(string message)
    {
        EngineLog.Debug(LOG_TAG + " CrashlyticsSetLog() @ message: " + message);
        if (!IsInitialized)
        {
            EngineLog.Debug(LOG_TAG + " CrashlyticsSetLog() @ " + NotReady);
            return;
        }
        Cloud.Log(message);
    }

    public void CrashlyticsLogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        EngineLog.Debug(LOG_TAG + " CrashlyticsLogException() @ message: " + exception.Message);
        if (!IsInitialized)
        {
            EngineLog.Debug(LOG_TAG + " CrashlyticsLogException() @ " + NotReady);
            return;
        }
        Cloud.RecordException(exception);
    }

    private static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;
}
