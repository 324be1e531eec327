/*
 * Checks two decorations whose moving part flies from a start marker to an end marker while the
 * decoration bobs. NewCrossing places one with its moving part and up to two numbered lanes,
 * initialises it and hands the pieces to a test, which advances time and compares positions. The
 * markers keep still but the flying part rides on the bobbing decoration, so an expected point is
 * the marker's position plus the bob since the pass was built.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Building;
using Kurunoki.Game.Anim.Desert;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The airship and the magic carpet: a part of the decoration crosses between lane markers that stand
/// beside the decoration, while the decoration itself bobs.</summary>
public sealed class SkyCrossingTests : DecorationFixture
{
    private static readonly Vector3 PlacedScale = new(1.5f, 1.5f, 1f);

    /// <summary>
    /// NewCrossing takes any name but the airship's for the carpet, so a further entry here needs
    /// its own branch there.
    /// </summary>
    public static TheoryData<string> Crossers => [nameof(BgBuildingAirshipAnim), nameof(BgDesertMagicCarpetAnim)];

    /// <summary>
    /// FirstLaneMirrored is true when the part has a negative X scale on lane 1 and a positive one
    /// on lane 2; false means the reverse.
    /// </summary>
    private sealed record Crossing(BgAnimBase Deco, Transform Mover, Transform?[] Starts, Transform?[] Ends, bool FirstLaneMirrored);

    /// <summary>
    /// Both marker arrays hold null at index 0, so lane numbers 1 and 2 index them directly. Lane 1
    /// runs from x -400 to 400 at y 200, lane 2 from 400 back to -400 at y 260. Without bothLanes,
    /// lane 2 has neither marker.
    /// </summary>
    private Crossing NewCrossing(string name, bool bothLanes = true)
    {
        BgAnimBase deco = name == nameof(BgBuildingAirshipAnim) ? Place<BgBuildingAirshipAnim>(PlacedScale) : Place<BgDesertMagicCarpetAnim>(PlacedScale);
        var mover = AddPiece(deco, "BgAnimMove", new Vector2(6f, -4f));
        Transform?[] starts = [null, AddRef(deco, "StartPosObjs", 1, new Vector2(-400f, 200f)), bothLanes ? AddRef(deco, "StartPosObjs", 2, new Vector2(400f, 260f)) : null];
        Transform?[] ends = [null, AddRef(deco, "EndPosObjs", 1, new Vector2(400f, 200f)), bothLanes ? AddRef(deco, "EndPosObjs", 2, new Vector2(-400f, 260f)) : null];
        deco.AnimInit();
        return new Crossing(deco, mover, starts, ends, name == nameof(BgDesertMagicCarpetAnim));
    }

    [Theory]
    [MemberData(nameof(Crossers))]
    public void NothingCrossesBeforeTheFirstUpdate(string name)
    {
        var crossing = NewCrossing(name);
        var placed = crossing.Mover.Position;

        // These frames step the host alone and never pass it the decoration, as the other tests do
        // through Run.
        for (var i = 0; i < 32; i++)
        {
            Host.Step(Frame);
        }

        Assert.Equal(placed, crossing.Mover.Position);
    }

    [Theory]
    [MemberData(nameof(Crossers))]
    public void EachPassStartsOnItsLanesMarkerInThePannedZoomedPictureAndRunsToTheLanesEnd(string name)
    {
        var crossing = NewCrossing(name);
        var lanes = new HashSet<int>();

        // The first pass is built in the first update, after its bob; later ones before the update of their frame,
        // which bobs the path along by that frame's step.
        Run(Frame, crossing.Deco);
        var decoAtBuild = crossing.Deco.Transform.Position;
        for (var pass = 0; pass < 8; pass++)
        {
            // Zero in pass 0, where the position has only just been read; in later passes it is
            // the bob of the one frame run since.
            var bobbed = crossing.Deco.Transform.Position - decoAtBuild;
            // A part away from lane 1's start is taken to be on lane 2, and the next assertion
            // proves or refutes that.
            var lane = Vector3.Distance(crossing.Mover.Position, crossing.Starts[1]!.Position + bobbed) < 0.05f ? 1 : 2;
            AssertNear(crossing.Starts[lane]!.Position + bobbed, crossing.Mover.Position, 0.05f);
            // For the airship, lane 1 gives true == false, so X stays 1.5, and lane 2 gives -1.5;
            // the carpet has them swapped.
            var mirrored = (lane == 1) == crossing.FirstLaneMirrored;
            Assert.Equal(mirrored ? -PlacedScale.X : PlacedScale.X, crossing.Mover.LocalScale.X);
            lanes.Add(lane);

            Run(20f, crossing.Deco);
            AssertNear(crossing.Ends[lane]!.Position + (crossing.Deco.Transform.Position - decoAtBuild), crossing.Mover.Position, 0.05f);
            // With the 20 s above, this stops one frame short of a 23 s cycle, so that decoAtBuild
            // is read just before the frame that shows the next pass.
            Run(3f - Frame, crossing.Deco);
            decoAtBuild = crossing.Deco.Transform.Position;
            Run(Frame, crossing.Deco);
        }

        Assert.Equal(2, lanes.Count);
    }

    [Theory]
    [MemberData(nameof(Crossers))]
    public void TheDecorationBobsThirtyUnitsAboutItsRest(string name)
    {
        var crossing = NewCrossing(name);
        for (var i = 0; i < 5; i++)
        {
            // Five samples 0.75 s apart span 3 s, nearly half of the cosine's 6.28 s period, so a
            // wrong speed or amplitude shows up.
            Run(0.75f, crossing.Deco);
            AssertNear(new Vector3(Rest.X, Rest.Y + (30f * MathF.Cos(Time.TimeSinceStart)), 0f), crossing.Deco.Transform.LocalPosition);
        }
    }

    [Fact]
    public void AMissingLaneMarkerIsLoggedAndThePartStaysWhileTheDecorationStillBobs()
    {
        var crossing = NewCrossing(nameof(BgBuildingAirshipAnim), bothLanes: false);
        // Local position, because the world position would follow the bob even if the part never
        // left its place.
        var placed = crossing.Mover.LocalPosition;

        Run(30f, crossing.Deco);

        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("lane marker", StringComparison.Ordinal));
        Assert.Equal(placed, crossing.Mover.LocalPosition);
        Assert.NotEqual(Rest, crossing.Deco.Transform.LocalPosition);
    }
}
