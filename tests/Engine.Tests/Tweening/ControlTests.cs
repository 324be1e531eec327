/*
 * Exercises steering tweens from outside and from within their own callbacks: kill, complete,
 * restart, pause and play. A test builds tweens whose setters and callbacks write to a variable or
 * to the shared log, advances time with Step or Run, and checks values, callback order and the
 * active state. Much of the attention goes to calls made while an update is in progress, when the
 * tween being changed may be the one that is currently running. Stale handles and throwing
 * callbacks are covered as well.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

public class ControlTests : TweenFixture
{
    private readonly List<string> log = [];

    /// <summary>
    /// Without onStep the setter logs the bare name on each move. A passed onStep replaces that, so
    /// such a caller has to log for itself.
    /// </summary>
    private Tweener Logged(string name, float duration = 1f, Action<float>? onStep = null) =>
        Tweens.To(0f, 1f, duration, onStep ?? (_ => log.Add(name)))
            .OnComplete(() => log.Add(name + " complete"))
            .OnKill(() => log.Add(name + " killed"));

    [Fact]
    public void Killing_a_tween_from_its_own_callback_stops_it_at_once()
    {
        Tweener? tween = null;
        // Under the default OutQuad easing the first step gives 0.4375 and the second 0.75, so the
        // kill comes in the second. No "update" may follow the second "a", because the tween is
        // already dead when OnUpdate would be due.
        tween = Logged("a", onStep: v =>
        {
            log.Add("a");
            if (v > 0.5f)
            {
                tween!.Kill();
            }
        }).OnUpdate(() => log.Add("update"));

        Run(10, 0.25f);

        Assert.Equal(["a", "update", "a", "a killed"], log);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Killing_another_tween_from_a_callback_keeps_it_from_moving_again(bool victimFirst)
    {
        Tweener? victim = null;
        if (victimFirst)
        {
            victim = Logged("victim");
        }
        // The lambda captures the variable and not its value, so it also finds a victim created on
        // the next line. It kills again in the later updates, which must not log a second "victim
        // killed".
        Tweens.To(0f, 1f, 1f, _ => victim!.Kill());
        victim ??= Logged("victim");

        Run(3, 0.1f);

        // Made first, the victim still moved once in the update that killed it; made later, never.
        Assert.Equal(victimFirst ? ["victim", "victim killed"] : ["victim killed"], log);
    }

    [Fact]
    public void Kill_all_from_a_callback_stops_every_tween_without_completing_and_nothing_rebuilds()
    {
        var rebuilds = 0;
        void Cycle() => Tweens.Sequence().AppendInterval(0.1f).OnComplete(() => { rebuilds++; Cycle(); });
        Cycle();
        var other = Logged("other", 5f);
        // Fires in the first update, at 0.06 s, before the 0.1 s cycle can complete. The remaining
        // updates would give a surviving cycle plenty of time to rebuild.
        Tweens.Sequence().AppendInterval(0.05f).AppendCallback(() => Manager.KillAll());

        Run(10, 0.06f);

        Assert.Equal(0, rebuilds);
        Assert.Equal(0, Manager.ActiveCount);
        Assert.False(other.IsActive);
        Assert.DoesNotContain("other complete", log);
        Assert.Contains("other killed", log);
    }

    [Fact]
    public void Kill_all_leaves_values_where_they_stand()
    {
        var value = 0f;
        Tweens.To(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => value = -1f);
        Step(0.5f);

        Assert.Equal(1, Tweens.KillAll());
        // A tween still alive would finish in this step and set the value to -1.
        Step(1f);

        Assert.Equal(5f, value, 0.0001f);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_with_its_callbacks()
    {
        var value = 0f;
        var tween = Tweens.To(0f, 10f, 1f, v => value = v).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("killed"));
        Step(0.1f);

        tween.Kill(complete: true);

        Assert.Equal(10f, value);
        Assert.Equal(["complete", "killed"], log);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Complete_sets_the_end_values_and_fires_callbacks_only_when_asked(bool withCallbacks)
    {
        var x = 0f;
        var y = 0f;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(0f, 3f, 1f, v => x = v).OnComplete(() => log.Add("x")))
            .AppendCallback(() => log.Add("callback"))
            .Append(Tweens.To(0f, 4f, 1f, v => y = v).OnStart(() => log.Add("y start")))
            .OnComplete(() => log.Add("done"));
        Step(0.5f);

        // At 0.5 s the second tween has not started yet, but completing must still bring y to 4.
        // With callbacks, the skipped ones fire in timeline order; without them the log stays
        // empty.
        sequence.Complete(withCallbacks);

        Assert.Equal((3f, 4f), (x, y));
        Assert.Equal(withCallbacks ? ["x", "callback", "y start", "done"] : [], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_from_inside_one_of_its_callbacks_fires_each_callback_once()
    {
        Sequence? sequence = null;
        // Complete is called while the sequence is in the middle of starting its first child. The
        // rest of the timeline must then fire once, in order, and the later updates must add
        // nothing.
        sequence = Tweens.Sequence()
            .Append(Tweens.To(0f, 1f, 1f, _ => { }).OnStart(() => { log.Add("a start"); sequence!.Complete(); }).OnComplete(() => log.Add("a complete")))
            .AppendCallback(() => log.Add("callback"))
            .Append(Tweens.To(0f, 1f, 1f, _ => { }).OnStart(() => log.Add("b start")).OnComplete(() => log.Add("b complete")))
            .OnComplete(() => log.Add("done"))
            .OnKill(() => log.Add("killed"));

        Run(3, 1f);

        Assert.Equal(["a start", "a complete", "callback", "b start", "b complete", "done", "killed"], log);
    }

    [Fact]
    public void Complete_of_an_endless_loop_ends_the_current_loop()
    {
        var value = 0f;
        var completed = 0;
        var tween = Tweens.To(0f, 1f, 1f, v => value = v).SetLoops(-1).OnComplete(() => completed++);
        // Time 2.5 lies halfway through the third loop, so Complete has to finish that loop at 1
        // and report completion once.
        Step(2.5f);

        tween.Complete();

        Assert.Equal((1f, 1), (value, completed));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_from_its_own_completion_plays_again_from_the_next_update()
    {
        var value = 0f;
        var runs = 0;
        Tweener? tween = null;
        tween = Tweens.To(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (++runs < 2)
            {
                tween!.Restart();
            }
        });

        // The tween ends at 1 s and restarts itself. The spare 0.5 s of this step is dropped, so
        // the value is back at 0; carrying it over would give 5.
        Step(1.5f);
        Assert.Equal((0f, 1), (value, runs));

        Step(0.5f);
        Assert.Equal(5f, value, 0.0001f);

        Step(0.5f);
        Assert.Equal((10f, 2), (value, runs));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_stale_handle_cannot_steer_the_tween_that_reuses_its_state()
    {
        var old = Tweens.To(0f, 1f, 0.1f, _ => { });
        // Ends the 0.1 s tween so that its state returns to the pool, and the next tween is given
        // the same core.
        Step(0.2f);
        var fresh = Tweens.To(0f, 1f, 1f, _ => { });
        Assert.Same(old.Core, fresh.Core);

        old.Kill();
        old.Pause();
        old.Restart();
        old.Complete();

        Assert.False(old.IsActive);
        Assert.True(fresh.IsPlaying);
        // Control calls on a stale handle are ignored, but changing its settings throws.
        Assert.Throws<InvalidOperationException>(() => old.SetLoops(2));
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_goes_on_from_there()
    {
        var value = 0f;
        var tween = Tweens.To(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear);
        Step(0.25f);

        tween.Pause();
        // The paused half second must not count: 0.25 s before and 0.25 s after the pause add up
        // to the midpoint, 5.
        Step(0.5f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(2.5f, value, 0.0001f);

        tween.Play();
        Step(0.25f);
        Assert.Equal(5f, value, 0.0001f);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var sink = new MemoryLogSink();
        // The log sink is static and outlives this test, so the old one is put back in the finally
        // block even if an assertion fails.
        var previous = EngineLog.Sink;
        EngineLog.Sink = sink;
        try
        {
            var after = 0f;
            var completed = 0;
            // A setter that throws does not end its tween: after two half-second steps it still
            // completes, and its neighbour has reached 1.
            Tweens.To(0f, 1f, 1f, _ => throw new InvalidOperationException("boom")).OnComplete(() => completed++);
            Tweens.To(0f, 1f, 1f, v => after = v);

            Step(0.5f);
            Step(0.5f);

            Assert.Equal((1f, 1), (after, completed));
            Assert.True(sink.Contains("boom"));
        }
        finally
        {
            EngineLog.Sink = previous;
        }
    }

    [Fact]
    public void Update_cannot_be_reentered_from_a_callback()
    {
        Exception? seen = null;
        Tweens.To(0f, 1f, 1f, _ =>
        {
            // The exception has to be caught here, inside the callback, since one that escapes is
            // logged by the tween system and does not reach the test.
            try
            {
                Manager.Update(0.1f, 0.1f);
            }
            catch (InvalidOperationException e)
            {
                seen = e;
            }
        });

        Step(0.1f);

        Assert.NotNull(seen);
    }
}
