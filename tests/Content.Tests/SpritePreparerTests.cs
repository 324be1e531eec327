/*
 * Runs small inline SVG drawings through SpritePreparer at two pixels per unit and checks what
 * trimming does to image size, pivot, hit shape and border. The drawings have clear margins or
 * simple outlines, so the expected numbers can be worked out by hand. Sidecar settings are built
 * from the default or parsed from JSON, and the last test covers JSON the parser must refuse.
 */
using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.Content.Tests;

public sealed class SpritePreparerTests
{
    // A 100 x 80 unit drawing with one 20 x 10 unit block whose top-left corner is at (60, 10).
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 80\"><rect x=\"60\" y=\"10\" width=\"20\" height=\"10\" fill=\"#c33\"/></svg>";

    /// <summary>
    /// A pivot may leave the 0 to 1 range once the margin is gone. Pivot (0.7, 0.8125) is design
    /// point (70, 65), which becomes (0.5, 0.5) of the block, while (0, 0) becomes (-3, -6).
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5)]
    [InlineData(0.0, 0.0)]
    [InlineData(0.7, 0.8125)]
    [InlineData(1.0, 1.0)]
    public void TrimmingKeepsThePivotOnTheSameDesignPoint(double pivotX, double pivotY)
    {
        var sprite = SpritePreparer.Prepare("s", "s.svg", Svg, SpriteSidecar.Default with { PivotX = pivotX, PivotY = pivotY }, 2);

        Assert.Equal((40, 20), (sprite.Image.Width, sprite.Image.Height));

        // Back from the trimmed rectangle to design units of the drawing, y up: block spans x 60..80, y 60..70.
        var designX = 60 + (sprite.PivotX * 20);
        var designY = 60 + (sprite.PivotY * 10);
        Assert.Equal(pivotX * 100, designX, 6);
        Assert.Equal(pivotY * 80, designY, 6);
    }

    [Fact]
    public void BoxHitIsTheTrimmedRectangleInDesignUnitsAroundThePivot()
    {
        var sprite = SpritePreparer.Prepare("s", "s.svg", Svg, SpriteSidecar.Default with { HitKind = "box" }, 2);

        // Pivot at the drawing's centre (50, 40 from the bottom-left); the block spans x 60..80 and y 60..70 (y up).
        var points = sprite.Hit!.Select(p => (p[0], p[1])).ToHashSet();
        // 60 - 50 = 10 and 80 - 50 = 30 across, 60 - 40 = 20 and 70 - 40 = 30 up. Comparing sets
        // leaves the starting corner and the winding free.
        Assert.Equal([(10f, 30f), (30f, 30f), (30f, 20f), (10f, 20f)], points);
    }

    [Fact]
    public void AlphaHitFollowsTheOpaqueOutline()
    {
        const string circle = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><circle cx=\"50\" cy=\"50\" r=\"40\" fill=\"#333\"/></svg>";

        var sprite = SpritePreparer.Prepare("c", "c.svg", circle, SpriteSidecar.Default with { HitKind = "alpha" }, 2);

        Assert.True(sprite.Hit!.Count >= 8, "a circle's hull has many points");
        // Distances are in design units from the centre pivot, so they lie near the radius of 40;
        // in pixels they would be near 80. The range leaves room for a simplified outline.
        Assert.All(sprite.Hit, p => Assert.InRange(Math.Sqrt((p[0] * p[0]) + (p[1] * p[1])), 37, 41.5));
    }

    [Fact]
    public void PolygonHitIsGivenInSvgCoordinatesAndComesOutRelativeToThePivot()
    {
        var sidecar = SpriteSidecar.Parse("{\"pivot\": [0, 0], \"hit\": [[0, 80], [100, 80], [50, 0]]}");

        var sprite = SpritePreparer.Prepare("s", "s.svg", Svg, sidecar, 2);

        // SVG y runs down and hit y runs up, so with the pivot at the bottom left (0, 80) becomes
        // (0, 0) and (50, 0) becomes (50, 80). The order of the points is kept.
        Assert.Equal([[0f, 0f], [100f, 0f], [50f, 80f]], sprite.Hit!.Select(p => p.ToArray()).ToArray());
    }

    [Fact]
    public void BorderShrinksByTheTrimmedMarginAndIsInPixels()
    {
        // A panel with a 5 unit clear margin all round; border 10 units on every side.
        const string panel = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 50\"><rect x=\"5\" y=\"5\" width=\"90\" height=\"40\" fill=\"#fc8\"/></svg>";

        var sprite = SpritePreparer.Prepare("p", "p.svg", panel, SpriteSidecar.Default with { Border = [10, 10, 10, 10] }, 2);

        // The result only looks unchanged: 10 units less the 5 trimmed leaves 5, and at two pixels
        // per unit that is 10 pixels.
        Assert.Equal([10f, 10f, 10f, 10f], sprite.Border);
        Assert.Equal((180, 80), (sprite.Image.Width, sprite.Image.Height));
    }

    /// <summary>
    /// Wrong counts, an unknown hit word, a two-point polygon, a negative border, an unknown key
    /// and a root that is no object must each give exactly FormatException.
    /// </summary>
    [Theory]
    [InlineData("{\"pivot\": [0.5]}")]
    [InlineData("{\"hit\": \"circle\"}")]
    [InlineData("{\"hit\": [[0, 0], [1, 1]]}")]
    [InlineData("{\"border\": [1, 2, 3]}")]
    [InlineData("{\"border\": [1, 2, 3, -4]}")]
    [InlineData("{\"pivots\": [0, 0]}")]
    [InlineData("[1, 2]")]
    public void BadSidecarsAreRejected(string json) =>
        Assert.Throws<FormatException>(() => SpriteSidecar.Parse(json));
}
