/*
 * Builds a CAFE and a PARK picture, changes, breaks or removes one, builds again and checks which
 * outputs moved. Every run uses a new builder over the same folders, so whatever one run knows of
 * the last comes from disk. The tests compare the list of built bundles, the atlas pages, and the
 * bytes and write time of the stage sheet.
 */
using Kurunoki.ContentBuild;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Content.Tests.Stages;

/// <summary>Two pictures: each stage's bundle is rebuilt only when its picture changed, and the stage's sprites in
/// the shared atlases sit on pages of their own.</summary>
public sealed class StageIncrementalTests : IDisposable
{
    /// <summary>
    /// Bundles that take sprites from every stage picture, so a change to any one picture rebuilds
    /// them all.
    /// </summary>
    private static readonly string[] SharedWithPictures =
    [
        KnownBundles.StageCatFrames, KnownBundles.DecorationFrames, KnownBundles.SelectThumbs, KnownBundles.SelectThumbsGray,
        KnownBundles.StageCatIcons, KnownBundles.StageItemIcons,
    ];

    private readonly StageContent content = new();

    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts from its own folder with two
    /// pictures and no output.
    /// </summary>
    public StageIncrementalTests()
    {
        content.WritePicture("CAFE");
        content.WritePicture("PARK");
    }

    [Fact]
    public void ChangingOnePictureRebuildsItsBundleAndTheSharedAtlasesOnly()
    {
        var first = content.Builder().Run();
        var unchanged = content.Builder().Run();
        // The colour must occur in the fixture; otherwise the text stays the same and the third
        // run has nothing to rebuild.
        content.WritePicture("CAFE", StageContent.FixturePicture.Replace("#e8a050", "#d09040", StringComparison.Ordinal));
        var changed = content.Builder().Run();

        Assert.True(first.Succeeded, string.Join("\n", first.Errors.Select(e => e.Message)));
        Assert.Empty(unchanged.Built);
        // The comparison is ordered, so Built must come in ordinal order. The absence of
        // stage_PARK shows that the untouched picture was left alone.
        Assert.Equal([.. SharedWithPictures.Append("stage_CAFE").Order(StringComparer.Ordinal)], changed.Built);
    }

    /// <summary>
    /// The fixtures give CAFE cat 1 and PARK cat 4. The trailing underscore keeps "CatAnim1_" from
    /// also matching frames of cat 13.
    /// </summary>
    [Theory]
    [InlineData(KnownBundles.DecorationFrames, "BgAnime_CAFE_", "BgAnime_PARK_")]
    [InlineData(KnownBundles.StageCatIcons, "Cat_CAFE_", "Cat_PARK_")]
    [InlineData(KnownBundles.StageItemIcons, "Item_CAFE_", "Item_PARK_")]
    [InlineData(KnownBundles.StageCatFrames, "CatAnim1_", "CatAnim4_")]
    public void EachStageSpritesHavePagesOfTheirOwn(string bundle, string cafe, string park)
    {
        Assert.True(content.Builder().Run().Succeeded);
        using var archive = BundleArchive.Open(content.BundlePath(bundle));
        var sprites = archive.Manifest.Sprites;
        var cafePages = sprites.Where(s => s.Name.StartsWith(cafe, StringComparison.Ordinal)).Select(s => s.Page).ToHashSet();
        var parkPages = sprites.Where(s => s.Name.StartsWith(park, StringComparison.Ordinal)).Select(s => s.Page).ToHashSet();

        // Two empty sets share no page either, so both must hold something before the last check
        // means anything.
        Assert.NotEmpty(cafePages);
        Assert.NotEmpty(parkPages);
        Assert.Empty(cafePages.Intersect(parkPages));
    }

    [Fact]
    public void ARemovedPictureTakesItsBundleAndSpritesAway()
    {
        // This run has to come before the deletion, so that there is a PARK bundle and thumbnail
        // to take away.
        content.Builder().Run();
        File.Delete(Path.Combine(content.ContentDirectory, "stages", "PARK.svg"));

        var summary = content.Builder().Run();

        Assert.True(summary.Succeeded);
        Assert.False(File.Exists(content.BundlePath("stage_PARK")));
        using var thumbs = BundleArchive.Open(content.BundlePath(KnownBundles.SelectThumbs));
        Assert.DoesNotContain(thumbs.Manifest.Sprites, s => s.Name == "Thumb_PARK");
    }

    [Fact]
    public void TheStageSheetIsRedrawnOnlyWhenAPictureChanged()
    {
        // The review folder lies beside the output folder, so the path goes up one level first.
        var sheet = Path.Combine(Path.GetDirectoryName(content.OutputDirectory)!, "review", "stages.png");
        content.Builder().Run();
        var drawn = File.ReadAllBytes(sheet);
        // An old date marks the file: a rewrite shows in the write time even if the bytes come out
        // the same.
        File.SetLastWriteTimeUtc(sheet, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        content.Builder().Run();
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(sheet));

        content.WritePicture("CAFE", StageContent.FixturePicture.Replace("#e8a050", "#3050e8", StringComparison.Ordinal));
        content.Builder().Run();
        Assert.NotEqual(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(sheet));
        Assert.NotEqual(drawn, File.ReadAllBytes(sheet));
    }

    [Fact]
    public void ABrokenPictureLeavesTheLastGoodSheet()
    {
        var sheet = Path.Combine(Path.GetDirectoryName(content.OutputDirectory)!, "review", "stages.png");
        content.Builder().Run();
        var drawn = File.ReadAllBytes(sheet);

        // An unknown data-kind makes the build fail, and the sheet from the good run must survive
        // byte for byte.
        content.WritePicture("CAFE", StageContent.FixturePicture.Replace("data-kind=\"background\"", "data-kind=\"nonsense\"", StringComparison.Ordinal));
        var broken = content.Builder().Run();

        Assert.False(broken.Succeeded);
        Assert.Equal(drawn, File.ReadAllBytes(sheet));
    }

    public void Dispose() => content.Dispose();
}
