namespace Kurunoki.App.Tests.Window;

/// <summary>The game in the window reaches the local app server it starts itself: the install notice and the push
/// token on a fresh save, the daily-active notice on a save last active yesterday, and an event the scenario raises.</summary>
[Collection(WindowCollection.Name)]
public sealed class OnlineWindowTests(OnlineFreshScenarioFixture fresh, OnlineYesterdayScenarioFixture yesterday)
    : IClassFixture<OnlineFreshScenarioFixture>, IClassFixture<OnlineYesterdayScenarioFixture>
{
    [WindowFact]
    public void AFreshSaveSendsTheInstallNoticeAndRegistersThePushToken()
    {
        var record = fresh.Read<OnlineRecord>("online.json");

        var notice = Assert.Single(record.Received, r => r.Endpoint == "Install");
        Assert.Equal("GET", notice.Method);
        Assert.Contains("&mode=ini&app_id=200", notice.PathAndQuery, StringComparison.Ordinal);
        var token = Assert.Single(record.Received, r => r.Endpoint == "FirebaseToken");
        Assert.Equal("POST", token.Method);
        Assert.Contains("token=", token.PathAndQuery, StringComparison.Ordinal);
        Assert.Equal((1, OnlineScenario.DateLabel(0)), (record.Install, record.ActiveLabel));
    }

    [WindowFact]
    public void ASaveLastActiveYesterdaySendsTheDailyActiveNotice()
    {
        var record = yesterday.Read<OnlineRecord>("online.json");

        var notice = Assert.Single(record.Received, r => r.Endpoint == "Install");
        Assert.EndsWith("&mode=act&app_id=200&install_date=" + OnlineScenario.DateLabel(-10), notice.PathAndQuery, StringComparison.Ordinal);
        Assert.Equal(OnlineScenario.DateLabel(0), record.ActiveLabel);
    }

    [WindowFact]
    public void AnEventRaisedInTheWindowReachesTheServer()
    {
        foreach (var record in new[] { fresh.Read<OnlineRecord>("online.json"), yesterday.Read<OnlineRecord>("online.json") })
        {
            var sent = Assert.Single(record.Received, r => r.Endpoint == "SendEvent" && r.PathAndQuery.EndsWith("&prefix=" + OnlineScenario.EventName, StringComparison.Ordinal));
            Assert.Equal("GET", sent.Method);
        }
    }
}
