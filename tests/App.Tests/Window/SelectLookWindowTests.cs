namespace Kurunoki.App.Tests.Window;

/// <summary>The select screen's frames, dots and pop-ups drawn in the window over a plain canvas: every look is built
/// and photographed, and both pop-ups have finished opening when they are.</summary>
[Collection(WindowCollection.Name)]
public sealed class SelectLookWindowTests(SelectLookScenarioFixture scenario) : IClassFixture<SelectLookScenarioFixture>
{
    [WindowFact]
    public void TheFramesDotsAndPopUpsAreDrawnAndPhotographed()
    {
        var record = scenario.Read<SelectLookRecord>("look.json");

        Assert.Equal(4, record.StageFrames);
        Assert.True(record.StageStartOpen);
        Assert.True(record.ReviewOpen);
        string[] shots = ["frames.png", "omake-locked.png", "omake-open.png", "stage-start.png", "review-1.png", "review-2.png", "review-3.png"];
        Assert.Equal(shots, record.Shots);
        Assert.All(shots, s => Assert.True(new FileInfo(Path.Combine(scenario.Folder, s)).Length > 0, s));
    }
}

public sealed class SelectLookScenarioFixture() : ScenarioFixture(SelectLookScenario.Name);
