/*
 * Gives game code read access to the current world's clock, plus control of its time scale; the
 * world is looked up on each access.
 */
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Timing;

/// <summary>The current world's clock, for game code.</summary>
public static class Time
{
    private static FrameClock Clock => EngineWorld.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)Clock.Time;

    /// <summary>
    /// The clock adds up in double; the float returned here gets coarser as the total grows.
    /// </summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
