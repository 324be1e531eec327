namespace Kurunoki.Game.Online.Sdk;

/// <summary>A platform without the cloud, messaging, local-notification or attribution SDKs: the dependency check
/// answers available at once, nothing is asked for, channels and connections go nowhere and no token comes.</summary>
public sealed class NoOnlineSdk : IPushService, IAttributionService, IAttributionInstance, ILocalNotifications, ICloudService, INotificationPermissionRequest
{
    public static readonly NoOnlineSdk Instance = new();

    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    // Nothing to ask for: the permission step needs no prompt.
    public NotificationPermissionStatus PermissionStatus => NotificationPermissionStatus.Allowed;

    public NotificationPermissionStatus Status => NotificationPermissionStatus.Allowed;

    public void FetchToken(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(null);
    }

    public IAttributionInstance GetInstance(string apiKey) => this;

    public void SetAppStoreType(AttributionStoreType store)
    {
    }

    public void Connect()
    {
    }

    public INotificationPermissionRequest RequestPermission() => this;

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void CheckAndFixDependencies(Action<CloudDependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(CloudDependencyStatus.Available);
    }

    public void SetAnalyticsUserId(string userId)
    {
    }

    public void LogEvent(string name, IReadOnlyList<CloudEventParameter> parameters)
    {
    }

    public void SetCrashUserId(string userId)
    {
    }

    public void ReportUncaughtErrorsAsFatal()
    {
    }

    public void SetCustomKey(string key, string value)
    {
    }

    public void Log(string message)
    {
    }

    public void RecordException(Exception exception)
    {
    }
}
