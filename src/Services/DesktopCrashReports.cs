using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Services;

/// <summary>A stand-in crash-report SDK: its dependency check answers after the short delay, ready unless the
/// settings make it fail.</summary>
public sealed class DesktopCrashReports(DesktopOnlineStore store)
{
    private const string Tag = "[DesktopCrashReports]: ";

    public bool IsReady { get; private set; }

    public void CheckDependencies(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "dependency check requested");
        store.Later(() =>
        {
            IsReady = !store.Settings.CrashReportsFail;
            EngineLog.Debug(Tag + (IsReady ? "dependencies available" : "dependencies unavailable (stand-in set to fail)"));
            done(IsReady);
        });
    }
}
