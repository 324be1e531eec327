namespace Kurunoki.App.Tests.Window;

/// <summary>Minimise, restore and close reach the game as the application notices.</summary>
[Collection(WindowCollection.Name)]
public sealed class NoticeWindowTests(NoticeScenarioFixture scenario) : IClassFixture<NoticeScenarioFixture>
{
    [WindowFact]
    public void MinimiseAndRestoreGivePauseAndResumeWithNoFrameBetween()
    {
        var record = scenario.Read<NoticeRecord>("notices.json");
        var names = record.Notices.Select(n => n[..n.IndexOf(" @", StringComparison.Ordinal)]).ToList();

        Assert.Equal(["focus False", "pause True", "focus True", "pause False", "pause True", "quit"], names);
        var pausedAt = Frame(record.Notices[1]);
        var resumedAt = Frame(record.Notices[3]);
        // Minimised for 100 polls of 4 ms: no game frame is stepped meanwhile.
        Assert.Equal(pausedAt, resumedAt);
        Assert.True(record.FramesStepped > resumedAt, "no frame ran after the restore");
    }

    private static int Frame(string notice) => int.Parse(notice[(notice.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
}
