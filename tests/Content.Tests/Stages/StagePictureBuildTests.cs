/*
 * Checks one finished build of the fixture picture from several sides: the sprites it adds to
 * shared atlases, their scale, and the placement table in its own bundle. The nested Built fixture
 * writes the picture, runs the builder once and keeps the summary and the parsed parts. Tests take
 * parts from there and open bundles themselves when they need sprite records. Table positions are
 * in units from the picture's centre with y up, while sprite sizes are in pixels.
 */
using System.Text.Json;
using Kurunoki.ContentBuild;
using Kurunoki.ContentBuild.Atlases;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Content.Tests.Stages;

/// <summary>The fixture picture built as CAFE: its own bundle, its table and what it gives the shared atlases.</summary>
public sealed class StagePictureBuildTests : IClassFixture<StagePictureBuildTests.Built>
{
    private readonly Built built;

    /// <summary>
    /// xUnit hands the same Built to every test in the class, so tests must not change its content
    /// folder or its parts.
    /// </summary>
    public StagePictureBuildTests(Built built)
    {
        this.built = built;
    }

    public static TheoryData<string, string, int, int> DerivedSprites => new()
    {
        // bundle, sprite, width and height in pixels (0: only present)
        { KnownBundles.StageCatIcons, "Cat_CAFE_1", 0, 0 },
        { KnownBundles.StageCatIcons, "Cat_CAFE_6", 0, 0 },
        { KnownBundles.StageItemIcons, "Item_CAFE_3", 0, 0 },
        { KnownBundles.SelectThumbs, "Thumb_CAFE", 344, 204 },
        { KnownBundles.SelectThumbsGray, "Thumb_CAFE_g", 344, 204 },
        { KnownBundles.DecorationFrames, "BgAnime_CAFE_1_1", 0, 0 },
        { KnownBundles.DecorationFrames, "BgAnime_CAFE_1_2", 0, 0 },
        { KnownBundles.DecorationFrames, "BgAnime_CAFE_2_1", 0, 0 },
        { KnownBundles.StageCatFrames, "CatAnim1_1", 0, 0 },
        { KnownBundles.StageCatFrames, "CatAnim1_3", 0, 0 },
    };

    [Fact]
    public void ThePictureBuildsWithoutErrors() =>
        Assert.True(built.Summary.Succeeded, string.Join("\n", built.Summary.Errors.Select(e => e.Message)));

    [Theory]
    [MemberData(nameof(DerivedSprites))]
    public void EverySpriteTheScenesAskForIsDerivedFromThePicture(string bundle, string sprite, int width, int height)
    {
        using var archive = BundleArchive.Open(built.Content.BundlePath(bundle));
        // Fails both when the sprite is missing and when its name occurs twice.
        var record = Assert.Single(archive.Manifest.Sprites, s => s.Name == sprite);
        if (width > 0)
        {
            Assert.Equal((width, height), (record.W, record.H));
        }
    }

    [Fact]
    public void IconsAreAtTwoPixelsPerUnitAndPartsAtThree()
    {
        using var icons = BundleArchive.Open(built.Content.BundlePath(KnownBundles.StageCatIcons));
        using var stage = BundleArchive.Open(built.Content.BundlePath("stage_CAFE"));
        var icon = icons.Manifest.Sprites.Single(s => s.Name == "Cat_CAFE_3");
        var part = stage.Manifest.Sprites.Single(s => s.Name == "CAFE_cat3");

        Assert.Equal(2f, icon.Ppu);
        Assert.Equal(3f, part.Ppu);
        // Dividing by the scale brings both widths back to units. One unit of slack covers
        // rounding to whole pixels and any difference in the trimmed edge.
        Assert.InRange(part.W / 3.0, (icon.W / 2.0) - 1, (icon.W / 2.0) + 1);
    }

    [Fact]
    public void AnItemLongerThanAnIconSlotIsDrawnSmallerToFitIt()
    {
        using var icons = BundleArchive.Open(built.Content.BundlePath(KnownBundles.StageItemIcons));
        var wand = icons.Manifest.Sprites.Single(s => s.Name == "Item_CAFE_3");
        var box = icons.Manifest.Sprites.Single(s => s.Name == "Item_CAFE_1");

        // 128 + 3 units of outline drawn into 64: about half as tall too; a small item keeps its size.
        Assert.InRange(wand.W / wand.Ppu, 62, 65);
        Assert.InRange(wand.H / wand.Ppu, 8, 11);
        Assert.InRange(box.W / box.Ppu, 26, 29);
    }

    [Fact]
    public void PartsArePlacedAtTheirPivotFromThePictureCentreWithYUp()
    {
        var parts = built.Parts;

        // The cat's circle is centred on (320, 440) of a 640 x 900 picture; its ears rise 28 above: the drawing's centre.
        var cat3 = parts["cat3"];
        // The whole number 1 asks for equality to one decimal place, whereas the 1.5 on the next
        // check is a tolerance.
        Assert.Equal(0, cat3.GetProperty("x").GetDouble(), 1);
        // The circle's centre is 450 - 440 = 10 above the picture's centre, and the ears lift the
        // middle of the drawing by about 5 more, giving 15.
        Assert.Equal(450 - 440 + 5, cat3.GetProperty("y").GetDouble(), 1.5);

        // A given pivot wins, and frames replace the sprite of a flip-book.
        var flag = parts["flag"];
        // Counted back into the picture, this is the point (320 + 240, 450 - 190) = (560, 260).
        Assert.Equal((240.0, 190.0), (flag.GetProperty("x").GetDouble(), flag.GetProperty("y").GetDouble()));
        Assert.Equal(["BgAnime_CAFE_1_1", "BgAnime_CAFE_1_2", "BgAnime_CAFE_1_3"], Names(flag, "frames"));
        Assert.Empty(Names(flag, "sprites"));
        Assert.Equal("RotateRaceTrans", flag.GetProperty("pieces")[0].GetProperty("name").GetString());

        var origin = parts["fireworks"];
        Assert.Equal((0.0, 350.0), (origin.GetProperty("x").GetDouble(), origin.GetProperty("y").GetDouble()));
        Assert.Equal(0.5, parts["steam"].GetProperty("alpha").GetDouble());
        Assert.Equal("flag", parts["laneStart"].GetProperty("for").GetString());
        // The order numbers must run 0, 1, 2 and so on down the table. This leans on the
        // dictionary giving its entries in the order they were added, which holds while nothing is
        // removed from it.
        Assert.Equal(Enumerable.Range(0, parts.Count), parts.Values.Select(p => p.GetProperty("order").GetInt32()));
    }

    [Fact]
    public void ANumberSetOnADecorationsClassReachesTheTableUnderItsFieldName()
    {
        var values = built.Parts["steam"].GetProperty("values");

        Assert.Equal(2, values.GetProperty("animtype").GetInt32());
        Assert.Single(values.EnumerateObject());
        // A part with no numbers set still carries an empty values object, so a reader need not
        // test for its absence.
        Assert.Empty(built.Parts["flag"].GetProperty("values").EnumerateObject());
    }

    [Fact]
    public void HitShapesSurroundTheirDrawingAndOnlyClickablePartsHaveOne()
    {
        var parts = built.Parts;
        var cat = Outline(parts["cat1"]);

        // Around the pivot: the circle's centre lies inside, a point 40 units off does not.
        Assert.True(Contains(cat, 0, -5));
        Assert.False(Contains(cat, 40, 0));
        // The hit property is present but null on parts that cannot be clicked.
        Assert.All(new[] { "shelf", "sleeper", "flag", "alert", "fireworks" }, id => Assert.Equal(JsonValueKind.Null, parts[id].GetProperty("hit").ValueKind));

        var picture = Outline(parts["backdrop"]);
        // Half of 640 x 900 is 320 x 450, so the backdrop's outline must reach the picture's left
        // and top edges.
        Assert.Equal((-320f, 450f), (picture.Min(p => p.X), picture.Max(p => p.Y)));
    }

    [Fact]
    public void APartTallerThanAnAtlasSpriteIsCutIntoBandsThatShareItsPivot()
    {
        using var stage = BundleArchive.Open(built.Content.BundlePath("stage_CAFE"));
        var bands = Names(built.Parts["backdrop"], "sprites").Select(n => stage.Manifest.Sprites.Single(s => s.Name == n)).ToList();

        Assert.Equal(2, bands.Count);
        Assert.All(bands, b => Assert.True(b.H <= SvgRasterizer.MaxSide));
        // At three pixels per unit the full height is 2700 pixels. Bands that add up to exactly
        // that leave no gap and no overlap.
        Assert.Equal(900 * 3, bands.Sum(b => b.H));

        // The second band lies under the first: the pivot stands higher above its bottom by exactly its height.
        var above = bands.Select(b => b.PivotY * b.H).ToList();
        // PivotY * H is the pivot's height in pixels above a band's bottom edge. With the pivot
        // 1350 above the picture's bottom and bands of 1500 and 1200, the values would be 150 and
        // 1350, which differ by 1200, the second band's height.
        Assert.Equal(bands[1].H, above[1] - above[0], 1);
    }

    private static List<string?> Names(JsonElement part, string property) => [.. part.GetProperty(property).EnumerateArray().Select(e => e.GetString())];

    private static List<(float X, float Y)> Outline(JsonElement part) =>
        [.. part.GetProperty("hit").EnumerateArray().Select(p => (p[0].GetSingle(), p[1].GetSingle()))];

    /// <summary>
    /// Even-odd test: counts the edges crossed by a ray from the point towards larger x, where an
    /// odd count means inside. Starting j at the last point closes the polygon.
    /// </summary>
    private static bool Contains(List<(float X, float Y)> polygon, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            // An edge counts only if its ends lie on different sides of y. That skips level edges,
            // so the division is never by zero, and a corner on the ray is not counted twice.
            if ((polygon[i].Y > y) != (polygon[j].Y > y) &&
                x < ((polygon[j].X - polygon[i].X) * (y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y)) + polygon[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>
    /// Public because the public test class takes it in its constructor.
    /// </summary>
    public sealed class Built : IDisposable
    {
        public Built()
        {
            Content.WritePicture("CAFE");
            Summary = Content.Builder().Run();
            using var archive = BundleArchive.Open(Content.BundlePath("stage_CAFE"));
            var entry = archive.Manifest.Texts.Single(t => t.Name == "placement").Entry;
            using var json = JsonDocument.Parse(archive.ReadEntry(entry));
            // The elements point into the JsonDocument, which is disposed when the constructor
            // ends, so each one is cloned to outlive it.
            Parts = json.RootElement.GetProperty("parts").EnumerateArray()
                .Select(p => p.Clone())
                .ToDictionary(p => p.GetProperty("id").GetString()!, StringComparer.Ordinal);
        }

        /// <summary>
        /// Created by its initialiser, which runs before the constructor body that uses it. It is
        /// internal because StageContent is.
        /// </summary>
        internal StageContent Content { get; } = new();

        public BuildSummary Summary { get; }

        /// <summary>The placement table's parts by id, in table order.</summary>
        public Dictionary<string, JsonElement> Parts { get; }

        /// <summary>
        /// xUnit calls this after the last test of the class, so the built bundles stay on disk
        /// until then.
        /// </summary>
        public void Dispose() => Content.Dispose();
    }
}
