/*
 * Checks what one run of the bonus-game scenario left in its output folder, without driving the
 * game itself. The tests share one fixture, and xUnit gives them no fixed order, so each loads
 * what it needs and changes nothing. Three of them go through `Read`, which rejects a failed run
 * before any value is compared; the fourth measures the screenshots directly.
 */
namespace Kurunoki.App.Tests.Window;

/// <summary>Both bonus games played with the mouse from the select screen of a save with twenty items found: both
/// unlocks, the paper game pulled by flicks from its title through the tutorial to the result, RETRY, the menu back
/// to the select, and the mouse game with records, its mice clicked, to its result.</summary>
[Collection(WindowCollection.Name)]
public sealed class OmakeWindowTests(OmakeScenarioFixture scenario) : IClassFixture<OmakeScenarioFixture>
{
    [WindowFact]
    public void BothBonusGamesUnlockAtTheSelectAndArePlayedFromItToTheirResults()
    {
        var record = Read();

        Assert.Equal(["TitleScene", "SelectScene", "OmakeScene", "OmakeScene", "SelectScene", "OmakeScene"], record.Scenes);
        Assert.Equal(OmakeScenario.ItemsFound, record.ItemsFound);
        Assert.Equal([record.StagePages, record.StagePages + 1], record.BonusPages);
        Assert.Equal([true, true], record.UnlocksAnimated);
        Assert.Equal([2, 2], record.OmakeStats);
        // A list is begun on entering a game from the select, not on RETRY, so the retried
        // countdown lands at the end of this one. It stops there because the menu is opened during
        // that countdown.
        Assert.Equal(
            ["START_DELAY", "TUTORIAL", "START_COUNT_DOWN", "TIME_TO_LOCK", "TIME_TO_LOOK_COUNTDOWN", "TIME_OVER", "RESULT", "START_COUNT_DOWN"],
            record.States[0]);
        Assert.Equal(["START_DELAY", "START_COUNT_DOWN", "TIME_TO_LOCK", "TIME_TO_LOOK_COUNTDOWN", "TIME_OVER", "RESULT"], record.States[1]);
        Assert.True(record.RetrySkippedTheTitle);
        Assert.Equal("SelectScene", record.SceneAfterMenu);
        // The menu must return to the bonus page the paper game was entered from, not to the first
        // stage page.
        Assert.Equal(record.StagePages, record.PageAfterMenu);
    }

    [WindowFact]
    public void ThePaperGameScoresFromTheFlicksAndIsItsFirstRecord()
    {
        var record = Read();

        Assert.Equal(["----cm", "----cm", "----cm"], record.TitleRecords);
        var paper = record.Paper;
        Assert.True(record.FlicksThatPulled > 0 && paper.Score > 0, $"{record.FlicksThatPulled} of {record.Flicks} flicks pulled, {paper.Score}cm");
        Assert.Equal([paper.ScoreText, "----cm", "----cm"], paper.ShownRecords);
        // An empty rank is saved as -1 and shown as "----cm".
        Assert.Equal([paper.Score, -1, -1], paper.SavedRecords);
    }

    [WindowFact]
    public void TheMouseGameScoresFromTheClickedMiceAndTakesItsPlaceAmongTheRecords()
    {
        var record = Read();

        var mouse = record.Mouse;
        Assert.True(mouse.Score > 0, $"{record.MouseClicks} clicks scored nothing");
        // The two seeded records leave one of three ranks free, so any score gets a place: 60
        // would give 87, 60, 45.
        int[] expected = [.. OmakeScenario.MouseRecords.Append(mouse.Score).OrderDescending()];
        Assert.Equal(expected, mouse.SavedRecords);
        Assert.Equal([.. expected.Select(score => score + "pt")], mouse.ShownRecords);
        Assert.Equal(mouse.Score + "pt", mouse.ScoreText);
    }

    [WindowFact]
    public void TheScreenshotsShowThePopUpsDimmingThePlayAndTheRedFrameOfTheLastSeconds()
    {
        var play = ImageCompare.Load(Path.Combine(scenario.Folder, "1-play.png"));
        var (w, h) = (play.Width, play.Height);
        // A strip at the left edge of the play band: the frame, and the game's background beside it.
        MeanColor Edge(string shot) => ImageCompare.Average(ImageCompare.Load(Path.Combine(scenario.Folder, shot + ".png")), 0, h / 5, w / 40, h / 3);
        // Starts at a twelfth of the width, clear of the frame strip, which ends at a fortieth.
        MeanColor Inside(string shot) => ImageCompare.Average(ImageCompare.Load(Path.Combine(scenario.Folder, shot + ".png")), w / 12, h / 5, w / 20, h / 3);

        foreach (var popUp in new[] { "1-title", "1-tutorial-1", "1-result", "2-title", "2-result", "1-menu" })
        {
            Assert.True(Brightness(Edge(popUp)) < Brightness(Edge("1-play")) * 0.75f, popUp + " does not dim the play");
        }
        var red = Edge("1-last-seconds");
        var normal = Edge("1-play");
        // Red minus green ignores a change that brightens both channels equally, so only a shift
        // in hue passes.
        Assert.True(red.R - red.G > normal.R - normal.G + 0.2f, $"the last seconds' frame {red} is no redder than {normal}");
        Assert.NotEqual(Inside("1-play"), Inside("2-play"));
    }

    private OmakeRecord Read()
    {
        var record = scenario.Read<OmakeRecord>("omake.json");
        var log = File.ReadAllLines(Path.Combine(scenario.Folder, "log.txt"));
        // Comes first so that a broken run reports its own failure and log, not a puzzling
        // mismatch later.
        Assert.True(record.Failure is null, record.Failure + "\n" + string.Join("\n", log));
        Assert.DoesNotContain(log, line => line.StartsWith("Error:", StringComparison.Ordinal));
        return record;
    }

    /// <summary>
    /// An unweighted sum is enough, as it is only compared as a ratio between two shots.
    /// </summary>
    private static float Brightness(MeanColor c) => c.R + c.G + c.B;
}
