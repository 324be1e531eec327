/*
 * Checks the motion helpers a decoration inherits from BgAnimBase, through a small subclass that
 * makes them callable. NewDeco places a decoration at Rest and initialises it, and Run then
 * alternates a clock step with AnimUpdate. The per-frame motions are compared with the formulas in
 * Expected, while the tween motions are started once and sampled at frame counts that fall on
 * known points of their duration. Both depend on the static Time, so a test that stops the clock
 * sets TimeScale back to 1.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>The motions the decorations are made of, on game time: per-frame positions and endless tween loops.</summary>
public sealed class BgMotionTests : FrameworkFixture
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so 16 steps add up to one second without
    /// rounding and a sample can land right on a loop boundary.
    /// </summary>
    private const float Frame = 1f / 16f;

    private static readonly Vector3 Rest = new(100, 50, 0);

    public enum Motion
    {
        Bob,
        SwaySine,
        SwayCosine,
        Orbit,
    }

    /// <summary>A decoration with no sprite set that runs one motion, exposing the tween helpers to the tests.</summary>
    private sealed class MotionDeco : BgAnimBase
    {
        /// <summary>
        /// Null matches no case in AnimUpdate, so the tween tests get a decoration whose position
        /// no per-frame motion overwrites.
        /// </summary>
        public Motion? PerFrame { get; set; }

        public int Builds { get; set; }

        public override void AnimUpdate()
        {
            base.AnimUpdate();
            switch (PerFrame)
            {
                case Motion.Bob: Bob(10); break;
                case Motion.SwaySine: Sway(10); break;
                case Motion.SwayCosine: Sway(20, cosine: true); break;
                case Motion.Orbit: Orbit(10, 20); break;
            }
        }

        public void RunJitter(float amplitude) => Jitter(amplitude);

        public Sequence RunRock(float angle, float duration) => Rock(Transform, angle, duration);

        public Sequence RunHop(float height, int jumps, float duration) => Hop(height, jumps, duration);

        public Tweener RunPunch(Vector3 offset, float duration) => Punch(offset, duration);

        public Tweener RunFade(float alpha, float duration) => Fade(alpha, duration);

        public Tweener RunShake(float duration, float strength) => ShakeLoop(duration, strength);

        public Sequence RunLanes(Transform?[] starts, Transform?[] ends, float duration) => LaneCrossing(Transform, starts, ends, duration, firstLaneMirrored: true);

        /// <summary>
        /// The callback fills one cycle, so Builds counts the cycles begun, not the ones finished.
        /// </summary>
        public Sequence RunCounted(float wait) => Repeat(s =>
        {
            Builds++;
            s.AppendInterval(wait);
        });
    }

    public static TheoryData<Motion> Motions => [Motion.Bob, Motion.SwaySine, Motion.SwayCosine, Motion.Orbit];

    private MotionDeco NewDeco(Motion? motion = null)
    {
        var go = new GameObject("deco", typeof(RectTransform));
        go.AddComponent<SpriteRenderer>();
        // Placed before AnimInit, because the tests expect offsets to be measured from this
        // position.
        go.Transform.LocalPosition = Rest;
        var deco = go.AddComponent<MotionDeco>();
        deco.PerFrame = motion;
        deco.AnimInit();
        return deco;
    }

    private void Run(BgAnimBase deco, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves before the update, so after Run the position belongs to the current
            // Time.TimeSinceStart.
            Host.Step(Frame);
            deco.AnimUpdate();
        }
    }

    /// <summary>
    /// The phase comes from game time, not from the moment of AnimInit. At t = 0 a cosine motion
    /// stands at full amplitude (Bob at Y 60) and a sine motion at rest. Orbit takes the default
    /// arm.
    /// </summary>
    private static Vector3 Expected(Motion motion, float t) => motion switch
    {
        Motion.Bob => new(Rest.X, Rest.Y + (10 * MathF.Cos(t)), 0),
        Motion.SwaySine => new(Rest.X + (10 * MathF.Sin(t)), Rest.Y, 0),
        Motion.SwayCosine => new(Rest.X + (20 * MathF.Cos(t)), Rest.Y, 0),
        _ => new(Rest.X + (10 * MathF.Sin(t)), Rest.Y + (20 * MathF.Cos(t)), 0),
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void APerFrameMotionIsAnAbsolutePositionFromRestSoNothingDrifts(Motion motion)
    {
        var deco = NewDeco(motion);

        Run(deco, 7);
        AssertNear(Expected(motion, Time.TimeSinceStart), deco.Transform.LocalPosition);
        // After 307 frames in all, the same formula must hold within 0.01; a motion that added a
        // step each frame would gather error.
        Run(deco, 300);
        AssertNear(Expected(motion, Time.TimeSinceStart), deco.Transform.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void AStoppedClockHoldsAPerFrameMotionWhereItIs(Motion motion)
    {
        var deco = NewDeco(motion);
        Run(deco, 5);
        var held = deco.Transform.LocalPosition;

        Time.TimeScale = 0f;
        // Steps and updates go on as usual here, so only the zero scale can be what holds the
        // position.
        Run(deco, 30);
        Time.TimeScale = 1f;

        Assert.Equal(held, deco.Transform.LocalPosition);
    }

    [Fact]
    public void JitterMovesBothAxesBySineOfItsOwnCounter()
    {
        var deco = NewDeco();
        for (var n = 1; n <= 3; n++)
        {
            // No clock step is run: the counter goes up by one per call. The offsets are 1.2 × sin
            // 1 ≈ 1.01, then 1.09, then 0.17, each from Rest and not added up.
            deco.RunJitter(1.2f);
            var d = 1.2f * MathF.Sin(n);
            AssertNear(new Vector3(Rest.X + d, Rest.Y + d, 0), deco.Transform.LocalPosition);
        }
    }

    [Fact]
    public void RockSwingsToEachSideInTurnForEver()
    {
        var deco = NewDeco();
        deco.RunRock(5, 1f);

        // Samples fall at 1, 2 and 3 s, where the swing is at its +5, −5 and +5 degree ends.
        Run(deco, 16);
        Assert.Equal(5f, SignedZ(deco), 0.01f);
        Run(deco, 16);
        Assert.Equal(-5f, SignedZ(deco), 0.01f);
        Run(deco, 16);
        Assert.Equal(5f, SignedZ(deco), 0.01f);
    }

    [Fact]
    public void WhileTheTimeScaleIsZeroNoSequenceAdvances()
    {
        var deco = NewDeco();
        deco.RunRock(5, 1f);
        // The rock only turns and the shake only moves, so angle and position each watch one of
        // the two sequences.
        deco.RunShake(1f, 2f);
        Run(deco, 5);
        var (angle, position) = (SignedZ(deco), deco.Transform.LocalPosition);

        Time.TimeScale = 0f;
        Run(deco, 40);
        Time.TimeScale = 1f;

        Assert.Equal(angle, SignedZ(deco));
        Assert.Equal(position, deco.Transform.LocalPosition);
    }

    [Fact]
    public void HopRisesAndComesBackToRestEveryCycle()
    {
        var deco = NewDeco();
        // Zero jumps must still give a hop: up at 0.25 s, down at 1 s and up again at 1.25 s.
        deco.RunHop(2, 0, 1f);

        Run(deco, 4);
        Assert.True(deco.Transform.LocalPosition.Y > Rest.Y + 0.5f);
        Run(deco, 12);
        AssertNear(Rest, deco.Transform.LocalPosition);
        Run(deco, 4);
        Assert.True(deco.Transform.LocalPosition.Y > Rest.Y + 0.5f);
    }

    [Fact]
    public void PunchSwingsOutAndEndsWhereItBegan()
    {
        var deco = NewDeco();
        deco.RunPunch(new Vector3(5, 0, 0), 1f);

        Run(deco, 2);
        Assert.NotEqual(Rest.X, deco.Transform.LocalPosition.X);
        // With these, 22 frames or 1.375 s have run, which is past the end of the punch.
        Run(deco, 20);
        AssertNear(Rest, deco.Transform.LocalPosition);
    }

    [Fact]
    public void FadeReachesItsAlphaOverItsDuration()
    {
        var deco = NewDeco();
        deco.RunFade(0.25f, 1f);

        Run(deco, 8);
        // Half way, the alpha must have left 1 but not reached 0.25; the wide range leaves the
        // easing open.
        Assert.InRange(deco.spriteRenderer!.Color.A, 0.26f, 0.99f);
        Run(deco, 9);
        Assert.Equal(0.25f, deco.spriteRenderer!.Color.A, 0.001f);
    }

    [Fact]
    public void AShakeLoopKeepsShakingAfterManyOfItsDurations()
    {
        var deco = NewDeco();
        deco.RunShake(0.5f, 2f);
        // Eighty frames are 5 s, ten durations of the shake; the eight sampled below cover one
        // more.
        Run(deco, 80);

        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 8; i++)
        {
            Run(deco, 1);
            seen.Add(deco.Transform.LocalPosition);
        }

        Assert.True(seen.Count > 1);
        // A strength of 2 on each of three axes reaches at most 2 × √3 ≈ 3.46 from Rest. The bound
        // also fails a loop that creeps away.
        Assert.All(seen, p => Assert.True(Vector3.Distance(p, Rest) <= 2f * MathF.Sqrt(3) + 0.01f));
    }

    [Fact]
    public void AShakeLoopIsBackAtRestAtEveryLoopBoundary()
    {
        var deco = NewDeco();
        deco.RunShake(1f, 2f);

        for (var loop = 1; loop <= 3; loop++)
        {
            // Frame 15 is still inside the loop and frame 16 ends it. A loop that started from a
            // shaken position would carry its error into the next.
            Run(deco, 15);
            Assert.NotEqual(Rest, deco.Transform.LocalPosition);
            Run(deco, 1);
            AssertNear(Rest, deco.Transform.LocalPosition);
        }
    }

    [Fact]
    public void ALaneCrossingRunsFromStartToEndMarkerWithTheLanesScaleAndDrawsAgainEachCycle()
    {
        // The picture's root under a zoomed, panned parent: markers and mover share the root's space.
        var root = new GameObject("root", typeof(RectTransform)).Transform;
        root.LocalPosition = new Vector3(1000, -400, 0);
        root.LocalScale = new Vector3(2, 2, 1);
        var deco = NewDeco();
        deco.Transform.SetParent(root, worldPositionStays: false);
        deco.Transform.LocalScale = new Vector3(2, 3, 1);
        Transform Marker(float x, float y)
        {
            var marker = new GameObject("marker", typeof(RectTransform)).Transform;
            // Keeping the local values means the root's pan and zoom are not worked into the
            // marker's coordinates.
            marker.SetParent(root, worldPositionStays: false);
            marker.LocalPosition = new Vector3(x, y, 0);
            return marker;
        }

        // Lanes count from 1, so slot 0 stays null. The heights 0 and 10 tell the lanes apart
        // below.
        Transform?[] starts = [null, Marker(-300, 0), Marker(300, 10)];
        Transform?[] ends = [null, Marker(300, 0), Marker(-300, 10)];
        var lanes = new HashSet<int>();
        for (var cycle = 0; cycle < 20; cycle++)
        {
            if (cycle == 0)
            {
                // Started once only; the later lanes must be drawn by the sequence itself. The
                // start is checked before a frame runs, so the mover has to jump to its marker at
                // once.
                deco.RunLanes(starts, ends, 1f);
            }

            var lane = deco.Transform.LocalPosition.Y < 5 ? 1 : 2;
            AssertNear(starts[lane]!.LocalPosition, deco.Transform.LocalPosition);

            // The first lane is the mirrored one.
            Assert.Equal(lane == 1 ? -2f : 2f, deco.Transform.LocalScale.X);
            Run(deco, 16);
            AssertNear(ends[lane]!.LocalPosition, deco.Transform.LocalPosition);
            lanes.Add(lane);
            // The 16 frames of crossing and these 48 of pause make a 4 s cycle, so the next pass
            // samples just as a new crossing starts.
            Run(deco, 48);
        }

        Assert.Equal(2, lanes.Count);
    }

    [Fact]
    public void AScriptIsBuiltAgainWhenItEnds()
    {
        var deco = NewDeco();
        deco.RunCounted(0.5f);

        // Half a second is 8 frames, so cycles end at frames 8, 16 and 24. With the first build
        // that makes 4, and the next end is not until frame 32.
        Run(deco, 8 * 3 + 1);

        Assert.Equal(4, deco.Builds);
    }

    private static float SignedZ(BgAnimBase deco)
    {
        // The remainder keeps its sign in C#, so both sides are folded: 355 becomes −5 and −355
        // becomes 5.
        var z = deco.Transform.LocalEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
    }
}
