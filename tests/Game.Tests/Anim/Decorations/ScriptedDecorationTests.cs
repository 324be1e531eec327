/*
 * Follows each scripted decoration along its timeline and compares frame, position, scale or alpha
 * at chosen times. Pin fixes the random draws before the decoration is initialised, Start places
 * it at Rest and notes the clock in start, and To runs on to a time counted from there. The times
 * mostly sit a frame before or after an expected change, so a table of them also records the
 * script's timing. Times within a test must rise, because To can only run forward.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Halloween;
using Kurunoki.Game.Anim.Hanami;
using Kurunoki.Game.Anim.Heaven;
using Kurunoki.Game.Anim.Horror;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Tests.Anim.Decorations;

/// <summary>The decorations whose scripts are their own, watched at chosen moments of a cycle with pinned draws.</summary>
public sealed class ScriptedDecorationTests : RealAtlasFixture
{
    private static readonly Vector2 Rest = new(30f, -60f);

    /// <summary>
    /// Game time that To and the loops count from. Tests that call Place instead of Start must set
    /// it themselves.
    /// </summary>
    private float start;

    private T Start<T>(Vector2? scale = null, float alpha = 1f, Sprite? sprite = null)
        where T : BgAnimBase, new()
    {
        var deco = Place<T>(Rest, scale, alpha: alpha, sprite: sprite);
        deco.AnimInit();
        start = Now;
        return deco;
    }

    /// <summary>Runs on to <paramref name="t"/> seconds after the start, updating as the stage set does.</summary>
    private void To(BgAnimBase deco, float t) => Run(t - (Now - start), deco.AnimUpdate);

    private static Vector2 Position(BgAnimBase deco) => new(deco.Transform.LocalPosition.X, deco.Transform.LocalPosition.Y);

    private static string? Shown(BgAnimBase deco) => deco.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    private static float Alpha(BgAnimBase deco) => deco.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>
    /// The cases differ by 25 flips and 5 s, so a flip adds 0.2 s to the cycle.
    /// </summary>
    [Theory]
    [InlineData(5, 10f)]
    [InlineData(30, 15f)]
    public void TheButterflyCatFlipsAsOftenAsDrawnAndItsCycleGrowsWithTheFlips(int flips, float cycle)
    {
        Pin(flips);
        var deco = Start<BgHanamiButterflyWithCatAnim>(new Vector2(0.5f, 1f));
        var turns = 0;
        var facing = 0.5f;

        To(deco, 4.9375f);
        Assert.Equal("BgAnime_HANAMI_2_1", Shown(deco));
        To(deco, 5.0625f);
        Assert.Equal("BgAnime_HANAMI_2_2", Shown(deco));
        while (Now - start < cycle - 0.5f)
        {
            // One frame at a time, so that no turn is missed: two turns per flip come about 0.1 s
            // apart, longer than a frame.
            To(deco, Now - start + Frame);
            if (deco.Transform.LocalScale.X != facing)
            {
                facing = deco.Transform.LocalScale.X;
                turns++;
            }
        }

        // A flip is a turn away and a turn back, so 5 flips count as 10 turns and the cat ends
        // facing as it was placed.
        Assert.Equal(2 * flips, turns);
        Assert.Equal(0.5f, deco.Transform.LocalScale.X);
        Assert.Equal("BgAnime_HANAMI_2_2", Shown(deco));
        To(deco, cycle + 0.0625f);
        Assert.Equal("BgAnime_HANAMI_2_1", Shown(deco));
        // The next cycle notices the butterfly 5 s on.
        To(deco, cycle + 5.0625f);
        Assert.Equal("BgAnime_HANAMI_2_2", Shown(deco));
    }

    [Fact]
    public void TheDollTakesADrawnPoseEveryTenSecondsInTheSamePlaceOrFallenOrGone()
    {
        // One draw for each change, at 10, 20, 30 and 40 s: 2 is fallen, 3 is gone and 1 is
        // upright in place.
        Pin(2, 2, 3, 1);
        var deco = Start<BgHorrorDollAnim>(new Vector2(0.8f, 0.8f));

        To(deco, 9.9375f);
        Assert.Equal(Rest, Position(deco));
        Assert.Equal(0.8f, deco.Transform.LocalScale.X);

        To(deco, 10.0625f);
        Assert.Equal(Rest + new Vector2(-7f, -43f), Position(deco));
        Assert.Equal(90f, deco.Transform.LocalEulerAngles.Z, 0.01f);
        // The poses carry their own scale (1, 1), not the placed one.
        Assert.Equal(new Vector2(1f, 1f), new Vector2(deco.Transform.LocalScale.X, deco.Transform.LocalScale.Y));

        // The same pose again, then gone, then back as placed.
        To(deco, 20.0625f);
        // Drawing the fallen pose twice gives the same place, so its offset is taken from Rest and
        // not from the last pose.
        Assert.Equal(Rest + new Vector2(-7f, -43f), Position(deco));
        To(deco, 30.0625f);
        Assert.Equal((0f, 0f), (deco.Transform.LocalScale.X, deco.Transform.LocalScale.Y));
        To(deco, 40.0625f);
        Assert.Equal(Rest, Position(deco));
        Assert.Equal(0f, deco.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(1f, deco.Transform.LocalScale.X);
    }

    [Fact]
    public void AHorrorLampFlickersOnItsOwnSetAndTakesItsNumberFromThePlacedFrameWhenNotGiven()
    {
        Pin(3);
        var deco = Place<BgHorrorLightAnim>(Rest);
        // Set before AnimInit, which otherwise takes the number from the sprite; hence Place here
        // and not Start.
        deco.lightNo = 1;
        deco.AnimInit();
        start = Now;
        Assert.Equal("BgAnime_HORROR_2_1", Shown(deco));

        // Lit 3 s, a blink of 0.1 s, lit 3 s, a double blink: 6.4 s a cycle with these draws.
        var expected = new (float T, int Frame)[] { (2.9375f, 1), (3.0625f, 2), (3.125f, 1), (6.125f, 2), (6.25f, 1), (6.375f, 2), (6.4375f, 1), (9.4375f, 2) };
        // The changes fall at 3, 3.1, 6.1, 6.2, 6.3, 6.4 and 9.4 s; each sample is the frame that
        // lands inside one of those spans.
        foreach (var (t, frame) in expected)
        {
            To(deco, t);
            Assert.Equal($"BgAnime_HORROR_2_{frame}", Shown(deco));
        }

        var placed = Place<BgHorrorLightAnim>(Rest, sprite: SpriteDataMaster.Instance.getAnimBg("BgAnime_HORROR_3_1"));
        placed.AnimInit();
        // The number is one less than the set's: light 1 shows set 2 above, so a lamp placed with
        // set 3 is light 2.
        Assert.Equal(2, placed.lightNo);
    }

    [Fact]
    public void TheEyesFadeInFromThePlacedAlphaStayAndFadeOutThenWaitADrawnTime()
    {
        Pin(3);
        var deco = Start<BgHorrorEyeAnim>(alpha: 0f);

        // The pinned 3 s wait comes back after 9 s, so the second fade starts at 12 s. An alpha of
        // 0.75 one second later fits a 2 s fade that slows towards its end, 1 − 0.5², where an
        // even one would give 0.5.
        var expected = new (float T, float Alpha)[] { (2.9375f, 0f), (5f, 1f), (7.9375f, 1f), (9f, 0f), (11.9375f, 0f), (13f, 0.75f) };
        foreach (var (t, alpha) in expected)
        {
            To(deco, t);
            Assert.Equal(alpha, Alpha(deco), 0.01f);
        }
    }

    [Fact]
    public void TheStoppedBirdLooksUpHopsThreeTimesOnTheSpotAndSettles()
    {
        Pin(3);
        var deco = Start<BgHanamiStopBirdAnim>();
        var highest = 0f;

        To(deco, 2.9375f);
        Assert.Equal(("BgAnime_HANAMI_1_1", Rest), (Shown(deco), Position(deco)));
        while (Now - start < 4.5f)
        {
            To(deco, Now - start + Frame);
            Assert.Equal(Rest.X, Position(deco).X, 0.001f);
            highest = MathF.Max(highest, Position(deco).Y - Rest.Y);
        }

        Assert.Equal("BgAnime_HANAMI_1_2", Shown(deco));
        // The hop's top is 2 units, but a frame may fall beside it, so the lower bound is looser.
        // The upper one leaves room for rounding only.
        Assert.InRange(highest, 1.5f, 2.001f);
        To(deco, 5.4375f);
        Assert.Equal(("BgAnime_HANAMI_1_2", Rest), (Shown(deco), Position(deco)));
        To(deco, 5.5625f);
        Assert.Equal("BgAnime_HANAMI_1_1", Shown(deco));
    }

    [Fact]
    public void TheHeavenCatClimbsThreeRungsSlidesDownAndIsNotSteppedByTheBase()
    {
        var deco = Start<BgHeavenUpDownAnim>();

        // An Up of −1 marks a moment in mid-climb where only the frame is checked. The last two
        // rows repeat the first and third 7 s later, which is one cycle.
        var expected = new (float T, float Up, int Frame)[] { (0.25f, 0, 1), (0.75f, -1, 2), (1.25f, 20, 1), (2.25f, 30, 1), (3.25f, 40, 1), (6.25f, 0, 1), (7.25f, 0, 1), (8.25f, 20, 1) };
        foreach (var (t, up, frame) in expected)
        {
            To(deco, t);
            if (up >= 0)
            {
                Assert.Equal(Rest + new Vector2(0f, up), Position(deco));
            }

            Assert.Equal($"BgAnime_HEAVEN_5_{frame}", Shown(deco));
        }

        // No frame list: restarting the base's stepping changes nothing and throws nothing.
        deco.AnimStart();
        deco.AnimUpdate();
        Assert.False(deco.isAnim());
    }

    [Fact]
    public void TheWritingAndTheHeadStartWithTheirFirstUpdateAndRunOnce()
    {
        var writing = Start<BgHorrorHandwritingAnim>();
        var head = Place<BgHorrorJizoHeadAnim>(Rest);
        head.AnimInit();
        Assert.Equal(0f, Alpha(writing));

        // Nothing moves before the first update.
        Run(5f);
        Assert.Equal(Rest, Position(head));
        start = Now;
        // Both begin 10 s in. The writing fades evenly over 50 s, so it is at 0.5 at 35 s. The
        // head rises 500 units in 360 s: 25 s of that is 34.72. The row at 400 s shows that
        // neither starts over.
        var expected = new (float T, float Alpha, float Rise)[] { (10f, 0f, 0f), (35f, 0.5f, 34.72f), (60f, 1f, 69.44f), (190f, 1f, 250f), (370f, 1f, 500f), (400f, 1f, 500f) };
        foreach (var (t, alpha, rise) in expected)
        {
            Run(t - (Now - start), writing.AnimUpdate, head.AnimUpdate);
            Assert.Equal(alpha, Alpha(writing), 0.01f);
            // The rise may trail by up to a frame (500 / 360 / 16 units).
            Assert.Equal(Rest.Y + rise, Position(head).Y, 0.1f);
        }
    }

    [Fact]
    public void TheWanderingGhostFacesItsWayTremblesAtEachEndAndPulsesTwiceACycle()
    {
        var deco = Start<BgHalloweenGhostWanderingAnim>(new Vector2(0.5f, 0.5f));
        var end = Rest + new Vector2(100f, 0f);

        // Each half of the 12 s cycle trembles for 1 s, then travels for 5 s, slowing down: 2 s
        // into the travel gives 1 − 0.6² = 0.64. The alpha falls to 0.3 in 3 s and comes back, and
        // 0.5 s into the fall it is 1 − 0.7 × (1 − (5/6)²) ≈ 0.79.
        var expected = new (float T, Vector2 Near, float Facing, float Alpha)[]
        {
            (3f, Vector2.Lerp(Rest, end, 0.64f), 0.5f, 0.3f), (5.9375f, end, 0.5f, 1f), (6.5f, end, -0.5f, 0.79f),
            (9f, Vector2.Lerp(end, Rest, 0.64f), -0.5f, 0.3f), (11.9375f, Rest, -0.5f, 1f), (12.5f, Rest, 0.5f, 0.79f),
        };
        foreach (var (t, near, facing, alpha) in expected)
        {
            To(deco, t);
            // The 1.5 units allow for the tremble at the ends.
            Assert.InRange(Vector2.Distance(near, Position(deco)), 0f, 1.5f);
            Assert.Equal(facing, deco.Transform.LocalScale.X);
            Assert.Equal(alpha, Alpha(deco), 0.1f);
        }
    }
}
