namespace Kurunoki.App.Tests.Window;

/// <summary>The ad layer in a real window over the simulated network and the local app server: the banner in its
/// frame at the bottom, a rewarded video over the scene that ends in exactly one report (finished when closed by its
/// button after the reward, canceled when closed early), and the game as it was before the video afterwards.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdWindowTests(AdScenarioFixture finished, EarlyCloseAdScenarioFixture early)
    : IClassFixture<AdScenarioFixture>, IClassFixture<EarlyCloseAdScenarioFixture>
{
    public static TheoryData<bool> Runs => new() { false, true };

    private ScenarioFixture Scenario(bool closeEarly) => closeEarly ? early : finished;

    private AdRecord Record(bool closeEarly)
    {
        var record = Scenario(closeEarly).Read<AdRecord>("ads.json");
        Assert.True(record.Failure is null, record.Failure + "\n" + File.ReadAllText(Path.Combine(Scenario(closeEarly).Folder, "log.txt")));
        return record;
    }

    [WindowFact]
    public void TheBannerShowsInItsFrameAtTheBottomOfTheWindowAndMakesWayForTheVideo()
    {
        var record = Record(closeEarly: false);

        Assert.True(record.AdUnitIdRequests >= 1, "the ad-unit ids never came from the app server");
        Assert.True(record.Before!.BannerVisible);
        var (width, height) = (record.Window[0], record.Window[1]);
        var (x, top, w, h) = (record.BannerRect[0], record.BannerRect[1], record.BannerRect[2], record.BannerRect[3]);
        Assert.Equal(width, w);
        Assert.Equal(height, top + h);
        Assert.InRange(h, 30, height / 4f);
        Assert.Equal(0, x);

        var shot = ImageCompare.Load(Path.Combine(finished.Folder, "banner.png"));
        var placeholder = ImageCompare.Average(shot, 0, (int)top + 4, width, (int)h - 8);
        var above = ImageCompare.Average(shot, 0, (int)top - 40, width, 30);
        // The placeholder's yellow panel, unlike the scene above it.
        Assert.True(placeholder.R > 0.8f && placeholder.G > 0.7f && placeholder.B < 0.55f, $"the banner's frame is {placeholder}");
        Assert.NotEqual(placeholder, above);

        Assert.False(record.During!.BannerVisible);
        Assert.True(record.After!.BannerVisible);
    }

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void TheVideoCoversTheSceneAndEndsInOneReportWithTheGameAsBefore(bool closeEarly)
    {
        var record = Record(closeEarly);
        var seen = closeEarly ? "Canceled/None" : "Finished/None";

        // One end, heard once by the manager's listeners and once by the caller, and nothing in the quiet after.
        Assert.Equal(["event " + seen, "callback " + seen], record.Reports);
        Assert.Equal(!closeEarly, record.RewardGranted);
        Assert.Equal(new AdState(1f, SoundSuspended: false, PlayingVideo: false, NetworkShowing: false, OverlayOnScreen: false, BannerVisible: true), record.Before);
        Assert.Equal(new AdState(1f, SoundSuspended: true, PlayingVideo: true, NetworkShowing: true, OverlayOnScreen: true, BannerVisible: false), record.During);
        Assert.Equal(record.Before, record.After);
        Assert.Equal(AdScenario.NextScene, record.SceneAfter);

        var shot = ImageCompare.Load(Path.Combine(Scenario(closeEarly).Folder, "video.png"));
        var (width, height) = (record.Window[0], record.Window[1]);
        // The overlay's blue body fills the middle; its dark backdrop covers the rest, the banner's place included.
        var body = ImageCompare.Average(shot, width / 4, height / 3, width / 2, height / 3);
        var bottom = ImageCompare.Average(shot, 0, height - 20, width, 15);
        Assert.True(body.B > 0.5f && body.R < 0.35f, $"the video's body is {body}");
        Assert.True(bottom.R < 0.2f && bottom.G < 0.2f && bottom.B < 0.2f, $"the bottom of the window under the video is {bottom}");
    }

    [WindowFact]
    public void TheCloseButtonIsTappedAfterTheRewardThroughTheWindowsInput()
    {
        var record = Record(closeEarly: false);

        Assert.True(record.RewardBeforeTap);
        Assert.Contains(record.TapHit, new[] { "Close", "Label" });
    }
}
