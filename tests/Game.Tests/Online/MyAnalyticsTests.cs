/*
 * Exercises the analytics queue directly and through SysUtil, then checks the requests received,
 * the saved keys and the log. Events only move while frames are stepped, so a test queues them
 * first and then steps until enough have arrived. The store keeps the once-only names, the short
 * forms of first-time stage events, and the waiting events written by a pause. After Restart a
 * test sets GameServices.Analytics again, because starting a run resets the services.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The analytics queue against the local server: the request of an event, the name rule, the bound of 30,
/// one request at a time, once-only and first-time stage events once per installation across restarts, and the
/// waiting events kept across a pause and a restart, whatever the server does.</summary>
public sealed class MyAnalyticsTests : IClassFixture<AppServerFixture>, IDisposable
{
    private readonly AppServerHost server;
    private readonly OnlineWorld world;

    public MyAnalyticsTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        MainEngine.AppVersion = "1.2.0";
        // Has to follow the world's construction, which resets GameServices.
        GameServices.Analytics = AnalyticsQueue.Instance;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up at each use, so that no test holds on to an instance from before a Restart.
    /// </summary>
    private static MyAnalytics Queue => MyAnalytics.Instance;

    /// <summary>The event names the server received, in order of arrival.</summary>
    private List<string?> Sent() => [.. server.Received.Of(AppServerEndpoint.SendEvent).Select(r => r.QueryValue("prefix"))];

    /// <summary>
    /// The count alone is not enough: the server has a request before the client has handled its
    /// answer. Waiting for the sending place to empty as well lets tests check what a delivery
    /// records.
    /// </summary>
    private void StepUntilSent(int count) => world.StepUntil(() => server.Received.Of(AppServerEndpoint.SendEvent).Count >= count && !IsSending(), count + " events delivered");

    /// <summary>
    /// HasInstance is asked first, so that Queue is not touched when there is no instance.
    /// </summary>
    private static bool IsSending() => MyAnalytics.HasInstance && Queue.DEBUG_GetSendingEventName() is not null;

    /// <summary>
    /// The install date goes out only with a saved user class: without one the class is 0 and the
    /// parameter is missing, while class 1 without a date still sends an empty install_date.
    /// </summary>
    public static TheoryData<object?, string?, string> Classes => new()
    {
        // saved user class, saved install date, query between the version and the name
        { null, null, "&event_user_kubun=0" },
        { 1, null, "&event_user_kubun=1&install_date=" },
        { 1, "2024-05-01", "&event_user_kubun=1&install_date=2024-05-01" },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void AnEventIsOneGetWithTheInstallsClassAndDate(object? kubun, string? installDate, string middle)
    {
        if (kubun is not null)
        {
            // The raw store needs the full key; SysUtil.SetString below adds the "System." prefix
            // itself.
            world.Store.data["System.EventUserKubun"] = kubun;
        }
        if (installDate is not null)
        {
            SysUtil.SetString("install_date_label", installDate);
        }
        // The underscore becomes a hyphen and the number is padded to three digits, giving
        // Stage-Clear-001.
        SysUtil.SendEvent("Stage_Clear", 1);
        StepUntilSent(1);

        var received = Assert.Single(server.Received.Snapshot());
        Assert.Equal("GET /api_v1/send_event_ver2.php?app_id=200&os=2&lang=Japanese&v_no=1.2.0" + middle + "&prefix=Stage-Clear-001", received.ToString());
        Assert.Empty(received.Body);
    }

    /// <summary>
    /// The fourth name starts with a full-width letter. The trailing newline matters because a .NET
    /// pattern ending in $ would accept it.
    /// </summary>
    [Theory]
    [InlineData("event 01")]
    [InlineData("event&01")]
    [InlineData("event@01")]
    [InlineData("ｅvent")]
    [InlineData("event\n")]
    [InlineData("")]
    public void ANameWithOtherCharactersIsRefusedWithAnErrorLine(string name)
    {
        Queue.SendEvent(name);
        Queue.SendEventUnique(name);
        // Gives the queue a second of frames in which a wrongly accepted name would start sending;
        // the sleep further down lets such a request arrive.
        world.Advance(1);
        Assert.Equal(0, Queue.DEBUG_GetWaitingQueueCount());
        Assert.Null(Queue.DEBUG_GetSendingEventName());
        Assert.True(world.Logged(LogLevel.Error, "[Analytics]: SendEvent() @ 使用不可の文字が含まれているためイベントのため送信しません。 Event: " + name));
        Assert.True(world.Logged(LogLevel.Error, "[Analytics]: SendEventUnique() @ 使用不可"));
        Thread.Sleep(20);
        Assert.Equal(0, server.Received.Count);
    }

    [Fact]
    public void ThirtyWaitAtMostTheOldestIsDroppedAndOneRequestIsOutAtATime()
    {
        // Only the first request hangs, so e0 keeps the single sending place while the others pile
        // up behind it.
        server.Replies.Set(AppServerEndpoint.SendEvent, ReplyFault.Hang.Times(1));
        Queue.SendEvent("e0");
        world.StepUntil(() => server.Received.Count == 1, "the first event out");
        for (var i = 1; i <= 31; i++)
        {
            Queue.SendEvent("e" + i);
        }
        // e1 to e31 are 31 events for 30 places, so the oldest waiting one, e1, goes. The event in
        // flight, e0, is not counted and cannot be dropped.
        Assert.Equal(30, Queue.DEBUG_GetWaitingQueueCount());
        Assert.True(world.Logged(LogLevel.Warning, "[Analytics]: 未送信イベントがあふれたので捨てます。Event: e1"));

        // The hung request runs into its time-out and is sent again after the delay; the rest follow one by one.
        var mostOut = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // 32 requests are due: e0 twice, because its first attempt hangs, and e2 to e31 once each.
        while (server.Received.Count < 32 || IsSending())
        {
            Assert.True(clock.Elapsed < OnlineWorld.Patience, "not all delivered");
            world.Host.Step(0.25f);
            Thread.Sleep(1);
            // Out: received, neither delivered nor given up at its time-out.
            mostOut = Math.Max(mostOut, server.Received.Count - world.CountLogged("送信完了") - world.CountLogged("Request Timeout."));
        }

        Assert.Equal(["e0", "e0", .. Enumerable.Range(2, 30).Select(i => "e" + i)], Sent());
        Assert.Equal(1, mostOut);
        // One fewer than the requests, since the hung attempt of e0 never completes.
        Assert.Equal(31, world.CountLogged("[Analytics]: 送信完了 @ Event: "));
    }

    [Fact]
    public void OnceOnlyAndFirstStageEventsGoOncePerInstallationAcrossRestarts()
    {
        SysUtil.SendEventUnique("OmakeGet001", 1);
        SysUtil.SendEventUnique("OmakeGet001", 1);
        SysUtil.SendStageStartEvent(12);
        SysUtil.SendStageStartEvent(12);
        SysUtil.SendEvent("IS-SceneChange");
        SysUtil.SendEvent("IS-SceneChange");
        // Six calls make four requests: the repeated once-only event and the repeated stage start
        // are dropped, while the plain event goes out both times.
        StepUntilSent(4);
        // Leaves time for an unwanted fifth request before the exact list is compared.
        world.Advance(2);
        Assert.Equal(["OmakeGet001-001", "Stage-First-012-Begin", "IS-SceneChange", "IS-SceneChange"], Sent());
        Assert.Equal("OmakeGet001-001", world.Store.data["System.SentUniqueEvents"]);
        // Stage events are kept in short form: First, 012 and Begin become F012B.
        Assert.Equal("F012B", world.Store.data["System.SentUniqueStageEvents"]);
        Assert.True(world.Logged(LogLevel.Debug, "すでに送信済みのユニークイベントのため送信しません。 Event: OmakeGet001-001"));

        world.Restart();
        GameServices.Analytics = AnalyticsQueue.Instance;
        // Emptied so that Sent shows the second run alone.
        server.Received.Clear();
        SysUtil.SendEventUnique("OmakeGet001", 1);
        SysUtil.SendStageStartEvent(12);
        SysUtil.SendStageClearEvent(12);
        // Just the clear event is new here; the other two were recorded by the first run and must
        // stay silent.
        StepUntilSent(1);
        world.Advance(2);

        Assert.Equal(["Stage-First-012-Clear"], Sent());
        Assert.Equal("F012B,F012C", world.Store.data["System.SentUniqueStageEvents"]);
    }

    [Fact]
    public void APauseSavesTheQueueWithTheEventInFlightLastAndARestartSendsItAfterTheNewEvents()
    {
        // The hanging reply keeps "a" in flight until the pause comes.
        server.Replies.Set(AppServerEndpoint.SendEvent, ReplyFault.Hang.Times(1));
        Queue.SendEvent("a");
        world.StepUntil(() => server.Received.Count == 1, "the first event out");
        Queue.SendEventUnique("b");
        Queue.SendStageEvent(3, false);
        world.Host.World.NotifyPause(true);
        // The pause takes the event in flight back from sending, so that it can be saved with the
        // waiting ones.
        Assert.Null(Queue.DEBUG_GetSendingEventName());

        // A process end without another pause: the save file holds what the pause wrote.
        world.Restart();
        // The star marks a once-only event. The event taken back from sending stands last, behind
        // those that were still waiting.
        Assert.Equal("*b,Stage-First-003-Begin,a", world.Store.data["System.SendWaitingEvents"]);
        GameServices.Analytics = AnalyticsQueue.Instance;
        server.Received.Clear();
        SysUtil.SendEvent("c");
        StepUntilSent(4);

        Assert.Equal(["c", "b", "Stage-First-003-Begin", "a"], Sent());
        // The star survived the save, so "b" is still recorded as once-only when the new run
        // delivers it.
        Assert.Equal("b", world.Store.data["System.SentUniqueEvents"]);
        // A restored stage event is a plain one: its first time is not recorded.
        Assert.False(world.Store.data.ContainsKey("System.SentUniqueStageEvents"));
    }

    [Fact]
    public void APauseBeforeTheManagersFirstFrameKeepsTheEventsOfTheEarlierRun()
    {
        world.Store.data["System.SendWaitingEvents"] = "x,*y";
        world.Store.flush();
        Queue.SendEvent("z");
        // No frame has been stepped since "z" was queued, so the pause has to join it with the
        // saved "x,*y"; writing the queue alone would lose those two.
        world.Host.World.NotifyPause(true);
        Assert.Equal("z,x,*y", world.Store.data["System.SendWaitingEvents"]);
    }

    [Fact]
    public void WhileTheServerIsDownEveryEventWaitsAndThePauseSavesThemAll()
    {
        // Building this second world resets the services and makes its own store current, so the
        // queue used below works against the dead address and saves into that store.
        using var down = new OnlineWorld(null);
        MyAnalytics.Instance.SendEvent("one");
        MyAnalytics.Instance.SendEventUnique("two");
        MyAnalytics.Instance.SendStageEvent(1, true);
        down.StepUntil(() => down.Logged(LogLevel.Warning, "[API](Analytics): Request is error."), "the first failure");
        down.Advance(45);
        // After 45 seconds of failures the first event still holds the sending place, so later
        // events do not overtake it.
        Assert.Equal("one", MyAnalytics.Instance.DEBUG_GetSendingEventName());

        down.Host.World.NotifyPause(true);
        Assert.Equal("*two,Stage-First-001-Clear,one", down.Store.data["System.SendWaitingEvents"]);
    }

    public static TheoryData<string> Answers => ["status 500 twice", "garbage", "empty", "slow"];

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnEventIsDeliveredByAnySuccessfulAnswerAndRetriedAfterErrorsWithNothingLost(string answer)
    {
        // "slow" takes the default arm, so a new answer name needs its own arm here.
        server.Replies.Set(AppServerEndpoint.SendEvent, answer switch
        {
            "status 500 twice" => ReplyFault.Status(500).Times(2),
            "garbage" => ReplyFault.Garbage,
            "empty" => ReplyFault.Empty,
            _ => ReplyFault.Slow(TimeSpan.FromMilliseconds(200)),
        });
        Queue.SendEventUnique("ItemHint-001");
        Queue.SendEvent("RV-CatHint");
        if (answer.StartsWith("status", StringComparison.Ordinal))
        {
            world.StepUntil(() => server.Received.Count == 1, "the first attempt");
            // Passes the delay before the next attempt in world time, without spending it in real
            // time.
            world.Advance(10.5);
            world.StepUntil(() => server.Received.Count == 2, "the second attempt");
            world.Advance(10.5);
        }
        // Two refused attempts plus two deliveries make four requests; the other answers need no
        // retry, so two are enough.
        StepUntilSent(answer.StartsWith("status", StringComparison.Ordinal) ? 4 : 2);

        var sent = Sent();
        // The retried name arrives several times, so first appearances are compared. The last
        // request must be RV-CatHint, which shows that the second event waited for the first.
        Assert.Equal(["ItemHint-001", "RV-CatHint"], sent.Distinct());
        Assert.Equal("RV-CatHint", sent[^1]);
        Assert.Equal("ItemHint-001", world.Store.data["System.SentUniqueEvents"]);
    }

    [Fact]
    public void WithoutAnAppServerTheEventsWait()
    {
        // Overrides the address the world has set. With an empty host the event stays in the
        // waiting queue and does not move to the sending place.
        GameServices.Hosts.AppServerHost = "";
        Queue.SendEvent("kept");
        world.Advance(30);
        Assert.Equal(1, Queue.DEBUG_GetWaitingQueueCount());
        // Thirty seconds are 120 frames, yet the message may appear just once.
        Assert.Equal(1, world.CountLogged("no app server is configured"));
        world.Host.World.NotifyPause(true);
        Assert.Equal("kept", world.Store.data["System.SendWaitingEvents"]);
    }

    [Fact]
    public void TheSavedFormReadsBack()
    {
        Assert.Equal(("*a", "a(Unique)"), (new MyAnalyticsEvent("a", true, false).ToString(), new MyAnalyticsEvent("a", true, false).ToLogString()));
        // Stars are removed from inside the name too, while the leading one sets the once-only
        // flag.
        var restored = MyAnalyticsEvent.CreateFrom("*Omake*Get");
        Assert.Equal(("OmakeGet", true, false), (restored.eventName, restored.isUnique, restored.isStageEvent));
        Assert.Equal("F012C", MyAnalytics.ShortForm("Stage-First-012-Clear"));
        Assert.Equal("T003B", MyAnalytics.ShortForm("Stage-Total-003-Begin"));
    }
}
