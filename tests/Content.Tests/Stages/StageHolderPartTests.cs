/*
 * Builds one CAFE picture with two unusual parts added to the fixture and reads the placement
 * table back from the stage bundle. The first is a marker whose only drawing is fully clear, the
 * second a decoration whose only drawing belongs to its moving piece. Both must end up placed but
 * without sprites of their own.
 */
using System.Text.Json;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Content.Tests.Stages;

/// <summary>Parts that draw nothing of their own and are still sound: a lane marker drawn as a clear dot, and a
/// decoration whose whole drawing is the piece its script moves.</summary>
public sealed class StageHolderPartTests
{
    [Fact]
    public void AClearMarkerIsAPointAndADecorationDrawnOnlyByItsPieceHangsThePieceFromAnEmptyHolder()
    {
        using var content = new StageContent();
        var svg = StageContent.FixturePicture
            .Replace(
                "<g id=\"laneStart\" data-kind=\"ref\" data-for=\"flag\" data-ref=\"StartPosObjs\" data-no=\"1\" data-pivot=\"20 100\"/>",
                "<g id=\"laneStart\" data-kind=\"ref\" data-for=\"flag\" data-ref=\"StartPosObjs\" data-no=\"1\" data-pivot=\"20 100\"><circle cx=\"20\" cy=\"100\" r=\"2\" fill=\"#ffffff\" fill-opacity=\"0\"/></g>",
                StringComparison.Ordinal)
            .Replace(
                "</svg>",
                "<g id=\"carpet\" data-kind=\"deco\" data-no=\"9\" data-class=\"BgDesertMagicCarpetAnim\" data-pivot=\"300 120\">"
                + "<g data-ref=\"BgAnimMove\" data-pivot=\"300 120\"><rect x=\"270\" y=\"110\" width=\"60\" height=\"20\" rx=\"6\" fill=\"#d05050\" stroke=\"#5a3a2a\" stroke-width=\"3\"/></g></g></svg>",
                StringComparison.Ordinal);
        // Replace returns the text unchanged when its pattern is not found, so these two checks
        // prove that both edits took hold before the build is judged.
        Assert.Contains("carpet", svg, StringComparison.Ordinal);
        Assert.Contains("fill-opacity=\"0\"", svg, StringComparison.Ordinal);
        content.WritePicture("CAFE", svg);

        var summary = content.Builder().Run();

        Assert.True(summary.Succeeded, string.Join("\n", summary.Errors.Select(e => e.Message)));
        using var archive = BundleArchive.Open(content.BundlePath("stage_CAFE"));
        using var json = JsonDocument.Parse(archive.ReadEntry(archive.Manifest.Texts.Single(t => t.Name == "placement").Entry));
        // ToDictionary throws on a repeated id, so this also requires the part ids to be unique.
        var parts = json.RootElement.GetProperty("parts").EnumerateArray().ToDictionary(p => p.GetProperty("id").GetString()!, StringComparer.Ordinal);
        var marker = parts["laneStart"];
        var carpet = parts["carpet"];
        Assert.Equal(0, marker.GetProperty("sprites").GetArrayLength());
        // Positions count from the centre of the 640 x 900 picture with y up: 20 - 320 = -300 and
        // 450 - 100 = 350.
        Assert.Equal((-300.0, 350.0), (marker.GetProperty("x").GetDouble(), marker.GetProperty("y").GetDouble()));
        Assert.Equal(0, carpet.GetProperty("sprites").GetArrayLength());
        // The same sum for the pivot (300, 120) gives 300 - 320 = -20 and 450 - 120 = 330.
        Assert.Equal((-20.0, 330.0), (carpet.GetProperty("x").GetDouble(), carpet.GetProperty("y").GetDouble()));
        var piece = Assert.Single(carpet.GetProperty("pieces").EnumerateArray());
        Assert.Equal("BgAnimMove", piece.GetProperty("name").GetString());
        // The piece must name a sprite that is really in this bundle, as the holder has none to
        // show in its place.
        Assert.Contains(archive.Manifest.Sprites, s => s.Name == piece.GetProperty("sprite").GetString());
    }
}
