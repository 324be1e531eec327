using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>A newcomer's first road in the real window on a fresh save, with the mouse alone: the title and its
/// full-screen page, the select, stage 1 with its tutorial to the clear, the way back, and there the first clear's
/// medal and the opening of the next stages.</summary>
[Collection(WindowCollection.Name)]
public sealed class JourneyWindowTests(JourneyScenarioFixture scenario) : IClassFixture<JourneyScenarioFixture>
{
    private const int Cleared = 4;
    private const int WaitingClear = 3;
    private const int Released = 2;
    private const int WaitingRelease = 1;
    private const int Unopened = 0;

    [WindowFact]
    public void TheMouseAloneLeadsFromTheTitleThroughStageOneAndItsTutorialBackToTheSelect()
    {
        var record = Read();

        Assert.Equal(["TitleScene", "SelectScene", "GameScene", "SelectScene", "GameScene"], record.Scenes);
        Assert.True(record.PageShown);
        Assert.True(record.PageClosedByClick);
        // A fresh save's stage 1 is playable: its frame starts it without the stage-start pop-up.
        Assert.False(record.StartPopShown);
        Assert.Equal(1, record.StageEntered);
        Assert.Equal([1, 2, 3, 4], record.TutorialPages);
        Assert.True(record.TutorialFingers[0] && record.TutorialFingers[1], "the seek and the pinch pages show their fingers");
        Assert.True(record.TutorialSeen);
        Assert.Equal(6, record.CatsInPicture);
        Assert.Equal(record.CatsInPicture, record.CatsFound);
        // Once the animations are over the select takes taps again: an opened stage's frame starts it.
        Assert.Equal(0, record.Page);
        Assert.Equal(2, record.NextStageEntered);
        var problems = File.ReadAllLines(Path.Combine(scenario.Folder, "log.txt")).Where(l => l.StartsWith("Error:", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [WindowFact]
    public void TheFirstClearIsSavedThenItsMedalAndTheOpeningOfStagesTwoToEightPlayInTurnWithInputOff()
    {
        var record = Read();
        var stages = record.StagesFresh.Length;
        int[] States(int first, int second, int rest) =>
            [first, .. Enumerable.Repeat(second, 7), .. Enumerable.Repeat(rest, stages - 8)];

        Assert.Equal(30, stages);
        Assert.Equal(States(Released, Unopened, Unopened), record.StagesFresh);
        // The first clear opens every stage: 2 to 8 wait for their animation, the later ones open at once.
        Assert.Equal(States(WaitingClear, WaitingRelease, Released), record.StagesAtResult);
        // Stage 1's medal comes first and alone; only then do stages 2 to 8 open, together.
        Assert.Equal(States(Cleared, WaitingRelease, Released), record.StagesClearing);
        Assert.Equal(States(Cleared, Released, Released), record.StagesOpening);
        Assert.Equal(States(Cleared, Released, Released), record.StagesAfter);
        Assert.InRange(record.SecondsOfClear, 3.95, 4.5);
        Assert.InRange(record.SecondsOfRelease, 3.95, 4.5);
        Assert.False(record.InputDuringClear);
        Assert.False(record.InputDuringRelease);
        Assert.Equal([false, false], record.ArrowsDuringClear);
        Assert.Equal([false, false], record.ArrowsDuringRelease);
        Assert.Equal([false, true], record.ArrowsAfter);

        // Entry: stage 1 in colour and tappable, the others gray and locked. After: all in colour, the first page's
        // frames tappable (the second page's wait for their page), the medal on stage 1 alone.
        Assert.All(record.FramesOnEntry, f => Assert.Equal(f.Stage > 1, f.Thumb.EndsWith("_g", StringComparison.Ordinal)));
        Assert.All(record.FramesOnEntry, f => Assert.Equal(f.Stage == 1, f.Tappable));
        Assert.All(record.FramesOnEntry, f => Assert.False(f.Medal));
        Assert.All(record.FramesAfter, f => Assert.False(f.Thumb.EndsWith("_g", StringComparison.Ordinal), f.Thumb));
        Assert.All(record.FramesAfter, f => Assert.Equal(f.Stage <= 4, f.Tappable));
        Assert.All(record.FramesAfter, f => Assert.Equal(f.Stage == 1, f.Medal));
    }

    [WindowFact]
    public void TheScreenshotsShowThePageClosedTheMedalComingAndTheOpenedStagesInColour()
    {
        var record = Read();
        string[] shots = ["title", "page-closed", "select", "board", "tutorial-1", "found", "clear", "result", "select-clearing", "select-opening", "select-after"];
        Assert.All(shots, s => Assert.True(File.Exists(Path.Combine(scenario.Folder, s + ".png")), s));
        var title = Shot("title");
        var closed = Shot("page-closed");
        var entry = Shot("select");
        var clearing = Shot("select-clearing");
        var opening = Shot("select-opening");
        var after = Shot("select-after");

        // The page's pale panel filled the middle of the title; once closed, the title's own colours show there.
        var (w, h) = (title.Width, title.Height);
        var panel = ImageCompare.Average(title, w / 4, h * 2 / 5, w / 2, h / 10);
        var titleMiddle = ImageCompare.Average(closed, w / 4, h * 2 / 5, w / 2, h / 10);
        Assert.True(Distance(panel, titleMiddle) > 0.15f, $"the middle of the title is {titleMiddle} with the page and {panel} without");

        var frames = record.FramesAfter;
        // Stages 2 to 4: gray on entry, half uncovered while opening, in full colour after.
        foreach (var frame in frames.Where(f => f.Stage is > 1 and <= 4))
        {
            var (gray, half, colour) = (Chroma(entry, frame.ThumbRect), Chroma(opening, frame.ThumbRect), Chroma(after, frame.ThumbRect));
            Assert.True(gray < 0.08f, $"stage {frame.Stage} on entry: chroma {gray}");
            Assert.True(colour > 0.12f, $"stage {frame.Stage} after: chroma {colour}");
            var share = (half - gray) / (colour - gray);
            Assert.True(share is > 0.2f and < 0.8f, $"stage {frame.Stage} opening: chroma {half}, between {gray} and {colour}");
        }
        // Stage 1's medal: nothing on entry, fading in and shrinking during the clear, settled after.
        var medal = frames[0].MedalRect;
        var (none, coming, shown) = (Mean(entry, medal), Mean(clearing, medal), Mean(after, medal));
        Assert.True(Distance(none, shown) > 0.15f, $"the medal's place is {none} on entry and {shown} after");
        Assert.True(Distance(coming, shown) > 0.08f, $"the medal's place is {coming} during the clear and {shown} after");
        Assert.True(Chroma(after, frames[0].ThumbRect) > 0.12f, "stage 1 stays in colour");
    }

    private JourneyRecord Read()
    {
        var record = scenario.Read<JourneyRecord>("journey.json");
        Assert.True(record.Failure is null, record.Failure + "\n" + File.ReadAllText(Path.Combine(scenario.Folder, "log.txt")));
        return record;
    }

    private Texture2D Shot(string name) => ImageCompare.Load(Path.Combine(scenario.Folder, name + ".png"));

    private static MeanColor Mean(Texture2D image, float[] rect) =>
        ImageCompare.Average(image, (int)rect[0], (int)rect[1], (int)rect[2], (int)rect[3]);

    private static float Distance(MeanColor a, MeanColor b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>The mean spread between a pixel's strongest and weakest channel (0 to 1) in a block given from the
    /// top-left corner: near 0 for a gray picture.</summary>
    private static float Chroma(Texture2D image, float[] rect)
    {
        double sum = 0;
        var count = 0;
        for (var y = (int)rect[1]; y < (int)(rect[1] + rect[3]); y++)
        {
            for (var x = (int)rect[0]; x < (int)(rect[0] + rect[2]); x++)
            {
                // Rows are kept bottom-up.
                var p = image.GetPixel32(x, image.Height - 1 - y);
                sum += Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));
                count++;
            }
        }
        return (float)(sum / (255.0 * Math.Max(1, count)));
    }
}
