using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Util;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The real start-up against the local server: the first start sends the install notice and records it, so
/// later starts no longer mark the install as new; the system façade's events reach the server.</summary>
public sealed class InstallAtStartUpTests : IClassFixture<AppServerFixture>, IDisposable
{
    private readonly AppServerHost server;
    private readonly StartUpFixture run = new();

    public InstallAtStartUpTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        server.Reset();
    }

    public void Dispose() => run.Dispose();

    private void Boot() => run.Boot(services: () => GameServices.Hosts.AppServerHost = server.Address);

    /// <summary>Steps frames with a little real time between them, so that answers can arrive.</summary>
    private void RunUntil(Func<bool> condition) => run.RunUntil(() =>
    {
        Thread.Sleep(1);
        return condition();
    }, run.Frames + 3000);

    private static bool NoticeRunning() => EngineObject.FindFirstObjectByType<MyDB>().IsAlive();

    [Fact]
    public void TheFirstStartIsNoticedOnceAndLaterStartsNoLongerMarkTheInstallAsNew()
    {
        Boot();
        run.Step();
        Assert.Equal("1", run.SavedValue("System.EventUserKubun"));
        RunUntil(() => !NoticeRunning());
        var today = MyDB.DateLabel(MyDB.Now());
        Assert.Equal("ini", Assert.Single(server.Received.Of(AppServerEndpoint.Install)).QueryValue("mode"));
        Assert.Equal("1", run.SavedValue("System.install"));
        Assert.Equal(today, run.SavedValue("System.install_date_label"));

        // The façade's events carry the install's class and date.
        Assert.IsType<AnalyticsQueue>(GameServices.Analytics);
        SysUtil.SendStageStartEvent(1);
        RunUntil(() => server.Received.Of(AppServerEndpoint.SendEvent).Count == 1);
        var sent = server.Received.Of(AppServerEndpoint.SendEvent)[0];
        Assert.Equal(("1", today, "Stage-First-001-Begin"), (sent.QueryValue("event_user_kubun"), sent.QueryValue("install_date"), sent.QueryValue("prefix")));

        // Take the mark out of the file: an installed game's start must not write it again.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = run.DatabasePath, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "DELETE FROM " + StartUpFixture.Table + " WHERE key = 'System.EventUserKubun'";
            command.ExecuteNonQuery();
        }
        Boot();
        RunUntil(() => !NoticeRunning());
        run.RunToTitleStart();
        Assert.Null(run.SavedValue("System.EventUserKubun"));
        // Started again on the same day: nothing more to notice.
        Assert.Single(server.Received.Of(AppServerEndpoint.Install));
    }
}
