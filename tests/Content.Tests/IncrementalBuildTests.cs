/*
 * Checks which outputs ContentBuilder makes again, leaves alone or removes when it runs repeatedly
 * into one folder. The constructor writes a small content tree, and the tests run a build, change
 * sources or outputs, run again and compare the Built and UpToDate lists or the files on disk. The
 * last test runs two builds at the same time.
 */
using Kurunoki.ContentBuild;

namespace Kurunoki.Content.Tests;

public sealed class IncrementalBuildTests : IDisposable
{
    private readonly TempDirectory temp = TestPaths.NewTemp();

    /// <summary>
    /// Runs before each test and gives it sources for two atlas bundles, one sound bundle and one
    /// text.
    /// </summary>
    public IncrementalBuildTests()
    {
        temp.Write("content/atlases/resources/a.svg", Svg("#f80"));
        temp.Write("content/atlases/resources_omake_sprite/b.svg", Svg("#08f"));
        temp.Write("content/sounds/seresources_default/Beep.json", "{\"voices\": [{\"type\": \"tone\", \"freq\": 880, \"duration\": 0.1}]}");
        temp.Write("content/text/TEXT/StageData.tsv", "SAVE_NO\tTAG\tNAME\n1\tCAFE\tねこカフェ\n");
    }

    /// <summary>
    /// Each use makes a new builder, so a second run can know of the first only through what lies
    /// on disk.
    /// </summary>
    private ContentBuilder Builder => new(temp.Combine("content"), temp.Combine("out"));

    [Fact]
    public void ASecondRunWithNoChangeBuildsNothing()
    {
        var first = Builder.Run();
        var second = Builder.Run();

        Assert.True(first.Succeeded);
        Assert.Empty(first.UpToDate);
        Assert.Empty(second.Built);
        // What the first run built, the second must list as up to date, with the same names in the
        // same order.
        Assert.Equal(first.Built, second.UpToDate);
    }

    [Fact]
    public void ChangingOneSourceRebuildsOnlyItsBundle()
    {
        Builder.Run();
        // The new colour is as long as the old one, so the file keeps its size and a comparison of
        // sizes would miss the change.
        temp.Write("content/atlases/resources/a.svg", Svg("#0a0"));
        // The second bundle changes by gaining a file while its drawing stays the same. Both
        // bundles must be rebuilt, and the sound bundle must not appear.
        temp.Write("content/atlases/resources_omake_sprite/b.sprite.json", "{\"pivot\": [0, 0]}");

        var summary = Builder.Run();

        Assert.Equal(["resources", "resources_omake_sprite"], summary.Built);
    }

    [Fact]
    public void ADeletedOutputIsBuiltAgain()
    {
        var builder = Builder;
        builder.Run();
        // No source changes here, so the build has to look at whether the output still exists and
        // not only at its inputs.
        File.Delete(Path.Combine(builder.StreamingAssetsDirectory, "seresources_default"));

        var summary = builder.Run();

        Assert.Equal(["seresources_default"], summary.Built);
        Assert.True(File.Exists(Path.Combine(builder.StreamingAssetsDirectory, "seresources_default")));
    }

    [Fact]
    public void BundlesAndTextsWhoseSourcesAreGoneAreRemoved()
    {
        temp.Write("content/atlases/resources_extra/c.svg", Svg("#888"));
        temp.Write("content/text/TEXT/Old.tsv", "A\n1\n");
        var builder = Builder;
        // This first run creates the outputs that the next one must remove; without it the checks
        // for missing files would prove nothing.
        builder.Run();
        Directory.Delete(temp.Combine("content", "atlases", "resources_extra"), recursive: true);
        File.Delete(temp.Combine("content", "text", "TEXT", "Old.tsv"));

        builder.Run();

        Assert.False(File.Exists(Path.Combine(builder.StreamingAssetsDirectory, "resources_extra")));
        Assert.False(File.Exists(Path.Combine(builder.ResourcesDirectory, "TEXT", "Old.txt")));
        // A text that still has its source must survive the cleaning.
        Assert.True(File.Exists(Path.Combine(builder.ResourcesDirectory, "TEXT", "StageData.txt")));
    }

    [Fact]
    public void BundlesWithoutSourcesAreStillWritten()
    {
        var builder = Builder;
        builder.Run();

        // Only three bundles have sources in this tree, yet each name the game asks for must open
        // as a valid bundle.
        foreach (var bundle in RequestedNames.Bundles)
        {
            using var archive = Engine.Assets.BundleFormat.BundleArchive.Open(Path.Combine(builder.StreamingAssetsDirectory, bundle));
            Assert.Equal(bundle, archive.Manifest.Name);
        }
    }

    [Fact]
    public async Task TwoBuildsAtOnceIntoOneFolderBothSucceed()
    {
        var results = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => Builder.Run())));

        Assert.All(results, r => Assert.True(r.Succeeded));
        // Built and up to date together cover the same set in both runs: if one builds n items and
        // the other finds n ready, the sums are n + 0 and 0 + n.
        Assert.Equal(results[0].Built.Count + results[0].UpToDate.Count, results[1].Built.Count + results[1].UpToDate.Count);

        // The lock makes one run wait for the other, which then finds everything built.
        Assert.Empty(results[0].Built.Intersect(results[1].Built));
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Only the colour varies, so a new colour is the smallest change that alters the drawing.
    /// </summary>
    private static string Svg(string color) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><circle cx=\"20\" cy=\"15\" r=\"10\" fill=\"{color}\"/></svg>";
}
