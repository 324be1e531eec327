/*
 * Follows decorations with individual motions on their shipped pictures, comparing position,
 * scale, opacity, angle and sprite with values worked out from where each was placed. A test loads
 * a picture, notes the resting state and then steps forward in sixteenths of a second with Run or
 * RunTo. Load already runs AnimInit, so anything noted after it includes what the initialisation
 * changed. Tests that must alter a stage value first load with a name that matches nothing, then
 * initialise the decoration themselves. Signed and Near make angles and pairs of floats
 * comparable.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Night;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The decorations with a motion of their own, on their shipped pictures.</summary>
public sealed class OwnMotionTests : ShippedPictureFixture
{
    /// <summary>
    /// ScriptDraws clamps each draw into its own range, so 0 gives the low end of them all and
    /// long.MaxValue the high end. One value thus tests a whole corner: leftmost, lowest, darkest
    /// and tilted to -20 degrees, or the opposite.
    /// </summary>
    [Theory]
    [InlineData(0L, -225f, 255f, 150f, -20f)]
    [InlineData(long.MaxValue, 25f, 353f, 255f, 20f)]
    public void AFireworkBurstOpensWithinTheSkyBandInALightColourAndTilt(long draw, float x, float y, float channel, float tilt)
    {
        ScriptDraws(draw);
        Load("MATURI", "firework");
        var firework = Deco<BgAnimBase>("firework");

        Assert.Equal(new Vector2(x, y), Flat(firework.Transform.LocalPosition));
        var colour = firework.spriteRenderer!.Color;
        Assert.Equal((channel / 255f, channel / 255f, channel / 255f, 0f), (colour.R, colour.G, colour.B, colour.A));
        Assert.Equal(tilt, Signed(firework.Transform.EulerAngles.Z), 0.01f);
    }

    [Fact]
    public void AFireworkBloomsToItsPlacedSizeAsItFadesInAndGrowsOnAsItFadesOut()
    {
        // Seven values are scripted and the last, 3, is the pause in seconds; it also answers
        // later draws, clamped into their ranges.
        ScriptDraws(100, 300, 200, 200, 200, 20, 3);
        Load("MATURI", "firework");
        var firework = Deco<BgAnimBase>("firework");
        // Load has already shrunk the burst to 0.6 of its size, so the placed size is worked back
        // from that. An opening scale of 0.6 gives 1, which the burst must then reach at 1 s and
        // pass, to 1.2, at 2 s.
        var placed = firework.Transform.LocalScale.X / 0.6f;

        Assert.Equal(0.6f * placed, firework.Transform.LocalScale.X, 0.001f);
        RunTo(1f);
        Assert.Equal((placed, 1f), (firework.Transform.LocalScale.X, firework.spriteRenderer!.Color.A), new Near());
        RunTo(2f);
        Assert.Equal((1.2f * placed, 0f), (firework.Transform.LocalScale.X, firework.spriteRenderer!.Color.A), new Near());

        // After the pause drawn (3 s) the next burst starts, small and unseen again.
        RunTo(5f - Frame);
        Assert.Equal(1.2f * placed, firework.Transform.LocalScale.X, 0.001f);
        RunTo(5f + Frame);
        // The range leaves room for the growth of the first step: from 0.6 to 1 in a second at an
        // even pace would add 0.025 in a sixteenth.
        Assert.InRange(firework.Transform.LocalScale.X, 0.6f * placed, 0.7f * placed);
    }

    [Fact]
    public void RandomFireworksStayInTheSkyAndAreNeverDark()
    {
        Load("MATURI", "firework");
        var firework = Deco<BgAnimBase>("firework");
        for (var burst = 0; burst < 12; burst++)
        {
            var p = firework.Transform.LocalPosition;
            Assert.InRange(p.X, -225f, 25f);
            Assert.InRange(p.Y, 255f, 353f);
            var c = firework.spriteRenderer!.Color;
            Assert.True(c.R >= 150f / 255f && c.G >= 150f / 255f && c.B >= 150f / 255f, $"burst {burst} is dark: {c}");
            var at = p;
            // A changed position is taken as the start of the next burst, so each pass ends on
            // fresh values to check. The loop has no time limit and relies on the firework
            // starting again.
            while (firework.Transform.LocalPosition == at)
            {
                Run(1);
            }
        }
    }

    /// <summary>
    /// The two types differ only in the wait before the cat appears: 2.5 s or none. The cycle ends
    /// 7 s after that wait, at 9.5 s or 7 s.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f, 9.5f)]
    [InlineData(0, 0f, 7f)]
    public void TheShootingStarCatShowsForThreeSecondsWhileItTurnsSixtyDegrees(int animType, float lead, float cycle)
    {
        // No decoration is called "none", so nothing is initialised yet; an empty list of names
        // would have started them all. This leaves time to set AnimType before Start calls
        // AnimInit.
        Load("NIGHT", "none");
        var turner = Find("CatRotationTrans");
        var cat = Deco<BgNightFlowCatAnim>("star_cat");
        Assert.Equal(1, cat.GetComponent<StageValues>()!.Get("animtype"));
        cat.GetComponent<StageValues>()!.Set("AnimType", animType);
        Start(cat);

        var alpha = () => cat.spriteRenderer!.Color.A;
        // The world position is used because it also shows a move that comes from a turning
        // parent.
        var placed = cat.Transform.Position;
        Assert.Equal(0f, alpha());
        RunTo(lead + 0.5f);
        Assert.Equal(1f, alpha(), 0.001f);
        Assert.NotEqual(placed, cat.Transform.Position);
        RunTo(lead + 3f);
        Assert.Equal(0f, alpha(), 0.001f);
        RunTo(lead + 5f);
        Assert.Equal(60f, turner.LocalEulerAngles.Z, 0.01f);
        RunTo(cycle);
        Assert.True(alpha() < 0.001f);
        // Signed makes an angle just below a full turn, such as 359.99, count as -0.01 rather than
        // as a large turn.
        Assert.True(Signed(turner.LocalEulerAngles.Z) < 0.01f);
    }

    [Fact]
    public void TheTwoCrowdRowsJumpTenUnitsInOppositePhase()
    {
        Load("NIGHT", "crowd_back", "crowd_front");
        var back = Deco<BgNightPeopleAnim>("crowd_back");
        var front = Deco<BgNightPeopleAnim>("crowd_front");
        var (backRest, frontRest) = (back.Transform.LocalPosition.Y, front.Transform.LocalPosition.Y);
        Assert.Equal((BgNightPeopleAnim.TYPE_BACK, BgNightPeopleAnim.TYPE_FRONT), (back.AnimType, front.AnimType));

        var seenUp = false;
        for (var i = 0; i < 40; i++)
        {
            Run(1);
            var backUp = back.Transform.LocalPosition.Y - backRest;
            var frontUp = front.Transform.LocalPosition.Y - frontRest;
            Assert.True(backUp is 0f or 10f, $"back row at {backUp}");
            // The heights must add up to 10 at each step, so exactly one row is up at a time, with
            // no step where both are up or both down.
            Assert.Equal(10f, backUp + frontUp);
            seenUp |= backUp == 10f;
        }

        // Without this, a front row that stayed up for all 40 steps (2.5 s) would pass as well.
        Assert.True(seenUp);
    }

    [Fact]
    public void AFigureOfNoKnownRowStandsStillWithAWarning()
    {
        Load("NIGHT", "none");
        var figure = Deco<BgNightPeopleAnim>("crowd_back");
        figure.GetComponent<StageValues>()!.Set("AnimType", 0);
        var rest = figure.Transform.LocalPosition;

        // The figure is initialised directly and not through Start, so Run advances the clock
        // without calling its AnimUpdate. Only motion set going by AnimInit could shift it.
        figure.AnimInit();
        for (var i = 0; i < 20; i++)
        {
            Run(1);
            Assert.Equal(rest, figure.Transform.LocalPosition);
        }

        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"crowd_back\" has AnimType 0", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHideAndSeekCatShakesTwoSecondsAndRestsThree()
    {
        Load("PARK", "deco_hide");
        var cat = Deco<BgAnimBase>("deco_hide");
        var rest = cat.Transform.LocalPosition;
        for (var cycle = 0; cycle < 2; cycle++)
        {
            var moved = false;
            // Movement is gathered over the whole shake, because a single sample might catch the
            // cat passing through its resting place.
            while (Elapsed < (cycle * 5) + 1.875f)
            {
                Run(1);
                moved |= cat.Transform.LocalPosition != rest;
            }

            Assert.True(moved, $"no shake in cycle {cycle}");
            // One step past the end of the shake, so that the cat has been put back before
            // stillness is checked. In the second cycle the checks run from 7.0625 s to 9.9375 s.
            RunTo((cycle * 5) + 2f + Frame);
            while (Elapsed < (cycle * 5) + 5f)
            {
                Assert.True(Vector3.Distance(rest, cat.Transform.LocalPosition) < 0.001f, $"moving at {Elapsed} s");
                Run(1);
            }
        }
    }

    [Fact]
    public void TheBigSlideCatsGoDownTheSlideAndBackEveryTwoSeconds()
    {
        Load("PARK", "deco_bigslide");
        var cats = Deco<BgAnimBase>("deco_bigslide");

        // Put at the top of the slide at once: 16 left of and 10 above where it was placed, the bottom 42 right and 30 down.
        var top = Flat(cats.Transform.LocalPosition);
        var bottom = top + new Vector2(42, -30);
        RunTo(0.5f);
        // Halfway down after half a second is 21 right of and 15 below the top. The check at 4 s
        // comes after two full round trips.
        Assert.True(Vector2.Distance((top + bottom) / 2f, Flat(cats.Transform.LocalPosition)) < 0.01f);
        RunTo(1f);
        Assert.True(Vector2.Distance(bottom, Flat(cats.Transform.LocalPosition)) < 0.01f);
        RunTo(4f);
        Assert.True(Vector2.Distance(top, Flat(cats.Transform.LocalPosition)) < 0.01f);
    }

    [Fact]
    public void TheLandingSeagullStandsOnFrameThreeWhenItLandsAndFlapsFromFrameOneWhenItTakesOff()
    {
        Load("TRAIN", "gull_landing");
        var gull = Deco<BgAnimBase>("gull_landing");
        var perch = gull.Transform.LocalPosition;

        // Two steps before landing it still flaps on frames 1 and 2. On the ground, from 5 s to 10
        // s, it alternates between 3 and 4, and frame 1 marks the take-off.
        RunTo(4.875f);
        Assert.Matches("_[12]$", SpriteOf(gull));
        RunTo(5f);
        Assert.Equal(perch.Y - 45f, gull.Transform.LocalPosition.Y, 0.05f);
        Assert.EndsWith("_3", SpriteOf(gull));
        RunTo(5.625f);
        Assert.EndsWith("_4", SpriteOf(gull));
        RunTo(9.875f);
        Assert.Matches("_[34]$", SpriteOf(gull));
        RunTo(10f);
        Assert.EndsWith("_1", SpriteOf(gull));
        RunTo(15f + Frame);
        Assert.True(Vector3.Distance(perch, gull.Transform.LocalPosition) < 0.01f);
        // Hovering to 17 s; the next glide has only just begun a frame later.
        RunTo(16.875f);
        Assert.True(Vector3.Distance(perch, gull.Transform.LocalPosition) < 0.001f);
        RunTo(17f + Frame);
        Assert.Equal(perch.Y, gull.Transform.LocalPosition.Y, 0.05f);
    }

    [Fact]
    public void TheAstronautDriftsOutMirroredAndHomeAsPlacedWhileItsPartBobs()
    {
        Load("UNIVERSE", "astro_side");
        var astronaut = Deco<BgAnimBase>("astro_side");
        var part = astronaut.Transform.Find("UpDownRectTrans")!;
        var partRest = part.LocalPosition;
        var home = astronaut.Transform.LocalPosition;
        var sx = astronaut.Transform.LocalScale.X;

        RunTo(5f);
        Assert.Equal(home.X + 75f, astronaut.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(-sx, astronaut.Transform.LocalScale.X);
        // The bob follows the cosine of the engine's clock in radians, not of Elapsed. The fixture
        // has run that clock for at least 4 s before Load, so the two differ.
        Assert.Equal(partRest.Y + (10f * MathF.Cos(Kurunoki.Engine.Timing.Time.TimeSinceStart)), part.LocalPosition.Y, 0.01f);
        RunTo(9f);
        Assert.Equal(sx, astronaut.Transform.LocalScale.X);
        RunTo(13f);
        Assert.Equal(home.X, astronaut.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void TheStarSweepsFromWhereItWasPlacedFirstAndFromMinusThirtyFiveAfter()
    {
        Load("UNIVERSE", "star_spin");
        var star = Deco<BgAnimBase>("star_spin");
        var placed = Signed(star.Transform.LocalEulerAngles.Z);

        RunTo(2.5f);
        // Halfway through the first 5 s sweep the star is midway between its placed angle and 35;
        // placed at 5 degrees, it would stand at 20.
        Assert.Equal((placed + 35f) / 2f, Signed(star.Transform.LocalEulerAngles.Z), 0.05f);
        RunTo(6.875f);
        Assert.Equal(35f, Signed(star.Transform.LocalEulerAngles.Z), 0.05f);
        RunTo(7f + Frame);
        // A later sweep covers 70 degrees in 5 s, or 0.875 in a step, so one step after the
        // restart the star is near -34.1 degrees.
        Assert.InRange(Signed(star.Transform.LocalEulerAngles.Z), -35.01f, -34f);
        RunTo(9.5f);
        Assert.Equal(0f, Signed(star.Transform.LocalEulerAngles.Z), 0.05f);
    }

    [Fact]
    public void TheWalkingPenguinWalksDownStandsStillWalksBackAndEndsWhereItStarted()
    {
        Load("ZOO", "penguin_walk");
        var penguin = Deco<BgAnimBase>("penguin_walk");
        var start = penguin.Transform.LocalPosition;

        RunTo(10f + Frame);
        Assert.Equal(start.Y - 30f, penguin.Transform.LocalPosition.Y, 0.01f);
        // The sprite shown on arrival must still be there at 12.875 s, which proves that the
        // flip-book stops during the pause.
        var standing = SpriteOf(penguin);
        RunTo(12.875f);
        Assert.Equal(standing, SpriteOf(penguin));
        Assert.False(penguin.isAnim());
        RunTo(13.5f);
        Assert.True(penguin.isAnim());
        Assert.EndsWith("_1", SpriteOf(penguin));
        RunTo(25.875f);
        Assert.Equal(start.Y, penguin.Transform.LocalPosition.Y, 0.01f);
        // The second walk starts at 26 s and takes 10 s like the first, so the penguin is down
        // again at 36 s.
        RunTo(36f + Frame);
        Assert.Equal(start.Y - 30f, penguin.Transform.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Brings an angle into the range from -180 to 180, both ends included. The remainder is taken
    /// first, so one shift by a full turn is enough: 340 becomes -20 and -350 becomes 10.
    /// </summary>
    private static float Signed(float degrees)
    {
        var z = degrees % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f;

        /// <summary>
        /// Pairs that are equal within the tolerance must share a hash code, and a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
