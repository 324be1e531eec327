namespace Kurunoki.App.Tests.Window;

/// <summary>The hint pop-ups of the first stage in the real window, over the simulated ad network: the cat hint's
/// video watched to its end unlocks the hints while the clock stands still; the item hint's video closed early shows
/// the interruption notice and one that fails to show the failure notice, the hints still locked; afterwards the stage
/// plays on.</summary>
[Collection(WindowCollection.Name)]
public sealed class StageHintWindowTests(StageHintScenarioFixture scenario) : IClassFixture<StageHintScenarioFixture>
{
    private StageHintRecord Record()
    {
        var record = scenario.Read<StageHintRecord>("hints.json");
        Assert.True(record.Failure is null, record.Failure + "\n" + File.ReadAllText(Path.Combine(scenario.Folder, "log.txt")));
        return record;
    }

    [WindowFact]
    public void AVideoWatchedToItsEndUnlocksTheCatHintsWithTheClockStopped()
    {
        var record = Record();

        Assert.True(record.LockedFrameFirst);
        Assert.Equal(0f, record.TimeScaleWhileOpen);
        Assert.Equal(record.ClockBeforeVideo, record.ClockAfterVideo);
        Assert.Equal(1, record.CatHintStat);
        Assert.True(record.ReleasedFrameShown);
    }

    [WindowFact]
    public void AVideoClosedEarlyOrFailingShowsItsNoticeAndTheStagePlaysOn()
    {
        var record = Record();

        Assert.Equal(["frame 1 shown", "frame 2 shown"], record.Results);
        Assert.True(record.InterruptionFrameShown && record.FailureFrameShown);
        Assert.Equal(0, record.ItemHintStat);
        Assert.Equal(1f, record.TimeScaleAfter);
        Assert.True(record.CatFoundAfter);
    }
}

public sealed class StageHintScenarioFixture() : ScenarioFixture(StageScenario.HintsName);
