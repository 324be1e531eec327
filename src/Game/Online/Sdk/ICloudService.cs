namespace Kurunoki.Game.Online.Sdk;

/// <summary>The cloud SDK's start and its product analytics and crash reports.</summary>
public interface ICloudService
{
    /// <summary>Checks (and fixes where it can) the SDK's dependencies; <paramref name="done"/> runs on the game thread.</summary>
    void CheckAndFixDependencies(Action<CloudDependencyStatus> done);

    void SetAnalyticsUserId(string userId);

    void LogEvent(string name, IReadOnlyList<CloudEventParameter> parameters);

    void SetCrashUserId(string userId);

    /// <summary>From now on an uncaught error is reported as a fatal crash.</summary>
    void ReportUncaughtErrorsAsFatal();

    void SetCustomKey(string key, string value);

    void Log(string message);

    void RecordException(Exception exception);
}
