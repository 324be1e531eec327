namespace Kurunoki.App.Tests.Window;

/// <summary>The first four stages in the real window, played with the mouse through the desktop host: each from its
/// start board to the clear (every cat tapped) and, after RETRY, to the time-over (wrong taps cost 3 seconds each).</summary>
[Collection(WindowCollection.Name)]
public sealed class StageWindowTests(StageScenarioFixture scenario) : IClassFixture<StageScenarioFixture>
{
    private static readonly string[] Tags = ["CAFE", "PARK", "ZOO", "ALLEY"];

    [WindowFact]
    public void EachStagePlaysFromItsBoardToTheClearAndFromRetryToTheTimeOver()
    {
        var runs = scenario.Runs();

        Assert.Equal(Tags, runs.Select(r => r.Tag));
        foreach (var run in runs)
        {
            Assert.Equal(
                ["START_DELAY", "TIME_TO_LOCK", "CLEAR_DELAY", "RESULT", "START_DELAY", "TIME_TO_LOCK", "TIME_TO_LOOK_COUNTDOWN", "TIME_OVER", "RESULT"],
                run.States);
            Assert.Equal(6, run.CatsFound);
            Assert.True(run.TapsAgain <= 2, $"{run.Tag}: {run.TapsAgain} cat taps had to be repeated");
            // The first clear is saved at the last cat.
            Assert.Equal(3, run.ClearStat);
            // On the game's clock, from the frame the last cat went to the frame the pop-up opened: the effects and
            // the wait take 4.5 seconds, which frame edges and float sums may shave by a little under a frame.
            Assert.InRange(run.SecondsFromLastCatToClearPop, 4.5 - 1.0 / 60, 8);
            Assert.True(run.ClearButtonsShown && run.BadButtonsShown, run.Tag);
            // 60 seconds of play, 3 a wrong tap, and a few seconds of tapping: about twenty taps.
            Assert.InRange(run.MissesToTimeOver, 15, 21);
        }
    }

    [WindowFact]
    public void AWrongTapCostsThreeSecondsAndTheWheelAndADragZoomAndPanThePicture()
    {
        foreach (var run in scenario.Runs())
        {
            Assert.Equal("01:00", run.ClockBeforeMiss);
            Assert.Equal("00:57", run.ClockAfterMiss);
            Assert.Equal(1, run.MissMarksShown);
            Assert.InRange(run.ZoomAfterWheel, 1.15f, 3f);
            Assert.True(run.PanAfterDrag > 20f, $"{run.Tag}: the drag moved the zoomed picture {run.PanAfterDrag} units");
            Assert.Equal(1f, run.ZoomAfterWheelBack, 0.02f);
        }
    }

    [WindowFact]
    public void TheScreenshotsShowThePictureTheZoomAndBothResults()
    {
        foreach (var run in scenario.Runs())
        {
            var board = ImageCompare.Load(scenario.Shot(run, "board"));
            var miss = ImageCompare.Load(scenario.Shot(run, "miss"));
            var zoom = ImageCompare.Load(scenario.Shot(run, "zoom"));
            var clear = ImageCompare.Load(scenario.Shot(run, "clear"));
            var timeOver = ImageCompare.Load(scenario.Shot(run, "timeover"));
            var (w, h) = (miss.Width, miss.Height);

            // The picture fills the play band and the zoom changes what it shows; the results dim it.
            var played = ImageCompare.Average(miss, w / 8, h / 5, w * 3 / 4, h / 2);
            Assert.NotEqual(ImageCompare.Average(board, w / 8, h / 5, w * 3 / 4, h / 2), played);
            Assert.NotEqual(played, ImageCompare.Average(zoom, w / 8, h / 5, w * 3 / 4, h / 2));
            Assert.True(Brightness(ImageCompare.Average(clear, 0, h / 10, w / 8, h / 2)) < Brightness(ImageCompare.Average(miss, 0, h / 10, w / 8, h / 2)), run.Tag);
            Assert.True(Brightness(ImageCompare.Average(timeOver, 0, h / 10, w / 8, h / 2)) < Brightness(ImageCompare.Average(miss, 0, h / 10, w / 8, h / 2)), run.Tag);
        }
    }

    private static float Brightness(MeanColor c) => c.R + c.G + c.B;
}
