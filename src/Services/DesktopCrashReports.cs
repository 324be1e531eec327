using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A stand-in cloud SDK: its dependency check answers after the short delay, available unless the settings
/// make it fail; what it is told (user identifiers shortened, events, keys, logs, errors) goes to the log.</summary>
public sealed class DesktopCrashReports(DesktopOnlineStore store) : ICloudService
{
    private const string Tag = "[DesktopCrashReports]: ";

    private static int fatalHookInstalled;

    public bool IsReady { get; private set; }

    public void CheckAndFixDependencies(Action<CloudDependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "dependency check requested");
        store.Later(() =>
        {
            IsReady = !store.Settings.CrashReportsFail;
            EngineLog.Debug(Tag + (IsReady ? "dependencies available" : "dependencies unavailable (stand-in set to fail)"));
            done(IsReady ? CloudDependencyStatus.Available : CloudDependencyStatus.Unavailable);
        });
    }

    public void SetAnalyticsUserId(string userId) => EngineLog.Debug(Tag + "analytics user " + LogText.Shorten(userId));

    public void SetCrashUserId(string userId) => EngineLog.Debug(Tag + "crash-report user " + LogText.Shorten(userId));

    public void LogEvent(string name, IReadOnlyList<CloudEventParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        EngineLog.Debug(Tag + "event " + name + " (" + string.Join(", ", parameters) + ")");
    }

    /// <summary>Hooks the process's uncaught errors once, whatever the number of stand-ins made.</summary>
    public void ReportUncaughtErrorsAsFatal()
    {
        if (Interlocked.Exchange(ref fatalHookInstalled, 1) == 0)
        {
            AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
                EngineLog.Error(Tag + "fatal crash report: " + (e.ExceptionObject as Exception)?.Message);
        }
        EngineLog.Debug(Tag + "uncaught errors are reported as fatal");
    }

    public void SetCustomKey(string key, string value) => EngineLog.Debug(Tag + "custom key " + key + " = " + value);

    public void Log(string message) => EngineLog.Debug(Tag + "log: " + message);

    public void RecordException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        EngineLog.Debug(Tag + "non-fatal report: " + exception.GetType().Name + ": " + exception.Message);
    }
}
