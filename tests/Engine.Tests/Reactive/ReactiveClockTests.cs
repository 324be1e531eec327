/*
 * Checks that R3's delays, debounces and frame operators run on the engine's clock and frames
 * instead of real time. Each test subscribes, sends values, then steps the host by hand, so an
 * exact frame or engine time can be expected. The last test covers the lifetime: the world
 * installs its time and frame providers as R3's defaults, which is why the operators here mostly
 * take no provider, and removes them when the host is disposed.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tests.Assets;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.World;
using R3;

namespace Kurunoki.Engine.Tests.Reactive;

public sealed class ReactiveClockTests : IDisposable
{
    private readonly TempWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(30, 0f)]
    [InlineData(7, 1f)]
    public void ADelayOfOneSecondFiresAfterOneSecondOfFramesNotBefore(int framesPerSecond, float timeScale)
    {
        // The row with a scale of 0 must fire on the same frame as the others, so the delay counts
        // unscaled time.
        Time.TimeScale = timeScale;
        using var value = new ReactiveProperty<int>(0);
        var heard = new List<(int Value, int Frame)>();
        // A ReactiveProperty sends its current value on subscribing; Skip(1) drops that 0 so that
        // just the 5 is delayed.
        using var subscription = value.Skip(1).Delay(TimeSpan.FromSeconds(1)).Subscribe(v => heard.Add((v, Time.FrameCount)));
        var dt = 1f / framesPerSecond;

        value.Value = 5;
        // Stops one frame short of a second: at 30 frames a second, 29 frames give nothing and the
        // 30th delivers.
        world.Host.RunFrames(framesPerSecond - 1, dt);
        Assert.Empty(heard);
        world.Host.Step(dt);

        Assert.Equal([(5, framesPerSecond)], heard);
    }

    [Fact]
    public void FrameDelaysCountEngineFrames()
    {
        var subject = new Subject<int>();
        var heard = new List<int>();
        using var subscription = subject.DelayFrame(3).Subscribe(_ => heard.Add(Time.FrameCount));
        // Stepping once first makes the sending frame differ from 0, so the result has to be a
        // difference between frames and not an absolute count.
        world.Host.Step();
        var sentAt = Time.FrameCount;

        subject.OnNext(1);
        world.Host.RunFrames(2);
        Assert.Empty(heard);
        world.Host.RunFrames(2);

        Assert.Single(heard);
        // Two frames are too few, and either the third or the fourth is accepted.
        Assert.InRange(heard[0] - sentAt, 3, 4);
    }

    [Fact]
    public void ADebounceWaitsForQuietOnTheEngineClock()
    {
        var subject = new Subject<int>();
        var heard = new List<(int Value, double At)>();
        using var subscription = subject.Debounce(TimeSpan.FromSeconds(0.5)).Subscribe(v => heard.Add((v, Time.UnscaledTime)));

        // Values 0.3 s apart, the last at 1.2 s: one notice of it at 1.7 s.
        for (var i = 1; i <= 5; i++)
        {
            subject.OnNext(i);
            world.Host.RunFrames(3, 0.1f);
        }
        // The loop ends at 1.5 s and this frame reaches 1.6 s, just 0.4 s after the last value, so
        // the debounce must still be holding it.
        world.Host.RunFrames(1, 0.1f);
        Assert.Empty(heard);
        world.Host.RunFrames(10, 0.1f);

        Assert.Single(heard);
        Assert.Equal(5, heard[0].Value);
        Assert.InRange(heard[0].At, 1.69, 1.71);
    }

    [Fact]
    public void ManyChangesInOneFrameGiveOneEndOfFrameNotice()
    {
        var subject = new Subject<int>();
        var heard = new List<(int Value, FramePhase Phase)>();
        // The operator is given the end-of-frame provider, so it keeps the latest value and
        // releases it in that phase. The phase is recorded inside the subscriber, as it would have
        // moved on by the time of the assertion.
        using var subscription = subject
            .ThrottleLastFrame(1, world.Host.World.Reactive.EndOfFrameProvider)
            .Subscribe(v => heard.Add((v, world.Host.World.Phase)));

        subject.OnNext(1);
        subject.OnNext(2);
        subject.OnNext(3);
        world.Host.RunFrames(3);

        Assert.Equal([(3, FramePhase.EndOfFrame)], heard);
    }

    [Fact]
    public void AFailingDelayedSubscriberIsLoggedAndTheFramesGoOn()
    {
        var subject = new Subject<int>();
        // The throw happens while a frame is running, so the engine has to catch and log it;
        // otherwise RunFrames would throw and the count would stop short of 10.
        using var subscription = subject.Delay(TimeSpan.FromSeconds(0.1)).Subscribe(_ => throw new InvalidOperationException("boom"));

        subject.OnNext(1);
        world.Host.RunFrames(10, 0.1f);

        Assert.True(world.Logged(LogLevel.Error, "boom"));
        Assert.Equal(10, Time.FrameCount);
    }

    [Fact]
    public void TheWorldInstallsItsSourcesAndTakesThemBackWhenItEnds()
    {
        // Held in a local so that its state can still be inspected after the host has been
        // disposed.
        var clock = world.Host.World.Reactive;
        Assert.Same(clock.TimeProvider, ObservableSystem.DefaultTimeProvider);
        Assert.Same(clock.FrameProvider, ObservableSystem.DefaultFrameProvider);
        var subject = new Subject<int>();
        var heard = 0;
        using var subscription = subject.Delay(TimeSpan.FromSeconds(1)).Subscribe(_ => heard++);
        subject.OnNext(1);
        Assert.Equal(1, clock.TimeProvider.PendingTimerCount);

        world.Host.Dispose();

        Assert.Equal(0, clock.TimeProvider.PendingTimerCount);
        Assert.NotSame(clock.TimeProvider, ObservableSystem.DefaultTimeProvider);
        Assert.NotSame(clock.FrameProvider, ObservableSystem.DefaultFrameProvider);
        // The pending timer is dropped when the world ends, not fired early.
        Assert.Equal(0, heard);
    }
}
