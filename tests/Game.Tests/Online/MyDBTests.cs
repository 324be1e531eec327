/*
 * Checks MyDB's install and daily notice against the local server, with a clock the tests can
 * move. Start adds the component to a new object and calls install, and RunToEnd steps frames
 * until that component is gone, which is how a notice ends whether it was answered, failed, timed
 * out or was not needed. Tests then compare the saved install mark, install date and last active
 * date. MyDB.Now is static, so Dispose has to put the former clock back.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The install and daily-active notice against the local server: which notice each saved state sends, what
/// an answer records in both stores, and that a connection failure or the time limit records nothing.</summary>
public sealed class MyDBTests : IClassFixture<AppServerFixture>, IDisposable
{
    private static readonly DateTime Day1 = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Local);
    private readonly AppServerHost server;
    private readonly OnlineWorld world;
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the clock before it is
    /// replaced.
    /// </summary>
    private readonly Func<DateTime> previousNow = MyDB.Now;
    private DateTime now = Day1;

    public MyDBTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        // The lambda reads the field at each call, so a test moves the date by assigning now, even
        // while a notice is running.
        MyDB.Now = () => now;
    }

    public void Dispose()
    {
        MyDB.Now = previousNow;
        world.Dispose();
    }

    private static MyDB Start()
    {
        var notice = new GameObject("root").AddComponent<MyDB>();
        notice.install();
        return notice;
    }

    /// <summary>
    /// A test that builds a second world must pass it here, otherwise frames are stepped in the
    /// class's own world.
    /// </summary>
    private void RunToEnd(MyDB notice, OnlineWorld? on = null) =>
        (on ?? world).StepUntil(() => !notice.IsAlive(), "the notice to end");

    /// <summary>
    /// A missing key reads as null, so three nulls mean that nothing was recorded. The install mark
    /// is saved as a number and compared as text.
    /// </summary>
    private static (string?, string?, string?) Settings(OnlineWorld w) => (
        w.Store.data.GetValueOrDefault("System.install")?.ToString(),
        w.Store.data.GetValueOrDefault("System.install_date_label") as string,
        w.Store.data.GetValueOrDefault("System.active_label") as string);

    /// <summary>The query without its random first value, which must be 1 to 99999.</summary>
    private static string NoticeQuery(ReceivedRequest received)
    {
        Assert.Equal("GET", received.Method);
        Assert.Equal("/install/kurunoki_install.php", received.Path);
        var pairs = received.QueryPairs;
        Assert.Equal("ram", pairs[0].Key);
        Assert.InRange(int.Parse(pairs[0].Value, System.Globalization.CultureInfo.InvariantCulture), 1, MyDB.MaxRam);
        Assert.Empty(received.Body);
        // Leaves out the random pair so that the rest, order included, can be compared with fixed
        // text.
        return string.Join("&", pairs.Skip(1).Select(p => p.Key + "=" + p.Value));
    }

    /// <summary>
    /// Today is 2024-05-01. A missing or 0 install mark sends "ini", whatever the active date says.
    /// An installed game sends "act" only if its active date is not today and it has a non-empty
    /// install date to send along.
    /// </summary>
    public static TheoryData<int?, string?, string?, string?> States => new()
    {
        // saved install, install date, active date; the query that goes out after the random value (none: nothing)
        { null, null, null, "os=2&lang=Japanese&mode=ini&app_id=200" },
        { 0, null, "2024-04-01", "os=2&lang=Japanese&mode=ini&app_id=200" },
        { 1, "2024-04-01", "2024-04-30", "os=2&lang=Japanese&mode=act&app_id=200&install_date=2024-04-01" },
        { 1, "2024-04-01", "2024-05-01", null },
        { 1, null, "2024-04-30", null },
        { 1, "", "2024-04-30", null },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachSavedStateSendsItsNoticeAndAnAnswerRecordsToday(int? install, string? installDate, string? active, string? query)
    {
        if (install is { } i)
        {
            SysUtil.SetInt("install", i);
        }
        if (installDate is not null)
        {
            SysUtil.SetString("install_date_label", installDate);
        }
        if (active is not null)
        {
            SysUtil.SetString("active_label", active);
        }
        world.Store.flush();

        var notice = Start();
        RunToEnd(notice);

        if (query is null)
        {
            // Real time for a stray request to arrive before the count is taken as zero.
            Thread.Sleep(20);
            Assert.Equal(0, server.Received.Count);
            Assert.Equal((install?.ToString(), installDate, active), Settings(world));
            return;
        }
        Assert.Equal(query, NoticeQuery(Assert.Single(server.Received.Snapshot())));
        // An installed game keeps its install date and just the active date moves: the third row
        // ends as 1, 2024-04-01, 2024-05-01. A new install gets today for both.
        var expected = ("1", install == 1 ? installDate : "2024-05-01", "2024-05-01");
        Assert.Equal(expected, Settings(world));
        // The preferences hold the same three values, under keys without the "System." prefix.
        Assert.Equal((1, expected.Item2, "2024-05-01"), (world.Preferences.GetInt("install", 0), world.Preferences.GetString("install_date_label", ""), world.Preferences.GetString("active_label", "")));
        // Flushed: the next run reads the same.
        world.Restart();
        Assert.Equal(expected, Settings(world));
    }

    public static TheoryData<string> Answers => ["status 500", "status 404", "garbage", "empty", "truncated"];

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnyHttpAnswerCountsAsInstalled(string answer)
    {
        server.Replies.Set(AppServerEndpoint.Install, answer switch
        {
            "status 500" => ReplyFault.Status(500),
            "status 404" => ReplyFault.Status(404),
            "garbage" => ReplyFault.Garbage,
            "empty" => ReplyFault.Empty,
            _ => ReplyFault.Truncated,
        });
        RunToEnd(Start());
        // Error statuses and unusable bodies record the same values as a good answer: what counts
        // is that the server answered, not what it said.
        Assert.Equal(("1", "2024-05-01", "2024-05-01"), Settings(world));
    }

    [Fact]
    public void TheFirstStartIsNoticedAsAnInstallThenEachNewLocalDayOnceAsActive()
    {
        var modes = new List<string?>();
        // Each run ends with a restart, so the next one decides from what reached the save file.
        void Run()
        {
            RunToEnd(Start());
            world.Restart();
        }

        Run();
        Run();
        // 10:00 plus 13.5 hours is 23:30 on the same day, so this run must stay silent, while the
        // next, one second past midnight, sends again.
        now = Day1.AddHours(13.5);
        Run();
        now = new DateTime(2024, 5, 2, 0, 0, 1, DateTimeKind.Local);
        Run();
        Run();
        now = new DateTime(2024, 5, 4, 9, 0, 0, DateTimeKind.Local);
        Run();

        // Six runs give three notices. The skipped 3 May is not made up for on the 4th.
        Assert.Equal(["ini", "act", "act"], server.Received.Snapshot().Select(r => r.QueryValue("mode")));
        Assert.Equal([null, "2024-05-01", "2024-05-01"], server.Received.Snapshot().Select(r => r.QueryValue("install_date")));
        Assert.Equal(("1", "2024-05-01", "2024-05-04"), Settings(world));
    }

    [Fact]
    public void AnAnswerAfterMidnightRecordsTheNewDay()
    {
        now = new DateTime(2024, 5, 1, 23, 59, 50, DateTimeKind.Local);
        var notice = Start();
        // Waits for the request without stepping a frame, so the notice cannot handle the answer
        // until RunToEnd, when the clock already shows the next day.
        server.Received.WaitFor(AppServerEndpoint.Install, OnlineWorld.Patience);
        now = new DateTime(2024, 5, 2, 0, 0, 5, DateTimeKind.Local);
        RunToEnd(notice);
        // Both dates come from the moment the answer is handled, not from when the notice was
        // sent.
        Assert.Equal(("1", "2024-05-02", "2024-05-02"), Settings(world));
    }

    [Fact]
    public void WithoutAConnectionNothingIsSavedAndTheNextStartSendsTheInstallNoticeAgain()
    {
        // This world has its own save file and preferences and closes before the main world is
        // used again.
        using (var down = new OnlineWorld(null))
        {
            var notice = Start();
            RunToEnd(notice, down);
            Assert.Equal((null, null, null), Settings(down));
            Assert.True(down.Logged(Engine.Diagnostics.LogLevel.Debug, "★★★★★★★★★インストール通知失敗しました"));
        }

        // Needed because the other world reset the services and cleared the current store; the
        // restart sets up this world's again.
        world.Restart();
        RunToEnd(Start());
        Assert.Equal("ini", Assert.Single(server.Received.Snapshot()).QueryValue("mode"));
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterThirtySecondsOfGameTimeAndNothingIsSaved()
    {
        server.Replies.Set(AppServerEndpoint.Install, ReplyFault.Hang);
        var notice = Start();
        world.StepUntil(() => server.Received.Count == 1, "the notice out");

        // A time scale of 0 holds the limit.
        world.Host.World.Clock.TimeScale = 0f;
        // Sixty seconds of real time pass, twice the limit, but at scale 0 no game time does, so
        // the notice must still be sending.
        world.Advance(60);
        Assert.True(notice.IsAlive() && notice.IsSending);

        world.Host.World.Clock.TimeScale = 1f;
        // Stops short of the limit to leave room for the small steps taken while the request went
        // out; one more second then crosses thirty.
        world.Advance(29.5);
        Assert.True(notice.IsAlive());
        world.Advance(1);
        Assert.False(notice.IsAlive());
        Assert.True(world.Logged(Engine.Diagnostics.LogLevel.Debug, "★★★★★★★★★インストール通知タイムアウト"));
        Assert.Equal((null, null, null), Settings(world));
    }

    [Fact]
    public void ASecondCallWhileSendingSendsNothingMore()
    {
        var notice = Start();
        // Start has already called install, so this second call meets a notice in progress and may
        // only log.
        notice.install();
        Assert.True(world.Logged(Engine.Diagnostics.LogLevel.Debug, "現在インストール通知中です。"));
        RunToEnd(notice);
        Thread.Sleep(20);
        Assert.Single(server.Received.Snapshot());
    }

    /// <summary>
    /// Month and day are padded to two digits but the year is not, so year 987 gives "987-01-09".
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 1, "2024-05-01")]
    [InlineData(2024, 12, 31, "2024-12-31")]
    [InlineData(987, 1, 9, "987-01-09")]
    public void TheDateLabelIsTheLocalDateWithAPlainYear(int year, int month, int day, string label) =>
        Assert.Equal(label, MyDB.DateLabel(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Local)));
}
