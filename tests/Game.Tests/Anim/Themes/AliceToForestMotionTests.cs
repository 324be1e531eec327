/*
 * Steps single decorations through their scripts and compares position, angle, scale, alpha or
 * sprite frame with the values due at that time. Place puts a decoration at Rest without
 * initialising it, so a test can first add pieces, then call AnimInit, then advance with Run. Run
 * rounds to whole sixteenths of a second and the clock carries on from call to call, so the moment
 * of a check is the sum of the runs before it. Most expected positions are written as offsets from
 * Rest through At.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Anim.Alice;
using Kurunoki.Game.Anim.Amusement;
using Kurunoki.Game.Anim.Bath;
using Kurunoki.Game.Anim.Cafe;
using Kurunoki.Game.Anim.Factory;
using Kurunoki.Game.Anim.Forest;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The decorations that move along paths of their own: where they are, how they face and how they turn
/// at the times their scripts give, and that each cycle comes back to where it began.</summary>
public sealed class AliceToForestMotionTests : DecorationFixture
{
    /// <summary>
    /// A scale other than one shows whether a script mirrors the scale it was placed with (to -1.5)
    /// or sets a fixed one (to -1).
    /// </summary>
    private static readonly Vector3 Placed = new(1.5f, 1.5f, 1f);

    /// <summary>
    /// The offset is in the root's local space, so the parent's zoom of 2 does not change it.
    /// </summary>
    private static Vector3 At(float dx, float dy) => new(Rest.X + dx, Rest.Y + dy, 0f);

    [Fact]
    public void TheSlidingCatSlidesUpTiltingThenBackFacingTheOtherWay()
    {
        var cat = Place<BgBathSlideCatAnim>(Placed);
        cat.AnimInit();

        // The script's first instant action places it on its first frame, with that frame's share of the slide.
        Run(Frame, cat);
        // The whole slide is about 32 units in one second, so a single frame's share is roughly 2
        // and fits the tolerance of 4.
        AssertNear(At(-30f, -10f), cat.Transform.LocalPosition, 4f);
        Assert.InRange(AngleOf(cat.Transform), -22f, -12f);
        Assert.Equal(-1.5f, cat.Transform.LocalScale.X);

        // Leaves out the frame already run, so that this check falls on 0.5 s exactly and the next
        // ones on 1, 2 and 3 s.
        Run(0.5f - Frame, cat);
        Assert.Equal(10f, AngleOf(cat.Transform), 0.01f);
        Run(0.5f, cat);
        AssertNear(Rest, cat.Transform.LocalPosition);

        Run(1f, cat);
        Assert.Equal(22f, AngleOf(cat.Transform), 0.5f);
        Assert.Equal(1.5f, cat.Transform.LocalScale.X);
        Run(1f, cat);
        Assert.Equal(-10f, AngleOf(cat.Transform), 0.01f);
        AssertNear(At(-30f, -10f), cat.Transform.LocalPosition);

        // 4 s a cycle: it starts again at the bottom, tilted, facing right.
        Run(1f + Frame, cat);
        Assert.Equal(-1.5f, cat.Transform.LocalScale.X);
        Assert.True(AngleOf(cat.Transform) < -10f);
    }

    [Fact]
    public void TheRumbaCatRidesRightAndBackWithFixedFacingsShakingAtEachEnd()
    {
        var cat = Place<BgFactoryRumbaCatAnim>(Placed);
        cat.AnimInit();
        AssertNear(At(-58f, 0f), cat.Transform.LocalPosition);
        // The decoration was placed at 1.5, yet the expected scale has size one: this script sets
        // its facing outright instead of mirroring the placed scale.
        Assert.Equal(new Vector3(-1f, 1f, 1f), cat.Transform.LocalScale);

        Run(5f, cat);
        AssertNear(At(84f, 0f), cat.Transform.LocalPosition);
        // At 5.5 s the cat is in the middle of the shake, so it must be off the end point, but by
        // less than 3.5 units. The shake is over at 6 s, when the cat has also turned.
        Run(0.5f, cat);
        Assert.NotEqual(At(84f, 0f), cat.Transform.LocalPosition);
        Assert.True(Vector3.Distance(At(84f, 0f), cat.Transform.LocalPosition) < 3.5f);
        Run(0.5f, cat);
        AssertNear(At(84f, 0f), cat.Transform.LocalPosition);
        Assert.Equal(Vector3.One, cat.Transform.LocalScale);

        // The way back has the same shape, 5 s of riding and 1 s of shaking, which brings the
        // cycle to 12 s.
        Run(6f, cat);
        AssertNear(At(-58f, 0f), cat.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1f, 1f, 1f), cat.Transform.LocalScale);
    }

    [Fact]
    public void TheLyingCatRollsAlongItsSlantASecondEachWay()
    {
        var cat = Place<BgFactoryLieDownCatAnim>();
        cat.AnimInit();
        AssertNear(At(-16f, 10f), cat.Transform.LocalPosition);
        Run(1f, cat);
        AssertNear(At(16f, -10f), cat.Transform.LocalPosition);
        Run(1f, cat);
        AssertNear(At(-16f, 10f), cat.Transform.LocalPosition);
        // At 2.5 s a third leg is under way; a script that ran once would still stand at the left
        // end.
        Run(0.5f, cat);
        Assert.True(cat.Transform.LocalPosition.X > Rest.X - 16f);
    }

    [Fact]
    public void TheClimbingCatClimbsInThreePullsAndSlidesBackDownInSevenSeconds()
    {
        var cat = Place<BgCafeUpAndDownCatAnim>();
        cat.AnimInit();
        float[] heights = [0f, 20f, 30f, 40f];
        for (var pull = 0; pull < heights.Length; pull++)
        {
            // The check comes before the run, so the heights are read at 0, 1, 2 and 3 s, and the
            // loop leaves the clock at 4 s.
            Assert.Equal(Rest.Y + heights[pull], cat.Transform.LocalPosition.Y, 0.01f);
            Run(1f, cat);
        }

        // The pulls end at 3 s; after half a second it slides down until 6 s and rests until 7 s.
        Run(2f, cat);
        Assert.Equal(Rest.Y, cat.Transform.LocalPosition.Y, 0.01f);
        Run(1f, cat);
        Assert.Equal(Rest.Y, cat.Transform.LocalPosition.Y, 0.01f);
        // At 8 s the first pull of the second cycle is done, hence 20 again.
        Run(1f, cat);
        Assert.Equal(Rest.Y + 20f, cat.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void TheWagonStretchesThenBouncesTwiceInPlaceWhileShrinkingBack()
    {
        var wagon = Place<BgAmusementWagonAnim>();
        wagon.AnimInit();
        Run(0.5f, wagon);
        Assert.Equal(1.2f, wagon.Transform.LocalScale.X, 0.001f);
        AssertNear(Rest, wagon.Transform.LocalPosition);

        Run(0.25f, wagon);
        Assert.True(wagon.Transform.LocalPosition.Y > Rest.Y + 5f);
        Run(0.25f, wagon);
        Assert.Equal(1f, wagon.Transform.LocalScale.X, 0.001f);
        // 0.3 s is 4.8 frames and is rounded to 5, so the clock stands at 1.3125 s here and at
        // 3.8125 s after the last run. That is one frame-fraction past the full stretch, which the
        // wider tolerance there allows for.
        Run(0.3f, wagon);
        AssertNear(Rest, wagon.Transform.LocalPosition);

        // 3.3 s a cycle: by 3.8 s it has stretched again.
        Run(2.5f, wagon);
        Assert.Equal(1.2f, wagon.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void TheTablewaresLidRisesTwentyUnitsAndDropsBackWhileTheDishStays()
    {
        var dish = Place<BgAliceTablewaresAnim>();
        // The lid is added before AnimInit, under the name the test gives for the moving part. Its
        // offset of 12 is the base of the motion, so the top is expected at 12 + 20 = 32.
        var lid = AddPiece(dish, "MoveTrans", new Vector2(0f, 12f));
        dish.AnimInit();

        Run(3f, dish);
        Assert.Equal(12f, lid.LocalPosition.Y, 0.01f);
        Run(3f, dish);
        Assert.Equal(32f, lid.LocalPosition.Y, 0.01f);
        Run(1f, dish);
        Assert.Equal(12f, lid.LocalPosition.Y, 0.01f);
        // At 11 s the lid is on its way up again, which shows that the cycle repeats.
        Run(4f, dish);
        Assert.True(lid.LocalPosition.Y > 13f);
        Assert.Equal(Rest, dish.Transform.LocalPosition);
    }

    [Fact]
    public void TheSingingCatsWalkInFacingForwardAndOutMirrored()
    {
        var cats = Place<BgForestSingCatsAnim>(Placed);
        cats.AnimInit();
        Run(Frame, cats);
        Assert.True(Vector3.Distance(At(110f, 50f), cats.Transform.LocalPosition) < 1f);
        Assert.Equal(1.5f, cats.Transform.LocalScale.X);

        // The single frame run above stays in the sum, so the checks fall one frame after 5, 13,
        // 18 and 20 s.
        Run(5f, cats);
        AssertNear(Rest, cats.Transform.LocalPosition);
        Run(8f, cats);
        Assert.Equal(-1.5f, cats.Transform.LocalScale.X);
        Run(5f, cats);
        AssertNear(At(110f, 50f), cats.Transform.LocalPosition);
        Run(2f, cats);
        Assert.Equal(1.5f, cats.Transform.LocalScale.X);
    }

    [Fact]
    public void TheJumpingOutCatRisesFadingInThenSinksFadingOutOnARandomFrame()
    {
        var frames = new HashSet<int>();
        var cat = Place<BgAliceJumpingOutCatAnim>();
        cat.AnimInit();
        for (var cycle = 0; cycle < 12; cycle++)
        {
            // One pass of the loop runs 1 + 0.125 + 1 = 2.125 s, exactly 34 frames, so the checks
            // keep their place in the cycle through all 12 passes without drifting.
            Run(Frame, cat);
            Assert.True(AlphaOf(cat) < 0.2f, "it does not start invisible");
            frames.Add(FrameOf(cat));
            Run(1f - Frame, cat);
            Assert.Equal(1f, AlphaOf(cat), 0.001f);
            AssertNear(At(0f, 100f), cat.Transform.LocalPosition);
            Run(0.125f, cat);
            AssertNear(At(0f, 102f), cat.Transform.LocalPosition, 0.1f);
            Run(1f, cat);
            Assert.True(AlphaOf(cat) < 0.02f);
            AssertNear(Rest, cat.Transform.LocalPosition, 0.3f);
        }

        // Sorted because a hash set promises no order. Both sprites have to turn up within the 12
        // cycles.
        Assert.Equal([1, 2], frames.Order());
    }

    [Fact]
    public void TheHidingCatsWaitsAreDrawnAnewEachCycleWithinThreeToEightSeconds()
    {
        var cat = Place<BgForestHidingCatAnim>();
        cat.AnimInit();
        var peeks = new List<float>();
        var shown = FrameOf(cat);
        var t = 0f;
        for (var i = 0; i < 200 * 16; i++, t += Frame)
        {
            Run(Frame, cat);
            // The inner assignment keeps track of every sprite change, while a time is stored just
            // when the change leads to frame 2. Without it a peek lasting several frames would be
            // counted again and again.
            if (FrameOf(cat) != shown && (shown = FrameOf(cat)) == 2)
            {
                peeks.Add(t);
            }
        }

        // The stored times lag the clock by one frame, but all by the same amount, so the gaps
        // between neighbours come out right.
        var cycles = peeks.Zip(peeks.Skip(1), (a, b) => b - a).ToList();
        // With waits of at most 8 s, 200 s hold about 25 peeks, so 20 gaps leave some margin.
        Assert.True(cycles.Count >= 20);
        Assert.All(cycles, c => Assert.InRange(c, 3f - Frame, 8f + Frame));
        Assert.True(cycles.Select(c => MathF.Round(c)).Distinct().Count() >= 3, "the waits are not drawn anew");
    }
}
