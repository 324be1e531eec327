/*
 * Runs the content build on a deliberately broken stage picture and checks what it reports. A
 * StageContent supplies a content folder and one well-formed picture, and each test breaks that
 * picture by text replacement or puts a conflicting file beside it. WritePicture stores the result
 * under a stage tag, the builder runs, and the summary's errors are compared with the expected
 * file and message. Faults therefore come back as data in the summary, not as exceptions. The
 * edits depend on the exact text of the fixture, so rewording the fixture means changing the
 * search strings here too.
 */
using Kurunoki.ContentBuild;

namespace Kurunoki.Content.Tests.Stages;

/// <summary>A picture that breaks the convention fails the build with an error naming the file and what is wrong.</summary>
public sealed class StagePictureFaultTests
{
    /// <summary>
    /// A row is one edit, and Replace applies it to each occurrence of the search text. An empty
    /// search text means the unchanged picture is written under the given tag, so the tag itself
    /// causes the error. Some edits change several values together to isolate one rule: the height
    /// row sets both viewBox and size to 800, below the minimum of 860, so that the rule about
    /// width and viewBox stays satisfied. The thumb row turns 344x204, which is twice 172x102, into
    /// 344x300, which no longer has that ratio.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // tag, text to find in the fixture, its replacement, a fragment of the expected error
        { "CAFE", "id=\"cat2\"", "id=\"cat1\"", "part id \"cat1\" is used 2 times" },
        { "CAFE", "data-kind=\"prop\"", "data-kind=\"scenery\"", "part \"shelf\": data-kind \"scenery\"" },
        { "CAFE", "id=\"cat6\" data-kind=\"cat\" data-no=\"6\"", "id=\"cat6\" data-kind=\"cat\" data-no=\"7\"", "part \"cat6\": data-no 7 is out of 1..6" },
        { "CAFE", "id=\"item3\" data-kind=\"item\"", "id=\"item3\" data-kind=\"prop\" data-x=\"\"", "3 item parts numbered 1..3" },
        { "CAFE", "id=\"shelf\" data-kind=\"prop\"", "id=\"shelf\" data-kind=\"background\"", "exactly one background part" },
        { "CAFE", "data-frame=\"3\"", "data-frame=\"4\"", "part \"walker\": frames are numbered 1, 2, 4" },
        { "CAFE", "<g data-frame=\"2\" display=\"none\"><path", "<g data-frame=\"2\"><path", "part \"flag\": frame 2 must carry display=\"none\"" },
        { "CAFE", "data-for=\"flag\"", "data-for=\"nothing\"", "part \"laneStart\": data-for \"nothing\"" },
        { "CAFE", "viewBox=\"0 0 640 900\" width=\"640\" height=\"900\"", "viewBox=\"0 0 640 800\" width=\"640\" height=\"800\"", "H at least 860" },
        { "CAFE", "width=\"640\" height=\"900\">", "width=\"600\" height=\"900\">", "width \"600\" differs from its viewBox" },
        { "CAFE", "</svg>", "<circle cx=\"1\" cy=\"1\" r=\"1\"/></svg>", "<circle> is outside any part" },
        { "CAFE", "data-class=\"CatAnim1\"", "data-class=\"CatAnim40\"", "part \"walker\": data-class \"CatAnim40\"" },
        { "CAFE", "data-class=\"BgForestMusicalScoreAnim\" ", "", "part \"steam\": a deco needs data-class" },
        { "CAFE", "data-alpha=\"0.5\"", "data-alpha=\"2\"", "part \"steam\": data-alpha \"2\"" },
        { "CAFE", "data-set=\"2\"", "data-set=\"1\"", "sprite set 1 is used by \"flag\", \"lamp\"" },
        { "CAFE", "data-animtype=\"2\"", "data-animtype=\"front\"", "part \"steam\": data-animtype \"front\" is not a whole number" },
        { "CAFE", "id=\"shelf\" data-kind=\"prop\"", "id=\"shelf\" data-kind=\"prop\" data-speed=\"3\"", "part \"shelf\": data-speed: only a deco, decocat or animcat" },
        { "CAFE", "data-pivot=\"320 100\"", "", "part \"fireworks\": a point-only origin needs data-pivot" },
        { "CAFE", "<ellipse cx=\"240\" cy=\"120\" rx=\"30\" ry=\"12\" fill=\"#ffffff\"/>", "", "part \"steam\" draws nothing" },
        { "CAFE", "data-class=\"CatAnim1\"", "data-class=\"CatAnim2\"", "places CatAnim2, but the stagecats.tsv row of CAFE does not list it" },
        { "CAFE", "<rect data-kind=\"thumb\" x=\"148\" y=\"300\" width=\"344\" height=\"204\"/>", "<rect data-kind=\"thumb\" x=\"148\" y=\"300\" width=\"344\" height=\"300\"/>", "it must be 172:102" },
        { "CAFE", "<g id=\"shelf\" data-kind=\"prop\"><rect x=\"20\" y=\"380\" width=\"600\" height=\"30\"", "<g id=\"shelf\" data-kind=\"cat\" data-no=\"2\"><rect x=\"20\" y=\"380\" width=\"600\" height=\"30\"", "cat number 2 is used by \"shelf\", \"cat2\"" },

        // BATH places CatAnim1 too, but CAFE comes first in the stage list: CAFE draws its frames.
        { "BATH", "", "", "CatAnim1's frames are drawn in the CAFE picture" },

        // The desert's penalty area is its second decoration, which must keep a hit shape.
        { "DESERT", "data-alpha=\"0.5\"", "data-alpha=\"0.5\" data-hit=\"none\"", "the penalty area of DESERT is deco number 2" },
        { "NOWHERE", "", "", "\"NOWHERE\" is not a TAG of StageData" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenPictureFailsNamingTheFileAndThePart(string tag, string find, string replace, string expected)
    {
        // Disposed when the test ends, so the files of one row are not there for the next.
        using var content = new StageContent();
        // Without this check, a search text that has vanished from the fixture would leave the
        // picture intact, and the test would fail later with no hint that the row itself is out of
        // date.
        Assert.True(find.Length == 0 || StageContent.FixturePicture.Contains(find, StringComparison.Ordinal), $"the fixture has no \"{find}\"");
        // string.Replace throws on an empty search text, so those rows have to bypass it.
        var svg = find.Length == 0 ? StageContent.FixturePicture : StageContent.FixturePicture.Replace(find, replace, StringComparison.Ordinal);
        var file = content.WritePicture(tag, svg);

        var summary = content.Builder().Run();

        Assert.False(summary.Succeeded);
        // One matching error is enough here, because a single edit may break more than one rule.
        Assert.Contains(summary.Errors, e => e.Message.Contains(expected, StringComparison.Ordinal));
        // Further errors are allowed as long as they name the same picture. Both paths are made
        // absolute so that a relative spelling does not count as a difference, and an error
        // without a file fails the test.
        Assert.All(summary.Errors, e => Assert.Equal(Path.GetFullPath(file), Path.GetFullPath(e.File!)));
    }

    [Fact]
    public void AnOldDrawnThumbnailBesideItsPictureIsAnErrorNamingBothFiles()
    {
        using var content = new StageContent();
        var picture = content.WritePicture("CAFE");
        var old = content.Write("content/atlases/resources_select_thumb_sprite/Thumb_CAFE.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 172 102\"><rect width=\"172\" height=\"102\" fill=\"#888\"/></svg>");

        var summary = content.Builder().Run();

        // The error is attached to the old thumbnail, the file that is in the way, while its
        // message carries the path of the picture. The stage still appears in Built, so this
        // conflict does not keep its output from being made.
        var error = Assert.Single(summary.Errors);
        Assert.Equal(Path.GetFullPath(old), Path.GetFullPath(error.File!));
        Assert.Contains(Path.GetFullPath(picture), error.Message, StringComparison.Ordinal);
        Assert.Contains("stage_CAFE", summary.Built);
    }

    [Fact]
    public void APartUsingADefinitionInsideAnotherPartIsAnError()
    {
        using var content = new StageContent();
        // The first replacement defines the gradient "wood" inside the backdrop's group, and the
        // second makes the shelf's fill refer to it. Both must hit: without the reference there is
        // nothing to complain about, and without the definition the message could not name the
        // backdrop.
        content.WritePicture("CAFE", StageContent.FixturePicture
            .Replace("fill=\"url(#sky)\"/></g>", "fill=\"url(#sky)\"/><linearGradient id=\"wood\"><stop offset=\"0\" stop-color=\"#a07040\"/></linearGradient></g>", StringComparison.Ordinal)
            .Replace("fill=\"#a0704a\"", "fill=\"url(#wood)\"", StringComparison.Ordinal));

        var summary = content.Builder().Run();

        var error = Assert.Single(summary.Errors);
        Assert.Contains("part \"shelf\" uses #wood, which is defined inside part \"backdrop\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryProblemOfAPictureIsReportedAtOnce()
    {
        using var content = new StageContent();
        // The two edits break unrelated parts, the shelf's kind and the target of laneStart.
        content.WritePicture("CAFE", StageContent.FixturePicture
            .Replace("data-kind=\"prop\"", "data-kind=\"scenery\"", StringComparison.Ordinal)
            .Replace("data-for=\"flag\"", "data-for=\"nothing\"", StringComparison.Ordinal));

        var summary = content.Builder().Run();

        // The exact count proves two things: the check goes on after the first problem, and
        // neither problem brings a second error with it.
        Assert.Equal(2, summary.Errors.Count);
    }
}
