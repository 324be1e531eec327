using R3;

namespace Kurunoki.Services;

/// <summary>Delayed answers on the engine's clock: they arrive in a later frame, on the game thread.</summary>
internal static class EngineSchedule
{
    public static void After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Take(1).Subscribe(action, static (_, a) => a());
    }
}
