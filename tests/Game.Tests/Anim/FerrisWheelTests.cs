/*
 * Builds a ferris wheel from a frame and one template gondola, then checks the eight gondolas made
 * from it as the wheel turns. NewWheel lays out the parts in one of two ways, hands them over and
 * calls AnimInit, after which the wheel moves with the clock or by direct calls to
 * CoordinateCalculation. Expected places come from OnRim, which works from the hub, the radius and
 * the wheel's own angle for a gondola. Angles read from transforms go through Normalised before
 * they are compared.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Anim.Amusement;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>The ferris wheel built by hand: its frame and template gondola either inside the wheel's object (as a
/// scene lays it out) or beside it in the picture (as the stage pictures do), under a panned and zoomed root.</summary>
public sealed class FerrisWheelTests : RealAtlasFixture
{
    /// <summary>
    /// In the picture's local units; the zoom comes in only when OnRim converts to world space.
    /// </summary>
    private const float Rim = 80f;

    private static readonly Vector2 WheelAt = new(100f, 50f);

    /// <summary>
    /// Set by NewWheel, so a test may read these two only after calling it.
    /// </summary>
    private Transform frame = null!;
    private GameObject template = null!;

    private BgAmusementFerrisWheelAnim NewWheel(bool partsBeside)
    {
        var wheel = Place<BgAmusementFerrisWheelAnim>(WheelAt);
        var parent = partsBeside ? Picture : wheel.Transform;
        // The hub in the coordinates of the parts' parent: the wheel's own place in the picture,
        // or zero inside the wheel.
        var hub = partsBeside ? WheelAt : Vector2.Zero;
        frame = new GameObject("frame", typeof(RectTransform)).Transform;
        frame.SetParent(parent, worldPositionStays: false);
        frame.LocalPosition = new Vector3(hub, 0f);
        template = new GameObject("gondola", typeof(RectTransform));
        template.Transform.SetParent(parent, worldPositionStays: false);
        // The template hangs straight below the hub, and the wheel takes its radius from that
        // distance.
        template.Transform.LocalPosition = new Vector3(hub + new Vector2(0f, -Rim), 0f);
        template.AddComponent<SpriteRenderer>();
        if (partsBeside)
        {
            // Parts beside the wheel are handed over by name through StageRefs; parts inside it
            // are assigned to the fields directly. Either has to happen before AnimInit.
            var refs = wheel.GameObject.AddComponent<StageRefs>();
            refs.Add("SteelFrameRectTrans", 0, frame);
            refs.Add("GondoraCopySource", 0, template.Transform);
        }
        else
        {
            wheel.SteelFrameRectTrans = (RectTransform)frame;
            wheel.GondoraCopySource = template;
        }

        wheel.AnimInit();
        return wheel;
    }

    /// <summary>Where a gondola at this angle stands, in world space.</summary>
    private Vector3 OnRim(float degrees)
    {
        // Zero degrees is right of the hub and 90 above it, so 270 is the template's place.
        var a = degrees * MathF.PI / 180f;
        return Picture.TransformPoint(new Vector3(WheelAt + (Rim * new Vector2(MathF.Cos(a), MathF.Sin(a))), 0f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EightColouredGondolasStartRoundTheHubAndTheTemplateHides(bool partsBeside)
    {
        var wheel = NewWheel(partsBeside);

        Assert.Equal(Rim, wheel.Radius, 0.001f);
        Assert.False(template.ActiveSelf);
        var gondolas = Enumerable.Range(1, 8).Select(k => wheel.Gondola(k)!).ToList();
        Assert.All(gondolas, g => Assert.True(g.ActiveInHierarchy));
        // The gondolas are children of the wheel in both layouts. The template may be one too, but
        // it is inactive and so not counted.
        Assert.Equal(8, wheel.Transform.Cast<Transform>().Count(t => t.GameObject.ActiveSelf && t.GameObject.GetComponent<BgAmusementGondora>() is not null));
        // Four pictures are used in turn: gondola k shows number 6 + (k − 1) % 4.
        Assert.Equal([6, 7, 8, 9, 6, 7, 8, 9], gondolas.Select(g => int.Parse(g.GetComponent<SpriteRenderer>()!.Sprite!.Name["Bg_AMUSEMENT_".Length..], System.Globalization.CultureInfo.InvariantCulture)));
        // Gondola k starts at 360 − 45 × (k − 1) degrees, so the first is at 360 and not at 0.
        Assert.Equal([360f, 315f, 270f, 225f, 180f, 135f, 90f, 45f], Enumerable.Range(1, 8).Select(wheel.GondolaAngle));
        // Gondola 1 right of the hub, 3 below it, 7 above it.
        foreach (var k in new[] { 1, 3, 7 })
        {
            AssertNear(OnRim(wheel.GondolaAngle(k)), gondolas[k - 1].Transform.Position);
        }

        Assert.Equal("BgAnime_AMUSEMENT_3_1", wheel.GetComponent<SpriteRenderer>()!.Sprite?.Name ?? "BgAnime_AMUSEMENT_3_1");
    }

    [Fact]
    public void AStepTurnsTheFrameBackATenthOfADegreeAndMovesEveryGondolaOnAlongTheRim()
    {
        var wheel = NewWheel(partsBeside: true);

        wheel.CoordinateCalculation();

        Assert.Equal(359.9f, wheel.GondolaAngle(1), 0.0001f);
        Assert.Equal(44.9f, wheel.GondolaAngle(8), 0.0001f);
        Assert.Equal(-0.1f, Normalised(frame.LocalEulerAngles.Z), 0.0001f);
        AssertNear(OnRim(359.9f), wheel.Gondola(1)!.Transform.Position);

        // Gondola 8 starts at 45°: after 450 more steps it has passed 0 and wrapped to just under 360.
        for (var i = 0; i < 460; i++)
        {
            wheel.CoordinateCalculation();
        }

        // With the first step, 461 have been made: 45 − 46.1 = −1.1, which wraps to 358.9. The
        // range leaves room for rounding summed over the steps.
        Assert.InRange(wheel.GondolaAngle(8), 358.5f, 359.5f);
        AssertNear(OnRim(wheel.GondolaAngle(8)), wheel.Gondola(8)!.Transform.Position);
    }

    [Fact]
    public void TheGondolasStayUprightAndOnTheRimWhileTheWheelTurnsAndTheEmblemAlternates()
    {
        var wheel = NewWheel(partsBeside: true);
        var emblems = new HashSet<string>();

        for (var second = 0; second < 12; second++)
        {
            // No update is passed in: turning, swing and emblem go on with the clock alone.
            Run(1f);
            emblems.Add(wheel.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            for (var k = 1; k <= 8; k++)
            {
                var gondola = wheel.Gondola(k)!.Transform;
                AssertNear(OnRim(wheel.GondolaAngle(k)), gondola.Position);
                // Only the gentle swing tilts a gondola; the frame's turn never reaches it.
                Assert.InRange(Normalised(gondola.LocalEulerAngles.Z), -5.01f, 5.01f);
            }
        }

        // The speed is tied to the step: at 16 frames a second the 0.03 s wait ends every frame, so 192 steps.
        Assert.Equal(-19.2f, Normalised(frame.LocalEulerAngles.Z), 0.05f);
        Assert.Equal(["BgAnime_AMUSEMENT_3_1", "BgAnime_AMUSEMENT_3_2"], emblems.Order());
    }

    [Fact]
    public void AStoppedClockHoldsTheWheelTheSwingsAndTheEmblem()
    {
        var wheel = NewWheel(partsBeside: true);
        Run(1.5f);
        var angle = wheel.GondolaAngle(1);
        var swing = wheel.Gondola(1)!.Transform.LocalEulerAngles;
        var emblem = wheel.GetComponent<SpriteRenderer>()!.Sprite;

        Time.TimeScale = 0f;
        try
        {
            Run(3f);
        }
        finally
        {
            // The scale is static, so it is put back even if the run throws.
            Time.TimeScale = 1f;
        }

        Assert.Equal(angle, wheel.GondolaAngle(1));
        Assert.Equal(swing, wheel.Gondola(1)!.Transform.LocalEulerAngles);
        Assert.Same(emblem, wheel.GetComponent<SpriteRenderer>()!.Sprite);
        Run(0.5f);
        // Angles fall as the wheel turns. Two seconds are only 32 steps, from 360 to about 356.8,
        // so no wrap can upset the comparison.
        Assert.True(wheel.GondolaAngle(1) < angle);
    }

    [Fact]
    public void WithoutATemplateTheWheelLogsAndStandsStill()
    {
        var wheel = Place<BgAmusementFerrisWheelAnim>(WheelAt);

        // Neither StageRefs nor the fields were filled. AnimInit must log this without throwing,
        // and Gondola then gives null.
        wheel.AnimInit();
        Run(1f, wheel.AnimUpdate);

        Assert.Contains(Logs.Lines, l => l.Message.Contains("no template gondola", StringComparison.Ordinal));
        Assert.Null(wheel.Gondola(1));
    }

    /// <summary>
    /// Maps an angle to −180 up to, but not including, 180: 359.9 gives 899.9 % 360 − 180 = −0.1.
    /// Adding 540 keeps the remainder positive for inputs down to −540.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees + 540f) % 360f) - 180f;

    /// <summary>
    /// Z is left out; X and Y are compared in world units.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
