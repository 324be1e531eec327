using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>The crash-report SDK's start: once its dependencies are ready it raises <see cref="OnInitializeComplete"/>.</summary>
public static class MyFirebase
{
    public static event Action? OnInitializeComplete;

    public static bool IsInitialized { get; private set; }

    /// <summary>Starts the dependency check and returns; a failure is logged and the event is not raised.</summary>
    public static void Initialize()
    {
        OnlineServices.CrashReportCheck(static ready =>
        {
            if (!ready)
            {
                EngineLog.Warning("[MyFirebase]: Initialize() @ the crash-report SDK is not available.");
                return;
            }
            IsInitialized = true;
            EngineLog.Debug("[MyFirebase]: Initialize() @ ready");
            OnInitializeComplete?.Invoke();
        });
    }

    public static void Reset()
    {
        IsInitialized = false;
        OnInitializeComplete = null;
    }
}
