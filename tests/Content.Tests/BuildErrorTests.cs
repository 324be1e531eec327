/*
 * Feeds ContentBuilder faulty sources and checks how the failure is reported. Each test writes a
 * small content tree into a temp folder and builds it, either in process, reading the errors and
 * built names from the summary, or by running the tool and reading its exit code and output.
 * Together they hold the build to three promises: an error names the faulty file, one bad bundle
 * does not stop the others, and the command line reports failure in a form a calling build can
 * read.
 */
using System.Diagnostics;
using Kurunoki.ContentBuild;

namespace Kurunoki.Content.Tests;

public sealed class BuildErrorTests
{
    /// <summary>
    /// A valid drawing that shares the tree with the faulty file, so that any error reported comes
    /// from the fault under test.
    /// </summary>
    private const string GoodSvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 20 10\"><rect x=\"2\" y=\"2\" width=\"10\" height=\"6\" fill=\"#f80\"/></svg>";

    /// <summary>
    /// Each pair is a path below the content folder and the text to put there. Each text has its
    /// own fault: the misspelt "volme" shows that an unknown key is an error and is not ignored,
    /// the 1500 wide drawing and the 3 second noise are well formed but too large, and Broken.tsv
    /// has two header columns but one value in its row. The three tunes share a path because each
    /// case gets a fresh folder.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "atlases/resources/unclosed.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect" },
        { "atlases/resources/nosize.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"5\" height=\"5\"/></svg>" },
        { "atlases/resources/notsvg.svg", "<html><body/></html>" },
        { "atlases/resources/huge.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1500 10\"><rect width=\"1500\" height=\"10\"/></svg>" },
        { "atlases/resources/good.sprite.json", "{\"pivot\": [0.5]}" },
        { "atlases/resources/bundle.json", "{\"pixelsPerUnit\": 0}" },
        { "sounds/seresources_default/broken.json", "{ \"voices\": [ " },
        { "sounds/seresources_default/typo.json", "{\"voices\": [{\"type\": \"tone\", \"freq\": 440, \"duration\": 0.2, \"volme\": 1}]}" },
        { "sounds/seresources_default/wave.json", "{\"voices\": [{\"type\": \"tone\", \"freq\": 440, \"duration\": 0.2, \"instrument\": {\"wave\": \"sawtooth\"}}]}" },
        { "sounds/seresources_default/toolong.json", "{\"voices\": [{\"type\": \"noise\", \"duration\": 3}]}" },
        { "sounds/seresources_default/kind.json", "{\"voices\": [{\"type\": \"trumpet\", \"duration\": 0.2}]}" },
        { "sounds/seresources_cat/meow.json", "{\"voices\": [{\"type\": \"meow\", \"duration\": 0.5, \"pitch\": [600, 900]}]}" },
        { "sounds/bgmresource_tune/tune.json", "{\"music\": {\"tempo\": 120, \"bars\": 4, \"tracks\": [{\"notes\": \"C4:4 D4:4 E4:4 F4:3\"}]}}" },
        { "sounds/bgmresource_tune/tune.json", "{\"music\": {\"tempo\": 120, \"bars\": 2, \"tracks\": [{\"notes\": \"C4:4 D4:4\"}]}}" },
        { "sounds/bgmresource_tune/tune.json", "{\"music\": {\"tempo\": 120, \"bars\": 4, \"tracks\": [{\"notes\": \"C4:4 H4:4 E4:4 F4:4\"}]}}" },
        { "text/TEXT/Broken.tsv", "A\tB\n1\n" },
        { "text/TEXT/Empty.tsv", "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyInputFailsTheBuildNamingTheFile(string relativePath, string text)
    {
        using var temp = TestPaths.NewTemp();
        // good.sprite.json in the list above describes this drawing, so its case needs the drawing
        // to exist.
        temp.Write("content/atlases/resources/good.svg", GoodSvg);
        var faulty = temp.Write(Path.Combine("content", relativePath), text);

        var summary = new ContentBuilder(temp.Combine("content"), temp.Combine("out")).Run();

        Assert.False(summary.Succeeded);
        // Exactly one error is wanted: a fault must not cause further errors elsewhere.
        var error = Assert.Single(summary.Errors);
        // Both paths are made full first, so a difference in notation, such as mixed separators,
        // does not count.
        Assert.Equal(Path.GetFullPath(faulty), Path.GetFullPath(error.File!));
        Assert.Contains(Path.GetFileName(faulty), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OneFaultLeavesTheOtherBundlesBuilt()
    {
        using var temp = TestPaths.NewTemp();
        temp.Write("content/atlases/resources/good.svg", GoodSvg);
        temp.Write("content/atlases/resources_omake_sprite/broken.svg", "<svg");

        var summary = new ContentBuilder(temp.Combine("content"), temp.Combine("out")).Run();

        Assert.Single(summary.Errors);
        // Built is a collection of names, so this looks for the whole name "resources" and not for
        // a part of the longer one.
        Assert.Contains("resources", summary.Built);
        Assert.DoesNotContain("resources_omake_sprite", summary.Built);
    }

    [Fact]
    public async Task TheToolExitsNonZeroWithAnMsBuildErrorLine()
    {
        using var temp = TestPaths.NewTemp();
        var faulty = temp.Write("content/atlases/resources/broken.svg", "<svg");
        var tool = Path.Combine(AppContext.BaseDirectory, "Kurunoki.ContentBuild.dll");
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the tool runs on
        // the same host as the tests; otherwise dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in new[] { tool, temp.Combine("content"), temp.Combine("out") })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both reads start before the wait. If the tool filled a pipe that nobody reads, it would
        // block and never exit.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(1, process.ExitCode);
        // The form "path: error CODE:" is what MSBuild recognises as an error of that file, so the
        // path, the colon and the code must stay in this order.
        Assert.Contains($"{Path.GetFullPath(faulty)}: error KCB001:", await errors, StringComparison.Ordinal);
        Assert.Contains("1 error(s)", await output, StringComparison.Ordinal);
    }
}
