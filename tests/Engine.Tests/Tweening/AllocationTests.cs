/*
 * Guards the tween system against garbage by comparing the thread's allocated bytes before and
 * after a stretch of updates. Each test first builds its tweens and, where pooled state matters,
 * runs a warm-up, so that one-off costs fall outside the measured part. Two kinds of load are
 * covered: tweens that keep running, and state that is handed from an ended tween to a new one.
 */
using System.Numerics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

public class AllocationTests : TweenFixture
{
    [Fact]
    public void Updating_running_tweens_allocates_nothing()
    {
        var sink = 0f;
        var calls = 0;
        // The delegates are created once and shared by the twenty rounds, so the tweens carry no
        // closures of their own.
        Action<float> onStep = v => sink = v;
        Action onCallback = () => calls++;
        for (var i = 0; i < 20; i++)
        {
            var transform = NewTransform(new Vector3(i, 0f, 0f));
            transform.ShakeLocalPosition(1f, 2f).SetLoops(-1);
            transform.TweenLocalScale(1.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            Tweens.To(0f, 1f, 0.3f, onStep).SetLoops(-1).OnUpdate(onCallback);
            Tweens.Sequence()
                .AppendCallback(onCallback)
                .Append(transform.TweenLocalRotation(new Vector3(0f, 0f, 10f), 0.5f))
                .Join(transform.TweenLocalJump(new Vector3(0f, 5f, 0f), 2f, 2, 0.4f))
                .AppendInterval(0.2f)
                .SetLoops(-1);
        }
        // Half a second of warm-up lets the tweens start and the sequences get under way before
        // the first reading.
        Run(30, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(600, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each of the 20 rounds makes four top-level tweens, which gives 80. The children inside a
        // sequence are not counted.
        Assert.Equal(80, Manager.ActiveCount);
        Assert.True(calls > 0 && sink >= 0f);
    }

    [Fact]
    public void A_cycle_rebuilt_every_time_reuses_pooled_state()
    {
        var transform = NewTransform();
        var cycles = 0;
        Action onComplete = null!;
        Action onFrame = () => { };
        onComplete = () =>
        {
            cycles++;
            // The target alternates between 1 and 0 with the cycle count, so the position tween
            // has a real distance to cover each time.
            Tweens.Sequence()
                .AppendCallback(onFrame)
                .Append(transform.TweenLocalPositionY(cycles % 2, 0.05f))
                .Join(transform.PunchLocalScale(new Vector3(0.1f, 0.1f, 0f), 0.05f))
                .AppendInterval(0.02f)
                .OnComplete(onComplete);
        };
        onComplete();
        Run(60, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var cyclesBefore = cycles;
        Run(600, 1f / 60f);
        var perCycle = (GC.GetAllocatedBytesForCurrentThread() - before) / (cycles - cyclesBefore);

        // Three small handles per cycle; a fresh core with its child array and event list would be several times this.
        Assert.InRange(perCycle, 1, 160);
        Assert.Equal(1, Manager.ActiveCount);
    }

    [Fact]
    public void A_shake_on_a_core_that_never_shook_starts_on_the_path_an_ended_shake_gave_back()
    {
        var transform = NewTransform();
        transform.ShakeLocalPosition(1f, 2f, vibrato: 10);
        Run(40, 1f / 30f);
        // Created between the two shakes to take the core the first one released, which leaves the
        // second shake a different core.
        transform.TweenLocalPositionX(5f, 10f);
        transform.ShakeLocalPosition(1f, 2f, vibrato: 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(1f / 30f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The other tween moves only X, so a changed Y proves that the shake ran in the measured
        // step.
        Assert.NotEqual(0f, transform.LocalPosition.Y);
    }

    [Fact]
    public void A_long_script_on_a_core_that_held_a_short_one_starts_without_allocating()
    {
        Action onFrame = () => { };
        Tweens.Sequence().AppendCallback(onFrame).AppendInterval(0.1f).AppendCallback(onFrame);
        Run(10, 1f / 30f);
        var script = Tweens.Sequence();
        for (var i = 0; i < 40; i++)
        {
            script.AppendInterval(0.25f).AppendCallback(onFrame);
        }

        // Building the 80 items may allocate; only the first update, which starts the script, has
        // to be free of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(1f / 30f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
