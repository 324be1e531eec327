namespace Kurunoki.App.Tests.Window;

/// <summary>The game's static interstitial in the window: the cover of "InterstitialScene" shows its sleeping cat
/// and the rectangle ad over its placeholder, and its close button ends it and the change goes on.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterstitialCoverWindowTests(InterstitialCoverScenarioFixture scenario) : IClassFixture<InterstitialCoverScenarioFixture>
{
    [WindowFact]
    public void TheCoverShowsItsSleepingCatAndTheRectangleAdThenClosesWithItsButton()
    {
        var record = scenario.Read<CoverRecord>("cover.json");

        Assert.Null(record.StuckAt);
        Assert.Equal("Finished", record.Video);
        Assert.True(record.CoverShown);
        Assert.Equal("CatInterAnim_2", record.CatFrame);
        // The rectangle ad lies over the cover's placeholder, to within a pixel or two of rounding.
        Assert.Equal(4, record.Rectangle.Length);
        for (var i = 0; i < 4; i++)
        {
            Assert.InRange(record.Rectangle[i], record.Dummy[i] - 2f, record.Dummy[i] + 2f);
        }
        Assert.True(File.Exists(Path.Combine(scenario.Folder, "cover.png")));

        Assert.True(record.ClosedByButton);
        Assert.Equal("SelectScene", record.SceneAfter);
        Assert.Equal(0, record.CoverLeftBehind);
        Assert.False(record.SoundSuspendedAfter);
    }
}
