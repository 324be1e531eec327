/*
 * Checks the timing rules of value tweens: easing, delays, loops, callbacks, the two clocks and
 * the refusal of bad arguments. A test creates a tween through Tweens, which registers with the
 * manager the fixture made current, and captures the written values in a local through the setter
 * lambda. Time passes through Run, Step or a direct Manager.Update, and no scene objects are
 * needed.
 */
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

public class TweenerTests : TweenFixture
{
    [Theory]
    [InlineData(Ease.OutQuad, 1)]
    [InlineData(Ease.OutQuad, 7)]
    [InlineData(Ease.OutQuad, 60)]
    [InlineData(Ease.InOutSine, 13)]
    [InlineData(Ease.OutBounce, 33)]
    public void Value_depends_on_the_time_reached_not_on_how_the_frames_cut_it(Ease ease, int frames)
    {
        var value = 0f;
        Tweens.To(0f, 10f, 2f, v => value = v).SetEase(ease);

        // The frames add up to 1.2 of 2 seconds however many there are, so progress is 0.6 in each
        // row. The tolerance covers the rounding of up to 60 added deltas.
        Run(frames, 1.2f / frames);

        Assert.Equal(10f * Easing.Evaluate(ease, 0.6f), value, 0.0005f);
    }

    [Fact]
    public void A_step_with_no_easing_named_uses_out_quad()
    {
        var value = 0f;
        Tweens.To(0f, 100f, 1f, v => value = v);

        Step(0.5f);

        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, so 75 of 100; linear easing would give 50.
        Assert.Equal(75f, value, 0.001f);
    }

    [Fact]
    public void Value_tween_calls_back_on_every_update_and_lands_on_the_end()
    {
        var seen = new List<float>();
        var completed = 0;
        Tweens.To(2f, 4f, 1f, seen.Add).SetEase(Ease.Linear).OnComplete(() => completed++);

        Run(5, 0.25f);

        // Five updates give four values: the start value 2 is not reported by itself, and the
        // update after completion calls nothing.
        Assert.Equal([2.5f, 3f, 3.5f, 4f], seen);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Int_value_tween_rounds_half_away_from_zero()
    {
        var seen = new List<int>();
        Tweens.To(0, 5, 1f, seen.Add).SetEase(Ease.Linear);

        Run(4, 0.25f);

        // The raw values are 1.25, 2.5, 3.75 and 5. The 2.5 tells the rounding modes apart, as
        // rounding half to even would give 2.
        Assert.Equal([1, 3, 4, 5], seen);
    }

    [Fact]
    public void Getter_tween_reads_its_start_when_it_starts_not_when_made()
    {
        var field = 1f;
        Tweens.To(() => field, v => field = v, 3f, 1f).SetEase(Ease.Linear);
        // Changed after the tween is made but before its first update. Starting from 2 gives 2.5
        // at half time; a start read at creation would give 2.
        field = 2f;

        Step(0.5f);

        Assert.Equal(2.5f, field, 0.0001f);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_rest_of_the_frame_counts()
    {
        var value = -1f;
        var started = 0;
        Tweens.To(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        Step(0.4f);
        Assert.Equal((-1f, 0), (value, started));

        // The total is now 0.75, so the 0.25 left over after the 0.5 delay counts towards the
        // tween in the same update.
        Step(0.35f);
        Assert.Equal(0.25f, value, 0.0001f);
        Assert.Equal(1, started);
    }

    /// <summary>
    /// Yoyo runs the second loop backwards, so 1.25 gives 0.75. At the full length of 3 the value
    /// rests at the end of the last loop: 1 for Restart, not wrapped to 0, and 1 for Yoyo since the
    /// third loop runs forwards.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.25f, 0.25f)]
    [InlineData(LoopType.Restart, 1.75f, 0.75f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3f, 1f)]
    [InlineData(LoopType.Restart, 3f, 1f)]
    public void Loops_map_the_time_into_each_loop(LoopType type, float time, float expected)
    {
        var value = -1f;
        Tweens.To(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(3, type);

        Step(time);

        Assert.Equal(expected, value, 0.0001f);
    }

    [Fact]
    public void One_large_delta_fires_every_loop_end_it_crosses_then_completes_once()
    {
        var log = new List<string>();
        Tweens.To(0f, 1f, 1f, _ => { })
            .SetLoops(4)
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        // Ten seconds cross four loop ends at once, and the callbacks must come in order. The
        // extra step shows that a finished tween stays silent.
        Step(10f);
        Step(1f);

        Assert.Equal(["step", "step", "step", "step", "complete", "kill"], log);
    }

    [Fact]
    public void Endless_loops_keep_going_and_count_each_loop()
    {
        var steps = 0;
        var tween = Tweens.To(0f, 1f, 0.5f, _ => { }).SetLoops(-1).OnStepComplete(() => steps++);

        // Ten seconds in loops of 0.5 make 20. Both 0.125 and 0.5 are exact in binary, so no loop
        // end is missed through rounding.
        Run(80, 0.125f);

        Assert.True(tween.IsPlaying);
        Assert.Equal(20, steps);
        Assert.Equal(20, tween.CompletedLoops);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_holds_scaled_ones()
    {
        float scaled = 0f, unscaled = 0f;
        var scaledStarts = 0;
        Tweens.To(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear).OnStart(() => scaledStarts++);
        Tweens.To(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();

        for (var i = 0; i < 5; i++)
        {
            // The first argument is scaled time and the second unscaled, so this mimics a frozen
            // time scale. The scaled tween must not even fire OnStart.
            Manager.Update(0f, 0.1f);
        }

        Assert.Equal((0f, 0), (scaled, scaledStarts));
        Assert.Equal(0.5f, unscaled, 0.0001f);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_update_but_not_while_time_stands_still()
    {
        var value = 0f;
        var completed = 0;
        Tweens.To(0f, 5f, 0f, v => value = v).OnComplete(() => completed++);

        // With no time passed even a zero length tween has to wait, so a paused game does not
        // finish it.
        Manager.Update(0f, 0f);
        Assert.Equal(0, completed);

        Step(0.016f);
        Assert.Equal((5f, 1), (value, completed));
    }

    /// <summary>
    /// The first column is the parameter name the exception must carry, which differs by method.
    /// NaN has its own row because a plain "less than zero" test lets it through.
    /// </summary>
    public static TheoryData<string, Action> NegativeTimes => new()
    {
        { "duration", () => Tweens.To(0f, 1f, -1f, _ => { }) },
        { "duration", () => Tweens.To(0, 1, float.NaN, _ => { }) },
        { "duration", () => Tweens.To(() => 0f, _ => { }, 1f, -0.01f) },
        { "seconds", () => Tweens.To(0f, 1f, 1f, _ => { }).SetDelay(-2f) },
        { "seconds", () => Tweens.Sequence().AppendInterval(-0.5f) },
        { "time", () => Tweens.Sequence().InsertCallback(-1f, () => { }) },
    };

    [Theory]
    [MemberData(nameof(NegativeTimes))]
    public void A_negative_or_broken_time_is_refused_naming_the_value(string name, Action make)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(make);

        Assert.Equal(name, error.ParamName);
        Assert.NotNull(error.ActualValue);
    }

    /// <summary>
    /// Endless looping is -1, so -2 checks that other negative counts are not taken as endless.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Loop_counts_other_than_positive_or_endless_are_refused(int loops)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(0f, 1f, 1f, _ => { }).SetLoops(loops));
        Assert.Equal("loops", error.ParamName);
    }
}
