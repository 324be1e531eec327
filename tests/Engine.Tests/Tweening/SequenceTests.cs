/*
 * Verifies how sequences place tweens, intervals and callbacks on a timeline and in what order
 * they fire. Most tests build a sequence whose items note their start and end in a log, advance it
 * by chosen steps, and compare the result with an order or value worked out by hand. Since the
 * same timeline may be played in one huge step or in hundreds of small ones, the order must come
 * from the timeline and not from the frame rate. The rest cover looping, restarting, nesting and
 * the refusal of unfit children.
 */
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    private readonly List<string> log = [];

    /// <summary>
    /// Returns an action that logs when it is invoked, so it can be handed over while the sequence
    /// is being built.
    /// </summary>
    private Action Note(string what) => () => log.Add(what);

    /// <summary>
    /// Logs "name&gt;" at the start and "name&lt;" at the end, and discards the tweened value.
    /// </summary>
    private Tweener Quiet(float duration, string name) =>
        Tweens.To(0f, 1f, duration, _ => { }).OnStart(Note(name + ">")).OnComplete(Note(name + "<"));

    /// <summary>A timeline with items added out of time order: appends, joins onto a callback and an interval, inserts.</summary>
    private Sequence Timeline()
    {
        // The resulting times are: a 0 to 1, b 1 to 1.5, the interval 1.5 to 2.5 with j at 1.5 to
        // 1.75, and late 2.75 to 3.25. The final append lands after the latest end so far, 3.25,
        // and not after the interval.
        var sequence = Tweens.Sequence()
            .AppendCallback(Note("c0"))
            .Join(Quiet(1f, "a"))
            .Append(Quiet(0.5f, "b"))
            .AppendInterval(1f)
            .Join(Quiet(0.25f, "j"))
            .Insert(2.75f, Quiet(0.5f, "late"))
            .InsertCallback(0.75f, Note("c0.75"))
            .AppendCallback(Note("end"));
        sequence.OnComplete(Note("done"));
        return sequence;
    }

    private static readonly string[] TimelineOrder =
        ["c0", "a>", "c0.75", "a<", "b>", "b<", "j>", "j<", "late>", "late<", "end", "done"];

    /// <summary>
    /// Each row covers more than the 3.25 s of the timeline, from one 10 s step to 400 steps of
    /// 0.01 s.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 2f)]
    [InlineData(8, 0.5f)]
    [InlineData(400, 0.01f)]
    public void Callbacks_fire_in_timeline_order_however_large_the_steps(int frames, float delta)
    {
        Timeline();

        Run(frames, delta);

        Assert.Equal(TimelineOrder, log);
    }

    /// <summary>
    /// The loops end at 0.5, 1 and 1.5 s, with the callbacks at 0.75 and 1.25 s between them. The
    /// callbacks are inserted in reverse, so insertion order cannot give the right answer.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(3, 0.6f)]
    [InlineData(200, 0.01f)]
    public void Loop_ends_of_a_nested_tween_interleave_with_the_callbacks_around_them(int frames, float delta)
    {
        Tweens.Sequence()
            .Append(Tweens.To(0f, 1f, 0.5f, _ => { }).SetLoops(3).OnStepComplete(Note("loop")).OnComplete(Note("done")))
            .InsertCallback(1.25f, Note("1.25"))
            .InsertCallback(0.75f, Note("0.75"));

        Run(frames, delta);

        Assert.Equal(["loop", "0.75", "loop", "1.25", "loop", "done"], log);
    }

    [Fact]
    public void Joins_start_with_the_item_added_before_them()
    {
        var starts = new List<(string, float)>();
        var clock = 0f;
        Action At(string name) => () => starts.Add((name, clock));
        // The joined tween runs from 1 to 2 s and outlasts the interval that ends at 1.5 s, so the
        // next append goes to 2 s. The join onto that callback then ends at 2.5 s, where the last
        // tween starts.
        Tweens.Sequence()
            .Append(Tweens.To(0f, 1f, 1f, _ => { }).OnStart(At("first")))
            .AppendInterval(0.5f)
            .Join(Tweens.To(0f, 1f, 1f, _ => { }).OnStart(At("with interval")))
            .AppendCallback(At("callback"))
            .Join(Tweens.To(0f, 1f, 0.5f, _ => { }).OnStart(At("with callback")))
            .Append(Tweens.To(0f, 1f, 0.5f, _ => { }).OnStart(At("appended")));

        for (var i = 0; i < 16; i++)
        {
            // The clock moves before the step, so a recorded time is the end of the update in
            // which the start was seen.
            clock += 0.25f;
            Step(0.25f);
        }

        // Each start is seen in the first update that reaches it: 0 in the first, 1 s in the one ending at 1 s.
        Assert.Equal([("first", 0.25f), ("with interval", 1f), ("callback", 2f), ("with callback", 2f), ("appended", 2.5f)], starts);
    }

    [Fact]
    public void A_sequence_timeline_is_linear_and_each_step_keeps_its_own_easing()
    {
        var value = 0f;
        Tweens.Sequence()
            .AppendInterval(1f)
            .Append(Tweens.To(0f, 8f, 2f, v => value = v));

        // After the 1 s interval the tween is halfway through its 2 s. Its default OutQuad gives
        // 0.75 there, so the value is 6; easing applied to the sequence as well would shift that.
        Step(2f);

        Assert.Equal(8f * Easing.Evaluate(Ease.OutQuad, 0.5f), value, 0.0001f);
    }

    [Fact]
    public void A_callback_runs_before_a_tween_joined_at_its_moment_takes_its_start_value()
    {
        var x = 100f;
        // The getter has to be read after the callback has set x to 0, giving 5 halfway to 10.
        // Read too early, it would start from 100 and give 55.
        Tweens.Sequence()
            .AppendCallback(() => x = 0f)
            .Join(Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear));

        Step(0.5f);

        Assert.Equal(5f, x, 0.0001f);
    }

    [Fact]
    public void Restart_loops_play_the_sequence_again_from_its_start_values()
    {
        var angle = 0f;
        var seen = new List<float>();
        // The second tween starts from the -180 where the first ends. A new loop must return to
        // the original 0 and not go on from -360.
        Tweens.Sequence()
            .Append(Tweens.To(() => angle, v => angle = v, -180f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => angle, v => angle = v, -360f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .OnUpdate(() => seen.Add(angle));

        Run(10, 0.25f);

        // The moment a loop ends is the start of the next one.
        Assert.Equal([-90f, -180f, -270f, 0f, -90f, -180f, -270f, 0f, -90f, -180f], seen);
    }

    [Fact]
    public void Nested_sequences_follow_the_outer_timeline()
    {
        var inner = Tweens.Sequence()
            .AppendCallback(Note("inner start"))
            .AppendInterval(1f)
            .AppendCallback(Note("inner end"));
        // The inner sequence occupies 0.5 to 1.5 s of each outer loop, so the first step of 1 s
        // reaches its start but not its end.
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .AppendCallback(Note("outer end"))
            .SetLoops(2);

        Step(1f);
        Assert.Equal(["inner start"], log);

        Step(10f);
        Assert.Equal(["inner start", "inner end", "outer end", "inner start", "inner end", "outer end"], log);
    }

    [Fact]
    public void A_zero_length_sequence_restarted_from_its_completion_runs_once_per_frame()
    {
        var calls = 0;
        Sequence? sequence = null;
        sequence = Tweens.Sequence().AppendCallback(() => calls++);
        // Restarting takes no time here, so it must wait for the next update; otherwise a single
        // update would go round without end.
        sequence.OnComplete(() => sequence.Restart()).SetUnscaled();

        Run(5, 0.016f);

        Assert.Equal(5, calls);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void A_zero_length_sequence_with_endless_loops_loops_once_per_frame()
    {
        var calls = 0;
        // The step size does not matter for a loop of zero length: three updates give three calls,
        // not an endless run within the first.
        Tweens.Sequence().AppendCallback(() => calls++).SetLoops(-1);

        Run(3, 0.5f);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_cycle_rebuilt_from_its_completion_first_moves_in_the_next_update()
    {
        var cycles = 0;
        // One 60 Hz frame is 0.0167 s and two are 0.033 s, so a 0.03 s cycle completes in its
        // second frame. The counter therefore rises in updates 1, 3 and 5.
        void Build() => Tweens.Sequence().AppendCallback(() => cycles++).AppendInterval(0.03f).OnComplete(Build);
        Build();

        Run(6, 1f / 60f);

        // Each cycle needs two 60 Hz frames: the one that completes it, and the first of the next cycle.
        Assert.Equal(3, cycles);
        Assert.Equal(1, Manager.ActiveCount);
    }

    [Fact]
    public void Restart_from_outside_puts_the_start_values_back_and_plays_from_the_beginning()
    {
        var x = 0f;
        var starts = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear))
            .OnStart(() => starts++);
        Step(0.5f);
        Assert.Equal(5f, x, 0.0001f);

        // The start value is back as soon as Restart returns, without an update. OnStart fires
        // again once the sequence plays.
        sequence.Restart();
        Assert.Equal(0f, x);

        Step(0.25f);
        Assert.Equal(2.5f, x, 0.0001f);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_sequence_cannot_be_changed_once_playing()
    {
        var sequence = Tweens.Sequence().AppendInterval(1f);
        Step(0.1f);

        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    /// <summary>
    /// The text in a row doubles as a test label and as the fragment expected in the error message,
    /// so the two must change together.
    /// </summary>
    public static TheoryData<string, Func<TweenManager, Tween>> UnfitChildren => new()
    {
        { "already playing", m => { var t = Tweens.To(0f, 1f, 1f, _ => { }); m.Update(0.1f, 0.1f); return t; } },
        { "no longer active", _ => { var t = Tweens.To(0f, 1f, 1f, _ => { }); t.Kill(); return t; } },
        { "endless loops", _ => Tweens.To(0f, 1f, 1f, _ => { }).SetLoops(-1) },
        { "already inside a sequence", _ => { var t = Tweens.To(0f, 1f, 1f, _ => { }); Tweens.Sequence().Append(t); return t; } },
    };

    [Theory]
    [MemberData(nameof(UnfitChildren))]
    public void Only_a_fresh_finite_tween_can_go_into_a_sequence(string reason, Func<TweenManager, Tween> make)
    {
        var child = make(Manager);
        var sequence = Tweens.Sequence();

        var error = Assert.Throws<ArgumentException>(() => sequence.Append(child));
        // This is the name of Append's parameter, so renaming that parameter breaks the test.
        Assert.Equal("tween", error.ParamName);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sequence_cannot_contain_itself_nor_yoyo()
    {
        var sequence = Tweens.Sequence();

        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<NotSupportedException>(() => sequence.SetLoops(2, LoopType.Yoyo));
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_steered_only_by_the_sequence()
    {
        var child = Tweens.To(0f, 1f, 1f, _ => { });
        Tweens.Sequence().Append(child);

        // Kill and SetEase on the child throw, and the child is not counted as active: the
        // sequence alone makes up the count of 1.
        Assert.Throws<InvalidOperationException>(() => child.Kill());
        Assert.Throws<InvalidOperationException>(() => child.SetEase(Ease.Linear));
        Assert.Equal(1, Manager.ActiveCount);
    }
}
