/*
 * Runs real decoration classes inside the fixture's picture and compares their local positions,
 * scales and frames with expected values. The witch gets her lane markers through a StageRefs
 * component, which NewWitch fills before AnimInit, and her tests follow whichever lane she draws.
 * The table-driven decorations are created by class name through StageClassRegistry and checked
 * against one row of Rows each, at a single moment.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Halloween;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Anim.Decorations;

/// <summary>The lane crossings under a panned and zoomed picture, and the decorations that are only a table row.</summary>
public sealed class LaneAndTableDecorationTests : RealAtlasFixture
{
    /// <summary>
    /// Slot 0 is unused because lanes count from 1. The two lanes run in opposite directions, which
    /// is why one of them is mirrored.
    /// </summary>
    private static readonly Vector2[] Starts = [default, new(300f, 100f), new(-300f, 60f)];
    private static readonly Vector2[] Ends = [default, new(-300f, 20f), new(300f, 140f)];

    private BgHalloweenWitchAnim NewWitch(int lanes)
    {
        var witch = Place<BgHalloweenWitchAnim>(new Vector2(10f, 200f), new Vector2(0.5f, 0.5f));
        var refs = witch.GameObject.AddComponent<StageRefs>();
        for (var lane = 1; lane <= lanes; lane++)
        {
            refs.Add("StartPosObjs", lane, Marker(Starts[lane]));
            refs.Add("EndPosObjs", lane, Marker(Ends[lane]));
        }

        // The markers must be in place by now: the witch already stands at a start marker when
        // this returns.
        witch.AnimInit();
        return witch;
    }

    private Transform Marker(Vector2 at)
    {
        var marker = new GameObject("marker", typeof(RectTransform)).Transform;
        marker.SetParent(Picture, worldPositionStays: false);
        marker.LocalPosition = new Vector3(at, 0f);
        return marker;
    }

    private static Vector2 Local(Component c) => new(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y);

    [Fact]
    public void EachCrossingStartsAtItsLanesMarkerInThePictureAndFacesItsWay()
    {
        var seen = new HashSet<int>();
        // A new witch is made until both lanes have been seen, with 40 tries as the limit, since
        // the lane is drawn.
        for (var crossing = 0; crossing < 40 && seen.Count < 2; crossing++)
        {
            var witch = NewWitch(2);
            // If she stands at neither start, this gives lane 2 and the next assert fails.
            var lane = Local(witch) == Starts[1] ? 1 : 2;
            Assert.Equal(Starts[lane], Local(witch));
            // Lane 1 is flown mirrored; the picture's zoom does not move the start.
            Assert.Equal(lane == 1 ? -0.5f : 0.5f, witch.Transform.LocalScale.X);
            Run(10f, witch.AnimUpdate);
            Assert.InRange(Vector2.Distance(Ends[lane], Local(witch)), 0f, 0.5f);
            // 3 s later the next crossing starts from a lane's start marker.
            Run(3.0625f, witch.AnimUpdate);
            // The new lane may differ from the last, so either start will do. A crossing of about
            // 600 units in 10 s averages some 4 units a frame, well inside the 40 allowed.
            Assert.Contains(Starts.Skip(1), s => Vector2.Distance(s, Local(witch)) < 40f);
            seen.Add(lane);
            EngineObject.DestroyImmediate(witch.GameObject);
        }

        Assert.Equal([1, 2], seen.Order());
    }

    [Fact]
    public void AWitchWithoutHerSecondLaneIsLoggedAndStaysWhereSheWasPlaced()
    {
        var witch = NewWitch(1);

        // Five seconds would be half a crossing, so a witch flying her one complete lane would be
        // far from her place.
        Run(5f, witch.AnimUpdate);

        Assert.Equal(new Vector2(10f, 200f), Local(witch));
        Assert.Contains(Logs.Lines, l => l.Message.Contains("lacks the start or end marker of lane 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two cat pool rows lie a sixteenth of a second either side of the flip at 3 s. A null
    /// frame means that no sprite is shown, and an amplitude of 0 that the axis stays at rest.
    /// </summary>
    public static TheoryData<string, float, string?, float, float> Rows => new()
    {
        // class, seconds after start, frame shown, x and y offsets from rest as functions of the game time below
        { "BgHeavenCatPoolAnim", 2.9375f, "BgAnime_HEAVEN_4_1", 0f, 5f },
        { "BgHeavenCatPoolAnim", 3.0625f, "BgAnime_HEAVEN_4_2", 0f, 5f },
        { "BgHellCatScratchAnim", 0.3125f, "BgAnime_HEAVEN_3_2", 0f, 2f },
        { "BgHorrorGhostAnim", 1.5f, null, 20f, 0f },
        { "BgHellCloudRightAnim", 2.25f, null, 10f, 0f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ATableRowFlipsItsSetAndMovesByItsMotionFromTheRestPosition(string name, float seconds, string? frame, float swayAmplitude, float bobAmplitude)
    {
        var rest = new Vector2(-40f, 90f);
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(Picture, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(rest, 0f);
        go.AddComponent<SpriteRenderer>();
        var deco = StageClassRegistry.AddDecoration(go, name);
        deco.AnimInit();

        Run(seconds, deco.AnimUpdate);

        // The phase is the game clock itself, not the seconds since AnimInit.
        var t = Now;
        var sway = name == "BgHorrorGhostAnim" ? MathF.Cos(t) : MathF.Sin(t);
        Assert.Equal(frame, go.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        Assert.Equal(rest.X + (swayAmplitude * sway), go.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(rest.Y + (bobAmplitude * MathF.Cos(t)), go.Transform.LocalPosition.Y, 0.001f);
        // The name must have led to a class of its own, not to the plain base.
        Assert.NotEqual(typeof(BgAnimBase), deco.GetType());
    }
}
