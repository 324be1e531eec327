/*
 * Exercises FontLocator.Load on an empty folder, where system fonts stand in and the log says so,
 * and on the program's own fonts folder. The log sink is shared by the whole process, so the first
 * test swaps in a memory sink and restores the old one in its finally block. LogCollection groups
 * the test classes that swap the sink, so that they do not run in parallel and catch each other's
 * lines.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Text;

namespace Kurunoki.App.Tests.Text;

[Collection(LogCollection.Name)]
public class FontLocatorTests
{
    [Fact]
    public void WithoutTheGameFontSystemFontsAreUsedWithOneLogLine()
    {
        var empty = Directory.CreateTempSubdirectory("kurunoki-nofonts-").FullName;
        var before = EngineLog.Sink;
        var log = new MemoryLogSink();
        EngineLog.Sink = log;
        try
        {
            // Declared inside the try, so the fonts are disposed before the finally block deletes
            // the folder.
            using var fonts = FontLocator.Load(empty);

            Assert.NotEqual("M PLUS Rounded 1c", fonts.Description);
            Assert.Single(log.Lines, l => l.Message.Contains("fontconfig", StringComparison.Ordinal));
            // Whatever fontconfig offers is a single font file Raylib can load, never a collection.
            Assert.All(fonts.RegularFaces.Concat(fonts.BoldFaces), f => Assert.DoesNotContain(".ttc", f.Path, StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            EngineLog.Sink = before;
            Directory.Delete(empty, recursive: true);
        }
    }

    [Fact]
    public void TheGameFontIsFoundBesideTheProgramWhenTheBuildFetchedIt()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        // Returning here counts as a pass, so a build without the font checks nothing in this
        // test.
        if (!File.Exists(Path.Combine(folder, FontLocator.RegularFile)))
        {
            return;
        }

        using var fonts = FontLocator.Load(folder);

        Assert.Equal("M PLUS Rounded 1c", fonts.Description);
        Assert.EndsWith(FontLocator.BoldFile, fonts.BoldFaces.Single().Path, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "OFL.txt")), "the font's licence ships beside it");
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "log sink";
}
