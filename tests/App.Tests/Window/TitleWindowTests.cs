namespace Kurunoki.App.Tests.Window;

/// <summary>The title in the window: drawn under the closed cross-promotion page with its cat, logo and START, the
/// pattern drifting, and START taken with the mouse to the stage select.</summary>
[Collection(WindowCollection.Name)]
public sealed class TitleWindowTests(TitleScenarioFixture scenario) : IClassFixture<TitleScenarioFixture>
{
    [WindowFact]
    public void TheTitleIsDrawnAndItsStartButtonLeadsToTheStageSelect()
    {
        var record = scenario.Read<TitleRecord>("title.json");

        Assert.Null(record.StuckAt);
        Assert.True(record.PageShown);
        Assert.False(record.PageOpenAfterClose);
        Assert.False(record.CoverActive);
        Assert.Equal(["title_ねこ1", "title_ねこ2"], record.CatFrames.Order());
        // Up and to the left, along the drift's line (it may have wrapped once in 2.5 s: not yet, at 6 s a cycle).
        Assert.True(record.PatternMove[0] < -20f && record.PatternMove[1] > 30f, $"the pattern moved by ({record.PatternMove[0]}, {record.PatternMove[1]})");
        Assert.InRange(record.PatternMove[1] / record.PatternMove[0], -170f / 117f - 0.05f, -170f / 117f + 0.05f);

        var shot = ImageCompare.Load(Path.Combine(scenario.Folder, "title.png"));
        // START's coral pill, sampled left of its caption; the logo's brown outline makes its box dark on average.
        var start = record.StartButton;
        var coral = ImageCompare.Average(shot, (int)(start[0] + (start[2] * 0.55f)), (int)(start[1] + (start[3] * 0.15f)), (int)(start[2] * 0.3f), (int)(start[3] * 0.15f));
        Assert.True(coral.R > 0.85f && coral.G is > 0.4f and < 0.75f && coral.B < 0.6f, $"START is drawn as {coral}");
        var logo = record.Logo;
        var ink = ImageCompare.Average(shot, (int)logo[0], (int)logo[1], (int)logo[2], (int)logo[3]);
        Assert.True(ink.R + ink.G + ink.B < 2.2f, $"the logo's box is {ink}");

        Assert.Equal("SelectScene", record.SceneAfter);
    }
}
