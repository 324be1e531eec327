namespace Kurunoki.App.Tests.Window;

/// <summary>The bonus scene in the real window, clicked through with the mouse: the paper game's first play from its
/// title through the tutorial and the clock to the result, RETRY, the menu back to the select, and the mouse game
/// from its title with records to a new best.</summary>
[Collection(WindowCollection.Name)]
public sealed class OmakeWindowTests(OmakeScenarioFixture scenario) : IClassFixture<OmakeScenarioFixture>
{
    [WindowFact]
    public void BothGamesRunFromTheirTitleToTheirResultAndRetryAndTheMenuLeadOnAsClicked()
    {
        var record = scenario.Read<OmakeRecord>("omake.json");

        Assert.True(record.Failure is null, record.Failure + "\n" + File.ReadAllText(Path.Combine(scenario.Folder, "log.txt")));
        Assert.Equal(
            ["START_DELAY", "TUTORIAL", "START_COUNT_DOWN", "TIME_TO_LOCK", "TIME_TO_LOOK_COUNTDOWN", "TIME_OVER", "RESULT", "START_COUNT_DOWN"],
            record.States[0]);
        Assert.Equal(["START_DELAY", "START_COUNT_DOWN", "TIME_TO_LOCK", "TIME_TO_LOOK_COUNTDOWN", "TIME_OVER", "RESULT"], record.States[1]);
        Assert.Equal(["----cm", "----cm", "----cm"], record.TitleRecords);
        Assert.Equal(["120pt", "87pt", "45pt"], record.ResultRecords);
        Assert.True(record.RetrySkippedTheTitle);
        Assert.Equal("SelectScene", record.SceneAfterMenu);
    }

    [WindowFact]
    public void TheScreenshotsShowThePopUpsDimmingThePlayAndTheRedFrameOfTheLastSeconds()
    {
        var play = ImageCompare.Load(Path.Combine(scenario.Folder, "1-play.png"));
        var (w, h) = (play.Width, play.Height);
        // A strip at the left edge of the play band: the frame, and the game's background beside it.
        MeanColor Edge(string shot) => ImageCompare.Average(ImageCompare.Load(Path.Combine(scenario.Folder, shot + ".png")), 0, h / 5, w / 40, h / 3);
        MeanColor Inside(string shot) => ImageCompare.Average(ImageCompare.Load(Path.Combine(scenario.Folder, shot + ".png")), w / 12, h / 5, w / 20, h / 3);

        foreach (var popUp in new[] { "1-title", "1-tutorial-1", "1-result", "2-title", "2-result", "1-menu" })
        {
            Assert.True(Brightness(Edge(popUp)) < Brightness(Edge("1-play")) * 0.75f, popUp + " does not dim the play");
        }
        var red = Edge("1-last-seconds");
        var normal = Edge("1-play");
        Assert.True(red.R - red.G > normal.R - normal.G + 0.2f, $"the last seconds' frame {red} is no redder than {normal}");
        Assert.NotEqual(Inside("1-play"), Inside("2-play"));
    }

    private static float Brightness(MeanColor c) => c.R + c.G + c.B;
}
