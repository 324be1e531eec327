/*
 * Checks the real content, as built once by BuiltContentFixture, against what the game asks for.
 * The tests only read: they open bundles, decode pages and compare manifests with the lists in
 * RequestedNames and KnownBundles or with the stage list. Some look at pixels as well, to find
 * blank sprites, thumbnails that are not grey and pictures missing from the review sheet. Since
 * the build is shared, one build error can make several tests fail, and the first test shows its
 * message.
 */
using Kurunoki.ContentBuild;
using Kurunoki.ContentBuild.Atlases;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Content.Tests;

[Collection(BuiltContentCollection.Name)]
public sealed class BuiltContentTests(BuiltContentFixture built)
{
    /// <summary>
    /// Spreads the names into theory data, so each bundle is a test case of its own and a failure
    /// names it.
    /// </summary>
    public static TheoryData<string> Bundles => [.. RequestedNames.Bundles];

    public static TheoryData<string> AtlasBundles => [.. KnownBundles.Atlases];

    [Fact]
    public void TheRepositoryContentBuildsWithoutErrors() =>
        Assert.True(built.Summary.Succeeded, string.Join("\n", built.Summary.Errors.Select(e => e.Message)));

    [Theory]
    [MemberData(nameof(Bundles))]
    public void EveryBundleTheGameOpensExistsAndOpens(string bundle)
    {
        using var archive = BundleArchive.Open(built.BundlePath(bundle));
        // The name in the manifest must equal the file name under which the bundle was opened.
        Assert.Equal(bundle, archive.Manifest.Name);
    }

    [Theory]
    [MemberData(nameof(AtlasBundles))]
    public void AtlasPagesHoldEverySpriteInsideThePage(string bundle)
    {
        using var archive = BundleArchive.Open(built.BundlePath(bundle));
        // The pages are decoded once and kept in page order, so sprite.Page can serve as an index
        // below.
        var pages = Enumerable.Range(0, archive.Manifest.PageCount).Select(p => PngCodec.Decode(archive.ReadPage(p))).ToList();
        Assert.All(pages, p => Assert.True(p.Width <= AtlasPacker.MaxPageSize && p.Height <= AtlasPacker.MaxPageSize));
        foreach (var sprite in archive.Manifest.Sprites)
        {
            var page = pages[sprite.Page];
            Assert.True(sprite.X >= 0 && sprite.Y >= 0 && sprite.X + sprite.W <= page.Width && sprite.Y + sprite.H <= page.Height, $"{sprite.Name} lies outside its page");

            // Trimmed sprites keep at least one visible pixel (a drawing that is all clear is the one exception).
            var top = page.Height - sprite.Y - sprite.H;
            // A sprite's Y counts from the bottom of the page, while pixel rows count from the
            // top. On a page 64 high, a sprite with Y = 2 and H = 10 has its top row at 64 - 2 -
            // 10 = 52 and fills rows 52 to 61. Both loops stop at the first pixel that is not
            // clear.
            var visible = false;
            for (var y = top; y < top + sprite.H && !visible; y++)
            {
                for (var x = sprite.X; x < sprite.X + sprite.W && !visible; x++)
                {
                    visible = page.Alpha(x, y) != 0;
                }
            }

            Assert.True(visible || sprite.W * sprite.H == 1, $"{sprite.Name} is blank");
        }
    }

    [Fact]
    public void GreyThumbnailsMirrorTheColourOnesAndAreGrey()
    {
        using var colour = BundleArchive.Open(built.BundlePath(KnownBundles.SelectThumbs));
        using var grey = BundleArchive.Open(built.BundlePath(KnownBundles.SelectThumbsGray));
        // Keyed by the name the grey copy should have, so a grey sprite finds its colour source
        // directly.
        var expected = colour.Manifest.Sprites.ToDictionary(s => s.Name + GrayThumbnail.Suffix);
        // Both lists are sorted first, so the order in the manifests is free, but a missing or an
        // extra grey thumbnail fails.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), grey.Manifest.Sprites.Select(s => s.Name).Order(StringComparer.Ordinal));
        var pages = Enumerable.Range(0, grey.Manifest.PageCount).Select(p => PngCodec.Decode(grey.ReadPage(p))).ToList();
        foreach (var sprite in grey.Manifest.Sprites)
        {
            var source = expected[sprite.Name];
            // Size and pivot must match so that one thumbnail can replace the other without
            // moving; the place on the page may differ.
            Assert.Equal((source.W, source.H, source.PivotX, source.PivotY), (sprite.W, sprite.H, sprite.PivotX, sprite.PivotY));
            var page = pages[sprite.Page];
            var top = page.Height - sprite.Y - sprite.H;
            // Byte index of the sprite's middle pixel, at four bytes a pixel. With a page width of
            // 64, top = 10, H = 20, X = 4 and W = 8 the pixel is at row 20, column 8, so the index
            // is (20 * 64 + 8) * 4 = 5152.
            var i = (((top + (sprite.H / 2)) * page.Width) + sprite.X + (sprite.W / 2)) * 4;
            // Red and blue may differ by up to 8, which leaves room for rounding.
            Assert.True(Math.Abs(page.Rgba[i] - page.Rgba[i + 2]) <= 8, $"{sprite.Name} is not grey in its middle");
        }
    }

    [Fact]
    public void EveryStageHasAColourAndAGreyThumbnail()
    {
        // Skips the header row and takes the second column, the tag. A tag CAFE asks for the
        // sprite Thumb_CAFE.
        var tags = MasterTextReader.Read(File.ReadAllText(built.TextPath("StageData"))).Skip(1).Select(r => r[1]).ToList();
        using var colour = BundleArchive.Open(built.BundlePath(KnownBundles.SelectThumbs));
        using var grey = BundleArchive.Open(built.BundlePath(KnownBundles.SelectThumbsGray));
        var colourNames = colour.Manifest.Sprites.Select(s => s.Name).ToHashSet();
        var greyNames = grey.Manifest.Sprites.Select(s => s.Name).ToHashSet();
        // These two thumbnails are wanted in addition to those of the stage list.
        var wanted = tags.Select(t => "Thumb_" + t).Concat(["Thumb_OMAKE1", "Thumb_OMAKE2"]).ToList();
        // Comparing with an empty list makes a failure print the names that are missing.
        Assert.Equal([], wanted.Where(n => !colourNames.Contains(n)));
        Assert.Equal([], wanted.Where(n => !greyNames.Contains(n + GrayThumbnail.Suffix)));
    }

    [Fact]
    public void EveryRequestedClipExistsInItsBundle()
    {
        // Check adds to this list, and the assertion comes after the last bundle, so one failure
        // reports all missing clips together.
        var missing = new List<string>();
        Check(KnownBundles.SoundEffects, RequestedNames.Effects);
        Check(KnownBundles.CatVoices, RequestedNames.CatVoices);
        foreach (var music in RequestedNames.Music)
        {
            // Each piece of music has its own bundle, and the clip inside carries the same name as
            // the bundle's ending.
            Check(KnownBundles.MusicPrefix + music, [music]);
        }

        Assert.Empty(missing);

        void Check(string bundle, string[] names)
        {
            using var archive = BundleArchive.Open(built.BundlePath(bundle));
            var clips = archive.Manifest.Clips.Select(c => c.Name).ToHashSet();
            missing.AddRange(names.Where(n => !clips.Contains(n)).Select(n => $"{bundle}/{n}"));
        }
    }

    [Fact]
    public void EveryRequestedSpriteExistsInItsBundle()
    {
        var missing = new List<string>();
        // As with the clips, missing names are gathered over all bundles before the assertion.
        foreach (var (bundle, names) in RequestedNames.Sprites)
        {
            using var archive = BundleArchive.Open(built.BundlePath(bundle));
            var sprites = archive.Manifest.Sprites.Select(s => s.Name).ToHashSet();
            missing.AddRange(names.Where(n => !sprites.Contains(n)).Select(n => $"{bundle}/{n}"));
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryMasterTextIsCopiedToResources()
    {
        foreach (var name in RequestedNames.MasterTexts)
        {
            Assert.True(File.Exists(built.TextPath(name)), $"Resources/TEXT/{name}.txt is missing");
        }
    }

    [Fact]
    public void AtlasBundlesGetAContactSheet()
    {
        foreach (var bundle in KnownBundles.Atlases)
        {
            var sheet = Path.Combine(built.ReviewDirectory, bundle + ".png");
            Assert.True(File.Exists(sheet), $"no contact sheet for {bundle}");
            // Decoding proves that the sheet is a readable PNG and not just a file of that name.
            Assert.True(PngCodec.Decode(File.ReadAllBytes(sheet)).Width > 0);
        }
    }
    [Fact]
    public void TheStageSheetShowsEveryPictureWholeInTheStageListsOrder()
    {
        // Reads the tags from the source table, in its order, without going through the built
        // text.
        var tags = File.ReadAllLines(Path.Combine(TestPaths.Content, "text", "TEXT", "StageData.tsv")).Skip(1)
            .Where(l => l.Length > 0).Select(l => l.Split('\t')[1]).ToList();
        var rows = File.ReadAllLines(Path.Combine(built.ReviewDirectory, "stages.txt")).Skip(1).Select(l => l.Split('\t')).ToList();
        var sheet = PngCodec.Decode(File.ReadAllBytes(Path.Combine(built.ReviewDirectory, "stages.png")));

        // The number of stages is fixed here and again in the grid and fingerprint checks below,
        // so adding a stage means changing them together.
        Assert.Equal(30, tags.Count);
        Assert.Equal(tags, rows.Select(r => r[1]));
        // Cuts off the leading "cell " and splits the rest into x, y, width and height: "cell 8,40
        // 214x120" gives 8, 40, 214, 120. Two separators in a row would leave an empty part, and
        // int.Parse would throw.
        var cells = rows.Select(r => r[2]["cell ".Length..].Split(' ', ',', 'x').Select(int.Parse).ToArray()).ToList();
        Assert.All(cells, c => Assert.Equal(214, c[2]));
        Assert.All(cells, c => Assert.True(c[0] + c[2] <= sheet.Width && c[1] + c[3] <= sheet.Height, $"cell at {c[0]},{c[1]} leaves the sheet"));
        // Six different x values and five different y values make a grid of 6 * 5 = 30 cells, one
        // for each stage.
        Assert.Equal(6, cells.Select(c => c[0]).Distinct().Count());
        Assert.Equal(5, cells.Select(c => c[1]).Distinct().Count());
        // Every cell holds a picture of its own, not the sheet's backdrop nor another cell's picture.
        var fingerprints = cells.Select(c => Fingerprint(sheet, c[0], c[1], c[2], c[3])).ToList();
        Assert.Equal(30, fingerprints.Distinct().Count());
        Assert.DoesNotContain(Fingerprint(sheet, 0, 0, 8, 8), fingerprints);
    }

    /// <summary>
    /// Hashes the pixels of a rectangle, so two cells of equal size get the same text only when
    /// their pictures are the same.
    /// </summary>
    private static string Fingerprint(RasterImage image, int x, int y, int w, int h)
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        for (var row = y; row < y + h; row++)
        {
            // The rows of a rectangle are not adjacent in the image, so each is added by itself.
            // With an image width of 100, row 2 and x = 5 start at byte (2 * 100 + 5) * 4 = 820.
            hash.AppendData(image.Rgba.AsSpan(((row * image.Width) + x) * 4, w * 4));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
