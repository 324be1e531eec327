/*
 * Checks tweens that drive scene transforms: moves, scales, rotations, jumps, shakes and punches,
 * and what becomes of a tween whose target is destroyed or killed. A test builds its objects with
 * the fixture's NewTransform or NewObject, starts a tween from the transform, then moves time on
 * by hand with Step. Creating the first object also builds the headless world and makes the
 * fixture's manager current again, so objects have to exist before tweens are made on them. The
 * two data tables hold delegates, so their tweens start inside the running test.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

public class TransformTweenTests : TweenFixture
{
    /// <summary>
    /// The three axes differ so that a tween writing to the wrong axis, or resetting one it should
    /// leave alone, shows up in the comparison.
    /// </summary>
    private static readonly Vector3 Start = new(1f, 2f, 3f);

    /// <summary>
    /// The end values assume the setup in the test below: local start (1, 2, 3) under a parent at
    /// (10, 10, 0), which gives world (11, 12, 3). That is why "world x" to -4 expects (-4, 12, 3),
    /// with the untouched axes still in world terms. The scale rows start from (1, 1, 1).
    /// </summary>
    public static TheoryData<string, Func<Transform, Tweener>, Func<Transform, Vector3>, Vector3> Moves => new()
    {
        { "local", t => t.TweenLocalPosition(new Vector3(5f, 6f, 7f), 1f), t => t.LocalPosition, new Vector3(5f, 6f, 7f) },
        { "local x", t => t.TweenLocalPositionX(9f, 1f), t => t.LocalPosition, new Vector3(9f, 2f, 3f) },
        { "local y", t => t.TweenLocalPositionY(9f, 1f), t => t.LocalPosition, new Vector3(1f, 9f, 3f) },
        { "local z", t => t.TweenLocalPositionZ(9f, 1f), t => t.LocalPosition, new Vector3(1f, 2f, 9f) },
        { "world", t => t.TweenPosition(new Vector3(-4f, 4f, 0f), 1f), t => t.Position, new Vector3(-4f, 4f, 0f) },
        { "world x", t => t.TweenPositionX(-4f, 1f), t => t.Position, new Vector3(-4f, 12f, 3f) },
        { "world y", t => t.TweenPositionY(-4f, 1f), t => t.Position, new Vector3(11f, -4f, 3f) },
        { "scale", t => t.TweenLocalScale(new Vector3(2f, 3f, 1f), 1f), t => t.LocalScale, new Vector3(2f, 3f, 1f) },
        { "uniform scale", t => t.TweenLocalScale(1.2f, 1f), t => t.LocalScale, new Vector3(1.2f, 1.2f, 1.2f) },
        { "scale x", t => t.TweenLocalScaleX(-1f, 1f), t => t.LocalScale, new Vector3(-1f, 1f, 1f) },
        { "scale y", t => t.TweenLocalScaleY(0.5f, 1f), t => t.LocalScale, new Vector3(1f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_and_scales_reach_their_end_and_leave_the_other_axes(string kind, Func<Transform, Tweener> make, Func<Transform, Vector3> read, Vector3 end)
    {
        var parent = NewTransform(new Vector3(10f, 10f, 0f));
        var transform = NewTransform(Start);
        // Passing false keeps the local position at Start and lets the world position shift by the
        // parent's (10, 10, 0), so local and world tweens need different answers.
        transform.SetParent(parent, worldPositionStays: false);
        var before = read(transform);
        // Linear easing makes the value at half time the plain average of start and end, which the
        // second assertion relies on.
        make(transform).SetEase(Ease.Linear);

        Step(0.5f);
        var halfway = read(transform);
        Step(0.5f);

        Assert.True(Vector3.Distance(end, read(transform)) < 0.0001f, kind + " ended at " + read(transform));
        Assert.True(Vector3.Distance(halfway, (before + end) / 2f) < 0.001f, kind + " halfway at " + halfway);
    }

    [Fact]
    public void Anchored_moves_touch_only_their_axes()
    {
        var rect = (RectTransform)NewObject(rect: true).Transform;
        rect.AnchoredPosition = new Vector2(10f, 20f);
        rect.TweenAnchoredPositionX(30f, 1f);
        Step(1f);
        Assert.Equal(new Vector2(30f, 20f), rect.AnchoredPosition);

        // Both tweens run at once and overlap on Y, so Y depends on which one writes last and is
        // left unasserted. X must be 0: a Y tween that also wrote back the X it began with would
        // put 30 there.
        rect.TweenAnchoredPosition(new Vector2(0f, -5f), 1f);
        rect.TweenAnchoredPositionY(50f, 2f);
        Step(1f);
        Assert.Equal(0f, rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Shortest mode reduces the turn to at most half a circle: 350 to 10 is a raw -340, taken as
    /// +20, so halfway is 360. An exact half turn keeps its sign, as 0 to -180 passes -90.
    /// Beyond360 uses the raw difference: 10 to -350 is -360, so halfway is 10 - 180 = -170. Angles
    /// read back unwrapped, which is why 360 and 720 are compared directly.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotationMode.Shortest, 360f)]
    [InlineData(10f, 350f, RotationMode.Shortest, 0f)]
    [InlineData(0f, -180f, RotationMode.Shortest, -90f)]
    [InlineData(180f, -360f, RotationMode.Shortest, 90f)]
    [InlineData(0f, 270f, RotationMode.Shortest, -45f)]
    [InlineData(0f, 720f, RotationMode.Beyond360, 360f)]
    [InlineData(10f, -350f, RotationMode.Beyond360, -170f)]
    public void Rotations_go_the_short_way_or_the_full_amount(float from, float to, RotationMode mode, float halfway)
    {
        var transform = NewTransform();
        transform.LocalEulerAngles = new Vector3(0f, 0f, from);
        transform.TweenLocalRotation(new Vector3(0f, 0f, to), 2f, mode).SetEase(Ease.Linear);

        Step(1f);
        Assert.Equal(halfway, transform.LocalEulerAngles.Z, 0.001f);

        Step(1f);
        Assert.Equal(to, transform.LocalEulerAngles.Z, 0.001f);
    }

    [Fact]
    public void World_rotation_reaches_its_end_under_a_turned_parent()
    {
        var parent = NewTransform();
        parent.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var transform = NewTransform();
        transform.SetParent(parent, worldPositionStays: false);

        transform.TweenRotation(new Vector3(0f, 0f, 60f), 1f);
        Step(1f);

        // The tween is given a world angle, so the local angle has to make up the rest: 60 - 30 =
        // 30 under the parent's turn.
        Assert.Equal(60f, transform.EulerAngles.Z, 0.001f);
        Assert.Equal(30f, transform.LocalEulerAngles.Z, 0.001f);
    }

    /// <summary>
    /// The extra height is measured above the straight line. Two hops over one second peak at 0.25
    /// and touch the line at 0.5, hence 4 and 0. With three hops, 0.5 is the middle of the second,
    /// so it is 4 again. Counts 0 and -3 give the same height as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 4f)]
    [InlineData(0, 0.5f, 4f)]
    [InlineData(-3, 0.5f, 4f)]
    [InlineData(2, 0.25f, 4f)]
    [InlineData(2, 0.5f, 0f)]
    [InlineData(3, 0.5f, 4f)]
    public void A_jump_hops_over_the_straight_line_and_a_count_below_one_hops_once(int count, float at, float extraHeight)
    {
        var transform = NewTransform(new Vector3(0f, 10f, 0f));
        transform.TweenLocalJump(new Vector3(8f, 2f, 0f), 4f, count, 1f).SetEase(Ease.Linear);

        Step(at);
        // X covers 8 units and Y drops from 10 to 2, so under linear easing both change by 8 times
        // the elapsed fraction.
        var line = new Vector3(8f * at, 10f - (8f * at), 0f);
        Assert.Equal(line.X, transform.LocalPosition.X, 0.001f);
        Assert.Equal(line.Y + extraHeight, transform.LocalPosition.Y, 0.001f);

        // This runs well past the one second duration, and the end must still match exactly, with
        // no leftover hop height.
        Step(1f);
        Assert.Equal(new Vector3(8f, 2f, 0f), transform.LocalPosition);
    }

    [Fact]
    public void A_jump_of_height_zero_just_moves()
    {
        var transform = NewTransform();
        transform.TweenLocalJump(new Vector3(0f, 10f, 0f), 0f, 2, 2f);
        var seen = new List<float>();

        for (var i = 0; i < 8; i++)
        {
            Step(0.25f);
            seen.Add(transform.LocalPosition.Y);
        }

        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 0.25 cover the two seconds, so step i ends at fraction (i + 1) / 8.
            // No ease is set, so the default OutQuad is expected, and the hop count of 2 must not
            // disturb the curve.
            Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, (i + 1) / 8f), seen[i], 0.001f);
        }
    }

    /// <summary>
    /// Covers the variants that could miss the starting value: snapping, no fade-out and repeated
    /// loops. Durations run up to three seconds, counting loops, which the stepping in the test has
    /// to outlast.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tweener>, Func<Transform, Vector3>> Shakes => new()
    {
        { "shake position", t => t.ShakeLocalPosition(1f, 2f), t => t.LocalPosition },
        { "shake position snapped", t => t.ShakeLocalPosition(1f, new Vector3(3f, 3f, 0f), snapping: true), t => t.LocalPosition },
        { "shake position steady", t => t.ShakeLocalPosition(3f, 2f, fadeOut: false).SetEase(Ease.Linear), t => t.LocalPosition },
        { "shake position looped", t => t.ShakeLocalPosition(1f, 1f).SetLoops(3), t => t.LocalPosition },
        { "shake scale", t => t.ShakeLocalScale(1f, 1.2f), t => t.LocalScale },
        { "shake rotation", t => t.ShakeLocalRotation(1f, 15f), t => t.LocalEulerAngles },
        { "punch position", t => t.PunchLocalPosition(new Vector3(0f, 1f, 0f), 0.5f), t => t.LocalPosition },
        { "punch scale", t => t.PunchLocalScale(new Vector3(0.3f, 0.3f, 0f), 1f, 6, 0.5f), t => t.LocalScale },
        { "punch rotation", t => t.PunchLocalRotation(new Vector3(0f, 0f, 20f), 1f), t => t.LocalEulerAngles },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void Shakes_and_punches_move_and_end_exactly_where_they_started(string kind, Func<Transform, Tweener> make, Func<Transform, Vector3> read)
    {
        // The start values are not whole numbers, so a snapped shake that ended on a rounded
        // position, or offsets that failed to cancel exactly, would break the equality at the end.
        var transform = NewTransform(new Vector3(0.3f, -7.1f, 0f));
        transform.LocalEulerAngles = new Vector3(0f, 0f, 12.5f);
        transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var start = read(transform);
        make(transform);
        var moved = 0f;

        // Forty steps of 0.0173 sample about 0.69 seconds to catch the motion at uneven moments.
        // The five seconds afterwards carry the longest entry past its end.
        for (var i = 0; i < 40; i++)
        {
            Step(0.0173f);
            moved = MathF.Max(moved, Vector3.Distance(start, read(transform)));
        }
        Step(5f);

        Assert.True(moved > 0.05f, kind + " never moved");
        Assert.Equal(start, read(transform));
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_fades()
    {
        var transform = NewTransform();
        transform.ShakeLocalPosition(2f, new Vector3(2f, 1f, 0f)).SetEase(Ease.Linear);
        float early = 0f, late = 0f;

        // The 200 steps of 0.01 span the two second shake. The largest offset in the first quarter
        // is compared with that in the last, because single samples of a shake can be small at any
        // time. The limits apply per axis, and the zero strength on Z must give no movement at
        // all.
        for (var i = 1; i <= 200; i++)
        {
            Step(0.01f);
            var p = transform.LocalPosition;
            Assert.InRange(MathF.Abs(p.X), 0f, 2.0001f);
            Assert.InRange(MathF.Abs(p.Y), 0f, 1.0001f);
            Assert.Equal(0f, p.Z);
            if (i <= 50)
            {
                early = MathF.Max(early, p.Length());
            }
            else if (i > 150)
            {
                late = MathF.Max(late, p.Length());
            }
        }

        Assert.True(late < early * 0.6f, $"late {late} vs early {early}");
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly()
    {
        var go = NewObject();
        var callbacks = 0;
        var tween = go.Transform.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        Step(0.25f);

        // Destruction alone does not tell the test anything; the following update is where the
        // tween has to notice the lost target. Neither OnComplete nor OnKill may run, which is why
        // they share one counter.
        EngineObject.DestroyImmediate(go);
        Step(0.25f);
        Step(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, Manager.ActiveCount);
    }

    [Fact]
    public void A_sequence_goes_on_when_one_of_its_targets_is_destroyed()
    {
        var doomed = NewObject();
        var kept = NewTransform();
        var completed = 0;
        // The sequence lasts two seconds: both X moves together, then the Y move. The doomed
        // object is destroyed halfway through the first part, and the remaining two seconds of
        // stepping must still carry the kept object through both of its moves and complete once.
        Tweens.Sequence()
            .Append(doomed.Transform.TweenLocalPositionX(5f, 1f))
            .Join(kept.TweenLocalPositionX(5f, 1f))
            .Append(kept.TweenLocalPositionY(5f, 1f))
            .OnComplete(() => completed++);
        Step(0.5f);

        EngineObject.DestroyImmediate(doomed);
        Step(2f);

        Assert.Equal(new Vector3(5f, 5f, 0f), kept.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = NewTransform();
        var b = NewTransform();
        a.TweenLocalPositionX(1f, 1f);
        a.TweenLocalScale(2f, 1f);
        b.TweenLocalPositionX(1f, 1f);

        // The return value counts the tweens stopped, here the move and the scale on a. No step
        // has run yet, so a is still at zero afterwards.
        Assert.Equal(2, Tweens.Kill(a));
        Step(1f);

        Assert.Equal(Vector3.Zero, a.LocalPosition);
        Assert.Equal(1f, b.LocalPosition.X);
    }
}
