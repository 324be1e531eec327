/*
 * Stands in for the cloud SDK by answering the dependency check on demand and writing down each
 * call as text. Events go to a list of their own, so that their parameters can be checked one by
 * one.
 */
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Game.Tests.Online.Fakes;

/// <summary>A cloud SDK that answers its dependency check as set and records everything it is told.</summary>
public sealed class FakeCloud : ICloudService
{
    /// <summary>
    /// Set only by a held check and kept after release, so a second release answers again.
    /// </summary>
    private Action<CloudDependencyStatus>? heldCheck;

    public CloudDependencyStatus Answer { get; set; } = CloudDependencyStatus.Available;

    /// <summary>The check's answer waits for <see cref="ReleaseCheck"/>, as an SDK's answer comes later.</summary>
    public bool HoldCheck { get; set; }

    /// <summary>
    /// One list for all kinds of call, so a test can check their order too.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<(string Name, IReadOnlyList<CloudEventParameter> Parameters)> Events { get; } = [];

    public void CheckAndFixDependencies(Action<CloudDependencyStatus> done)
    {
        if (HoldCheck)
        {
            heldCheck = done;
            return;
        }
        // Without a hold, the answer arrives before this method returns.
        done(Answer);
    }

    /// <summary>
    /// Passes on Answer as it is now, not as it was when the check began.
    /// </summary>
    public void ReleaseCheck() => (heldCheck ?? throw new InvalidOperationException("No check is held.")).Invoke(Answer);

    public void SetAnalyticsUserId(string userId) => Calls.Add("analytics user " + userId);

    public void LogEvent(string name, IReadOnlyList<CloudEventParameter> parameters) => Events.Add((name, parameters));

    public void SetCrashUserId(string userId) => Calls.Add("crash user " + userId);

    public void ReportUncaughtErrorsAsFatal() => Calls.Add("fatal");

    public void SetCustomKey(string key, string value) => Calls.Add("key " + key + "=" + value);

    public void Log(string message) => Calls.Add("log " + message);

    public void RecordException(Exception exception) => Calls.Add("exception " + exception.Message);
}
