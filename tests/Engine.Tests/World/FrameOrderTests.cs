/*
 * Steps a headless engine host by hand and checks what a single frame does: the order of its
 * phases, the effect of the time scale, the cap on a very long step, and delivery of callbacks
 * posted from another thread. Every test works on the `host` field; xUnit builds a new instance of
 * the class per test, so each starts from a fresh host that Dispose tears down.
 */
using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.World;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Probe : Behaviour
    {
        public readonly List<string> Events = [];

        protected override void Update() => Events.Add("update");

        protected override void LateUpdate() => Events.Add("late:" + Transform.LocalPosition.X.ToString("0", System.Globalization.CultureInfo.InvariantCulture));

        public IEnumerator Routine()
        {
            while (true)
            {
                // Yielding before recording means "routine" appears only once a frame has resumed
                // the routine, not when it is started.
                yield return null;
                Events.Add("routine");
            }
        }
    }

    [Fact]
    public void AFrameRunsUpdatesThenRoutinesThenTweensThenLateUpdates()
    {
        var probe = new GameObject("p").AddComponent<Probe>();
        host.Step();
        probe.StartCoroutine(probe.Routine());
        // Linear, 30 units in 1 s: the 0.2 s step below brings X to 6, hence "late:6".
        probe.Transform.TweenLocalPositionX(30, 1f).SetEase(Ease.Linear);
        // Drops what the first step recorded, so only the second frame is compared.
        probe.Events.Clear();
        host.Step(0.2f);
        // The late update already sees the tween's value of this frame.
        Assert.Equal(["update", "routine", "late:6"], probe.Events);
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZeroAndUnscaledOnesGoOn()
    {
        var scaled = new GameObject("s");
        var unscaled = new GameObject("u");
        scaled.Transform.TweenLocalPositionX(10, 1f).SetEase(Ease.Linear);
        unscaled.Transform.TweenLocalPositionX(10, 1f).SetEase(Ease.Linear).SetUnscaled();
        Time.TimeScale = 0f;
        host.RunFrames(15, 1f / 30f);
        // 15 frames of 1/30 s make 0.5 s: half of 10 for the unscaled tween, nothing for the
        // scaled one.
        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
        Assert.Equal(5f, unscaled.Transform.LocalPosition.X, 3);
        Time.TimeScale = 1f;
        host.RunFrames(30, 1f / 30f);
        Assert.Equal(new Vector3(10, 0, 0), scaled.Transform.LocalPosition);
    }

    [Fact]
    public void ALongStallIsClampedSoTheGameDoesNotJump()
    {
        var mover = new GameObject("m");
        mover.Transform.TweenLocalPositionX(100, 10f).SetEase(Ease.Linear);
        host.Step(60f);
        // The tween covers 10 units per second but advances only by MaxDelta, while the realtime
        // clock counts all 60 s.
        Assert.Equal(100f * FrameClock.MaxDelta / 10f, mover.Transform.LocalPosition.X, 3);
        Assert.Equal(60.0, host.World.Clock.RealtimeSinceStartup, 3);
    }

    [Fact]
    public void CallbacksPostedFromAnotherThreadRunOnTheGameThreadInTheNextFrame()
    {
        var ranOn = -1;
        var thread = new Thread(() => host.World.Context.Post(() => ranOn = Environment.CurrentManagedThreadId));
        thread.Start();
        // After the join the post has surely happened, so the -1 below proves it was queued rather
        // than run.
        thread.Join();
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
