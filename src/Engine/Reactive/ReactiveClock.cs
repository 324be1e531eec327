using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using R3;

namespace Kurunoki.Engine.Reactive;

/// <summary>One world's time and frame sources for R3. The world installs them as R3's defaults when it starts,
/// so <c>Delay</c>, <c>Debounce</c>, <c>DelayFrame</c> and friends follow the engine's clock and frames.
/// <see cref="FrameProvider"/> runs after the frame's routines; <see cref="EndOfFrameProvider"/> after drawing.</summary>
public sealed class ReactiveClock
{
    private static readonly TimeProvider OriginalTimeProvider = ObservableSystem.DefaultTimeProvider;
    private static readonly FrameProvider OriginalFrameProvider = ObservableSystem.DefaultFrameProvider;

    internal ReactiveClock(FrameClock clock)
    {
        TimeProvider = new EngineTimeProvider(clock);
        FrameProvider = new EngineFrameProvider(clock, "after routines");
        EndOfFrameProvider = new EngineFrameProvider(clock, "end of frame");
    }

    public EngineTimeProvider TimeProvider { get; }

    /// <summary>R3's default frame provider while this world runs: ticks after the frame's routines.</summary>
    public EngineFrameProvider FrameProvider { get; }

    /// <summary>Ticks once the frame has been drawn: for throttles counted at the end of a frame.</summary>
    public EngineFrameProvider EndOfFrameProvider { get; }

    /// <summary>Whether R3's defaults are this world's.</summary>
    public bool IsInstalled =>
        ReferenceEquals(ObservableSystem.DefaultTimeProvider, TimeProvider) &&
        ReferenceEquals(ObservableSystem.DefaultFrameProvider, FrameProvider);

    internal void Install()
    {
        ObservableSystem.DefaultTimeProvider = TimeProvider;
        ObservableSystem.DefaultFrameProvider = FrameProvider;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => EngineLog.Exception(e, "A reactive subscription failed"));
    }

    internal void Tick()
    {
        TimeProvider.Tick();
        FrameProvider.Tick();
    }

    internal void EndOfFrame() => EndOfFrameProvider.Tick();

    /// <summary>Drops pending timers and frame work; R3 falls back to its own sources if this world's were installed.</summary>
    internal void Shutdown()
    {
        TimeProvider.Clear();
        FrameProvider.Clear();
        EndOfFrameProvider.Clear();
        if (IsInstalled)
        {
            ObservableSystem.DefaultTimeProvider = OriginalTimeProvider;
            ObservableSystem.DefaultFrameProvider = OriginalFrameProvider;
        }
    }
}
