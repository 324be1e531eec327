namespace Kurunoki.App.Tests.Window;

/// <summary>The stage select in the real window, used with the mouse: its animations, arrows, a drag, the dots to
/// the bonus pages (the first unlocking with ten items) and a tap on a cleared stage.</summary>
[Collection(WindowCollection.Name)]
public sealed class SelectWindowTests(SelectScenarioFixture scenario) : IClassFixture<SelectScenarioFixture>
{
    [WindowFact]
    public void TheSelectScreenPagesWithTheMouseAndOpensTheFirstBonusGame()
    {
        var record = scenario.Read<SelectRecord>("select.json");

        Assert.True(record.Failure is null, record.Failure);
        Assert.Equal(1, record.EntryPage);
        Assert.True(record.ReviewAsked);
        Assert.Equal([0, 1, 8, 9], record.Pages);
        Assert.Equal(2, record.Omake1Stat);
        Assert.Equal(2, record.PopStage);
        foreach (var shot in new[] { "anim", "review", "page1", "page0", "drag", "bonus1", "bonus2", "pop" })
        {
            Assert.True(File.Exists(Path.Combine(scenario.Folder, shot + ".png")), shot);
        }
    }
}
