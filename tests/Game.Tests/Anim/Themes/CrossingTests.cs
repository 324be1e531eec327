/*
 * Plays decorations that cross a shipped picture between start and end markers, with the lane
 * draws scripted so that the route is known. A test scripts its draws before Load, because a
 * crossing may draw its lane as early as initialisation, then looks up decoration and markers by
 * name and compares flat positions at given times. Where a crossing begins on the first update,
 * its end is checked one frame after its nominal length. The last test builds decorations by hand
 * without markers and expects an error in the log while a neighbour keeps moving.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Sea;
using Kurunoki.Game.Anim.Snow;
using Kurunoki.Game.Anim.Train;
using Kurunoki.Game.Anim.Universe;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The movers that cross a picture between its markers: lanes drawn per pass, the scale per lane, when the
/// crossing starts, and a picture that lacks a marker.</summary>
public sealed class CrossingTests : ShippedPictureFixture
{
    [Theory]
    [InlineData(1, -1f)]
    [InlineData(2, 1f)]
    public void TheWhaleSharkCrossesItsDrawnLaneMirroredOnLaneOne(int lane, float facing)
    {
        // One scripted lane serves both passes: the check after the pause expects the same start
        // marker again.
        ScriptDraws(lane);
        Load("SEA", "whale_shark");
        var shark = Deco<BgSeaWhakeSharkAnim>("whale_shark");
        // The crossing moves this separate object, not the shark's own transform; the facing is
        // therefore read from the mover, while its size is expected to match the shark's scale.
        var mover = Find("BgAnimMove");
        var placed = mover.LocalPosition;
        var scale = shark.Transform.LocalScale;

        // Nothing crosses before the first frame of play.
        Assert.Equal(placed, mover.LocalPosition);
        Run(1);
        // One frame into a 20 s arc.
        var start = Flat(Find("StartPosObjs" + lane).LocalPosition);
        Assert.True(Vector2.Distance(start, Flat(mover.LocalPosition)) < 10f);
        Assert.Equal(facing * scale.X, mover.LocalScale.X);

        RunTo(20f + Frame);
        Assert.True(Vector2.Distance(Flat(Find("EndPosObjs" + lane).LocalPosition), Flat(mover.LocalPosition)) < 0.01f);
        // Halfway through the pause the mover must still stand at the end marker, not jump back
        // early.
        RunTo(22.5f);
        Assert.True(Vector2.Distance(Flat(Find("EndPosObjs" + lane).LocalPosition), Flat(mover.LocalPosition)) < 0.01f);

        // The next pass begins after the 3 s pause with a fresh draw.
        RunTo(23.25f);
        Assert.True(Vector2.Distance(start, Flat(mover.LocalPosition)) < 40f);
    }

    [Fact]
    public void TheFishSchoolStartsOnceOnTheFirstUpdateWhileItsOwnObjectBobs()
    {
        Load("SEA", "fish_school");
        var school = Deco<BgSeaSwimMoveFishsAnim>("fish_school");
        var mover = Find("BgAnimsMoveTrans");
        var start = Flat(Find("StartPosRects").LocalPosition);
        var end = Flat(Find("EndPosRects").LocalPosition);
        // Taken before the first frame, as the centre of the bobbing checked at the end.
        var rest = Flat(school.Transform.LocalPosition);

        Run(1);
        Assert.True(Vector2.Distance(start, Flat(mover.LocalPosition)) < 10f);

        // Many updates start nothing more: the pass runs on to its end at 20 s.
        Run(100);
        Assert.True(Vector2.Distance(start, Flat(mover.LocalPosition)) > 50f);
        RunTo(20f + Frame);
        Assert.True(Vector2.Distance(end, Flat(mover.LocalPosition)) < 0.01f);
        Assert.Equal(rest.X, school.Transform.LocalPosition.X);
        // The bob follows the cosine of the game clock in radians, 30 units up and down, and not
        // the time since the crossing began. It moves the school's own object while the crossing
        // moves the other one.
        Assert.Equal(rest.Y + (30f * MathF.Cos(Kurunoki.Engine.Timing.Time.TimeSinceStart)), school.Transform.LocalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSledRunsAcrossToTheOtherLanesSideTurnsThereOnceAndEndsOnItsOwnLane(int lane)
    {
        ScriptDraws(lane);
        Load("SNOW", "sled");
        var sled = Deco<BgSnowSledAnim>("sled");
        var sx = MathF.Abs(sled.Transform.LocalScale.X);
        // Swaps the lanes: 3 - 1 = 2 and 3 - 2 = 1.
        var other = 3 - lane;
        var otherStart = Flat(Find("StartPosObjs" + other).LocalPosition);
        var otherEnd = Flat(Find("EndPosObjs" + other).LocalPosition);
        // Lane 1 sets out with a positive scale and lane 2 with a negative one; the size is taken
        // as an absolute value, so the placed facing does not matter.
        var (outward, back) = lane == 1 ? (sx, -sx) : (-sx, sx);

        Run(1);
        Assert.True(Vector2.Distance(Flat(Find("StartPosObjs" + lane).LocalPosition), Flat(sled.Transform.LocalPosition)) < 12f);
        Assert.Equal(outward, sled.Transform.LocalScale.X);
        RunTo(9.875f);
        Assert.Equal(outward, sled.Transform.LocalScale.X);
        RunTo(10f + Frame);
        // The turning point has the x of the other lane's start and the height midway between that
        // lane's start and end. For lane 1 it is built from the markers of lane 2.
        var relay = new Vector2(otherStart.X, (otherStart.Y + otherEnd.Y) / 2f);
        Assert.True(Vector2.Distance(relay, Flat(sled.Transform.LocalPosition)) < 12f);
        Assert.Equal(back, sled.Transform.LocalScale.X);
        // The facing is checked again at the end, so a second turn on the way back would show.
        RunTo(20f + Frame);
        Assert.True(Vector2.Distance(Flat(Find("EndPosObjs" + lane).LocalPosition), Flat(sled.Transform.LocalPosition)) < 0.01f);
        Assert.Equal(back, sled.Transform.LocalScale.X);
    }

    [Fact]
    public void TheFlyingSeagullStartsAtInitialisationAndDrawsItsLaneAnewEachPass()
    {
        // The first pass takes lane 2 and the second lane 1, so a lane that was not drawn again
        // would fail the later check.
        ScriptDraws(2, 1);
        Load("TRAIN", "gull_fly");
        var gull = Deco<BgTrainSeagullFlyAnim>("gull_fly");
        var sx = MathF.Abs(gull.Transform.LocalScale.X);

        // No frame is run before this check, so the gull must already stand at its start marker
        // once Load returns.
        Assert.True(Vector2.Distance(Flat(Find("StartPosObjs2").LocalPosition), Flat(gull.Transform.LocalPosition)) < 0.01f);
        Assert.Equal(sx, gull.Transform.LocalScale.X);
        RunTo(13f + Frame);
        Assert.True(Vector2.Distance(Flat(Find("StartPosObjs1").LocalPosition), Flat(gull.Transform.LocalPosition)) < 20f);
        Assert.Equal(-sx, gull.Transform.LocalScale.X);
    }

    /// <summary>
    /// Each row gives the object's name, the class to attach and the marker name that the logged
    /// error must contain.
    /// </summary>
    public static TheoryData<string, Type, string> Unlinked => new()
    {
        { "whale_shark", typeof(BgSeaWhakeSharkAnim), "BgAnimMove" },
        { "fish_school", typeof(BgSeaSwimMoveFishsAnim), "StartPosRects" },
        { "sled", typeof(BgSnowSledAnim), "StartPosObjs1" },
        { "gull_fly", typeof(BgTrainSeagullFlyAnim), "StartPosObjs1" },
        { "star_cat", typeof(Kurunoki.Game.Anim.Night.BgNightFlowCatAnim), "CatRotationTrans" },
        { "astro_side", typeof(BgUniverseAstronautBesideAnim), "UpDownRectTrans" },
        { "ship", typeof(BgUniverseSpacecraftAnim), "UpDownRectTrans" },
    };

    [Theory]
    [MemberData(nameof(Unlinked))]
    public void ADecorationWithoutItsMarkersSaysWhatIsMissingAndTheOthersGoOn(string name, Type type, string missing)
    {
        Load("ZOO");
        // A healthy neighbour, used to show that the missing marker does not stop other
        // decorations.
        var duck = Deco<BgAnimBase>("duck");
        var go = new GameObject(name, typeof(RectTransform));
        go.AddComponent<SpriteRenderer>();
        go.Transform.SetParent(Picture.Root.Transform, worldPositionStays: false);
        var lonely = (BgAnimBase)go.AddComponent(type);

        var rest = duck.Transform.LocalPosition.Y;
        var highest = rest;

        // The hand-made decoration is initialised and updated here directly, so an exception from
        // either call would fail the test. Calling both covers classes that report the marker at
        // once and those that do so on an update.
        lonely.AnimInit();
        for (var i = 0; i < 40; i++)
        {
            Run(1);
            lonely.AnimUpdate();
            // The duck comes down again after a hop, so its highest point is kept; the position
            // after the last frame could be back at rest.
            highest = MathF.Max(highest, duck.Transform.LocalPosition.Y);
        }

        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"\"{name}\" has no {missing}", StringComparison.Ordinal));
        Assert.True(highest > rest + 1f, "the duck beside it stopped hopping");
    }
}
