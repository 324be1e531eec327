using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>The opt-in gate (notification permission, consent, advertising identifier) as scene changes wait on it.</summary>
public static class MyOptIn
{
    public static bool IsCompletedOptIn { get; private set; }

    public static string IDFA { get; private set; } = "";

    public static event Action? OnOptInCompleted;

    /// <summary>Settles what needs no prompt; on the desktop nothing needs one, so the gate completes here.</summary>
    public static void Initialize()
    {
        Log.Debug("[MyOptIn]: Initialize()");
        Complete("");
    }

    /// <summary>Starts the prompts that are still needed.</summary>
    public static void Call() => Log.Debug("[MyOptIn]: Call()");

    internal static void Complete(string idfa)
    {
        IDFA = idfa;
        if (IsCompletedOptIn)
        {
            return;
        }
        IsCompletedOptIn = true;
        OnOptInCompleted?.Invoke();
    }

    /// <summary>Back to the state before start-up; for a fresh run in the same process.</summary>
    public static void Reset()
    {
        IsCompletedOptIn = false;
        IDFA = "";
        OnOptInCompleted = null;
    }

    /// <summary>Marks the gate as pending or done without prompts; for tests and stand-ins.</summary>
    public static void SetCompleted(bool completed)
    {
        if (completed)
        {
            Complete(IDFA);
        }
        else
        {
            IsCompletedOptIn = false;
        }
    }
}
