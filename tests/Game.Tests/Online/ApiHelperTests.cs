/*
 * Exercises ApiHelper over HTTP: a test sets the address and perhaps a body, calls SendRequest,
 * then steps the world until the handlers have added enough lines to events. The expected outcome
 * is compared as text, while server.Received shows what arrived. Delays are checked by advancing
 * to just before and then just past their end. The server is shared through the class fixture,
 * whereas world, component and events are new for each test, so the request counts rely on the
 * server's record starting empty.
 */
using System.Text;
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The request component against the local server: what goes on the wire, retries after their real-time
/// delay, the own time-out on scaled time counted as a failure, and clients that stop it from their handlers.</summary>
public sealed class ApiHelperTests : IClassFixture<AppServerFixture>, IDisposable
{
    private readonly AppServerHost server;
    private readonly OnlineWorld world;
    private readonly ApiHelper api;
    private readonly List<string> events = [];

    public ApiHelperTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        api = new GameObject("client").AddComponent<ApiHelper>();
        // Handlers run in the order they were added, so an event is noted here before a test's own
        // handler stops or retries the request. A reply of "1" becomes "ok 1 1", an empty one "ok
        // 0" with two spaces.
        api.SuccessHandler += (text, bytes) => events.Add("ok " + text + " " + bytes.Length);
        api.ErrorHandler += (result, code, count) => events.Add($"error {result} {code} {count}");
    }

    public void Dispose() => world.Dispose();

    private string Url(AppServerEndpoint endpoint, string query = "") => server.Origin + EndpointPaths.PathOf(endpoint) + query;

    /// <summary>
    /// More events than asked for also end the wait, so tests that care about the exact number
    /// compare the whole list.
    /// </summary>
    private void StepUntilEvents(int count) => world.StepUntil(() => events.Count >= count, count + " events");

    /// <summary>
    /// The form row shows the encoding: "x y&amp;z" travels as x+y%26z. The binary row is the bytes
    /// 1 and 2 read back as text.
    /// </summary>
    public static TheoryData<string, string?, string> Bodies => new()
    {
        // body kind, content type on the wire, body on the wire
        { "none", null, "" },
        { "text", "text/plain", "くるのき text" },
        { "json text", "application/json", "{\"a\":1}" },
        { "json fields", "application/json", "{\"event\":\"boot\",\"os\":\"3\"}" },
        { "binary", "application/octet-stream", "\u0001\u0002" },
        { "form", "application/x-www-form-urlencoded", "a=1&b=x+y%26z" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void APostCarriesItsBodyKindAndOnlyTheFirstTime(string kind, string? contentType, string body)
    {
        // The arguments after the method are retry on, a time-out of 10 s and a retry delay of 3
        // s. GET is given on purpose, so that the POST line received below proves SetMethod
        // overrides it.
        api.SetUrl(Url(AppServerEndpoint.SendDebugData, "?app_id=200"), "GET", true, 10, 3f);
        api.SetMethod("POST");
        switch (kind)
        {
            case "text":
                api.SetPostText(body);
                break;
            case "json text":
                api.SetPostJson(body);
                break;
            case "json fields":
                api.SetPostJson(new Dictionary<string, string> { ["event"] = "boot", ["os"] = "3" });
                break;
            case "binary":
                api.SetPostBinary([1, 2]);
                break;
            case "form":
                api.SetPostFormData(new Dictionary<string, string> { ["a"] = "1", ["b"] = "x y&z" });
                break;
        }
        api.SendRequest(true);
        StepUntilEvents(1);
        Assert.StartsWith("ok ", events[0]);

        var received = Assert.Single(server.Received.Snapshot());
        Assert.Equal("POST /api_v1/send_debug_data.php?app_id=200", received.ToString());
        Assert.Equal(contentType, received.ContentType);
        Assert.Equal(body, received.BodyText);

        // The body went with the success: the same request again carries none.
        api.SendRequest(true);
        StepUntilEvents(2);
        var again = server.Received.Snapshot()[1];
        Assert.Equal("POST", again.Method);
        Assert.Empty(again.Body);
        Assert.Null(again.ContentType);
        Assert.Equal(PostDataType.None, api.PostDataType);
    }

    [Fact]
    public void AGetSucceedsOnceWithTheReplyAndGoesOutInTheNextFrame()
    {
        api.SetUrl(Url(AppServerEndpoint.AttributionSwitch, "?app_id=200"), true, 10, 10f);
        api.SendRequest(true);
        // No frame has been stepped yet, so SendRequest must have returned without anything
        // reaching the server.
        Assert.False(api.IsFinished);
        Assert.Equal(0, server.Received.Count);

        StepUntilEvents(1);
        // A repeated request or a doubled event would show up in these 30 seconds.
        world.Advance(30);
        Assert.Equal(["ok 1 1"], events);
        Assert.True(api.IsFinished);
        Assert.Equal("GET /tenjin/get_tenjin_stat.php?app_id=200", Assert.Single(server.Received.Snapshot()).ToString());
    }

    [Fact]
    public void AServerThatIsDownIsAskedAgainAfterEachRealTimeDelayWithTheCountGrowing()
    {
        // This world has no server, and the test uses its own client and error list, so the
        // component from the constructor takes no part.
        using var down = new OnlineWorld(null);
        var client = new GameObject("down").AddComponent<ApiHelper>();
        var errors = new List<string>();
        client.ErrorHandler += (result, code, count) => errors.Add($"{result} {code} {count}");
        client.SetUrl("http://" + OnlineWorld.DownAddress() + "/api_v1/get_time.php", true, 10, 5f);
        client.SendRequest(true);

        down.StepUntil(() => errors.Count == 1, "the first failure");
        // Real time runs on while the game is paused by a time scale of 0.
        down.Host.World.Clock.TimeScale = 0f;
        // The delay is 5 s: at 4.5 s there is still one failure, and 0.75 s more makes 5.25 s,
        // which lets the retry out.
        down.Advance(4.5);
        Assert.Single(errors);
        Assert.True(client.IsWaitingForRetry);
        down.Advance(0.75);
        down.StepUntil(() => errors.Count == 2, "the second failure");
        down.Advance(5.25);
        down.StepUntil(() => errors.Count == 3, "the third failure");

        // The last number is how many retries had gone out before that failure. It grows when a
        // retry is sent and not when one is scheduled, so RetryCount is 2 after three failures.
        Assert.Equal(["ConnectionError 0 0", "ConnectionError 0 1", "ConnectionError 0 2"], errors);
        Assert.Equal(2, client.RetryCount);
        Assert.False(client.IsFinished);
    }

    [Fact]
    public void AnErrorStatusIsRetriedUntilTheServerAnswersAndNothingIsLost()
    {
        // The first two requests get a 500 and the third gets the normal reply.
        server.Replies.Set(AppServerEndpoint.SendDebugData, ReplyFault.Status(500).Times(2));
        api.SetUrl(Url(AppServerEndpoint.SendDebugData, "?event=e1"), "POST", true, 10, 10f);
        api.SetPostJson("{\"k\":\"v\"}");
        api.SendRequest(true);

        StepUntilEvents(1);
        // With a delay of 10 s, 9.5 s must bring no second request, while 10.25 s in total must.
        world.Advance(9.5);
        Assert.Single(server.Received.Snapshot());
        world.Advance(0.75);
        StepUntilEvents(2);
        world.Advance(10.25);
        StepUntilEvents(3);

        Assert.Equal(["error ProtocolError 500 0", "error ProtocolError 500 1"], events.Take(2));
        Assert.StartsWith("ok ", events[2]);
        // A success sets the count back, so a later failure starts from 0 again.
        Assert.Equal(0, api.RetryCount);
        // Every attempt carried the body that was set before the first.
        Assert.All(server.Received.Snapshot(), r => Assert.Equal("{\"k\":\"v\"}", r.BodyText));
        // A failure keeps the body for the next attempt; only a success drops it.
        Assert.Equal(3, server.Received.Count);
    }

    [Fact]
    public void AHangingServerRunsIntoTheOwnTimeOutWhichCountsAsAFailureAndARetry()
    {
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Hang.Times(1));
        api.SetUrl(Url(AppServerEndpoint.GetTime), true, 10, 3f);
        api.SendRequest(true);
        // Time is advanced only after the request has arrived, so the 10 s below measure the hang
        // and not the connecting.
        world.StepUntil(() => server.Received.Count == 1, "the request");

        world.Advance(9.75);
        Assert.Empty(events);
        world.Advance(0.5);
        // Response code -1 tells the component's own time-out from a refused connection, which
        // reports 0.
        Assert.Equal(["error ConnectionError -1 0"], events);

        // The retry delay here is 3 s, so 3.25 s sends the second request, which the server
        // answers normally.
        world.Advance(3.25);
        StepUntilEvents(2);
        Assert.StartsWith("ok {", events[1]);
        Assert.Equal(2, server.Received.Count);
    }

    [Fact]
    public void TheOwnTimeOutStandsStillWhileTheTimeScaleIsZero()
    {
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Hang.Times(1));
        api.SetUrl(Url(AppServerEndpoint.GetTime), true, 10, 3f);
        api.SendRequest(true);
        world.StepUntil(() => server.Received.Count == 1, "the request");
        world.Host.World.Clock.TimeScale = 0f;
        // Six times the time-out passes without an event. The retry delay differs: it runs on real
        // time and goes on during a pause.
        world.Advance(60);
        Assert.Empty(events);

        world.Host.World.Clock.TimeScale = 1f;
        // The paused minute counts for nothing, so the full 10 s still have to pass after the
        // clock resumes.
        world.Advance(10.25);
        Assert.Equal(["error ConnectionError -1 0"], events);
    }

    [Fact]
    public void WithRetryOffTheOwnTimeOutIsReportedOnceAndTheComponentFinishes()
    {
        // The hang has no limit on its uses, so a wrongly sent retry would hang too and give a
        // second error within the 40 s below.
        server.Replies.Set(AppServerEndpoint.IosPush, ReplyFault.Hang);
        api.SetUrl(server.Origin + "/APN/push.php?registration_id=x", false, 10, 10f);
        api.SendRequest(true);
        world.StepUntil(() => server.Received.Count == 1, "the request");

        world.Advance(40);
        Assert.Equal(["error ConnectionError -1 0"], events);
        Assert.True(api.IsFinished);
        // Without a reply there is no status, so the info still holds -1.
        Assert.Equal(-1, api.GetLastRequestInfo(false).ResponseCode);
        Assert.Single(server.Received.Snapshot());
    }

    [Fact]
    public void WithRetryOffAFailureIsReportedOnceAndNotRetried()
    {
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Status(404));
        api.SetUrl(Url(AppServerEndpoint.GetTime), false, 10, 1f);
        api.SendRequest(true);
        StepUntilEvents(1);
        // Five times the retry delay passes, enough for an unwanted retry to be seen.
        world.Advance(5);
        Assert.Equal(["error ProtocolError 404 0"], events);
        Assert.True(api.IsFinished);
        Assert.Single(server.Received.Snapshot());
    }

    public static TheoryData<string> SlowOrOddAnswers => ["slow", "garbage", "empty"];

    [Theory]
    [MemberData(nameof(SlowOrOddAnswers))]
    public void ASlowGarbledOrEmptyAnswerIsASuccessForTheClientToJudge(string answer)
    {
        // None of these replies is an error to the component: it hands over text and bytes as
        // received and leaves the verdict to the success handler.
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, answer switch
        {
            "slow" => ReplyFault.Slow(TimeSpan.FromMilliseconds(300)),
            "garbage" => ReplyFault.Garbage,
            _ => ReplyFault.Empty,
        });
        api.SetUrl(Url(AppServerEndpoint.AttributionSwitch), true, 10, 10f);
        api.SendRequest(true);
        StepUntilEvents(1);
        var expected = answer switch
        {
            "slow" => "ok 1 1",
            "garbage" => "ok " + Encoding.UTF8.GetString(ReplyFault.Garbage.Body) + " " + ReplyFault.Garbage.Body.Length,
            _ => "ok  0",
        };
        Assert.Equal([expected], events);
    }

    [Fact]
    public void AnUnusableReplyIsAskedForAgainOnlyAfterTheDelay()
    {
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, ReplyFault.Empty.Times(1));
        var replies = 0;
        api.SuccessHandler += (text, _) =>
        {
            // Only the first reply is turned down. Asking again on each success would keep the
            // request repeating without end.
            if (++replies == 1)
            {
                api.RetryAfterDelay();
            }
        };
        api.SetUrl(Url(AppServerEndpoint.AttributionSwitch), true, 10, 10f);
        api.SendRequest(true);
        StepUntilEvents(1);

        // The retry asked for by the client keeps the same 10 s delay as one after a failure:
        // nothing at 9.75 s, the second request by 10.25 s.
        world.Advance(9.75);
        Assert.Single(server.Received.Snapshot());
        world.Advance(0.5);
        StepUntilEvents(2);
        Assert.Equal(["ok  0", "ok 1 1"], events);
        Assert.Equal(2, server.Received.Count);
    }

    public static TheoryData<string> Stops => ["abort", "dispose", "destroy"];

    [Theory]
    [MemberData(nameof(Stops))]
    public void AClientThatStopsTheComponentInItsErrorHandlerGetsNoRetry(string stop)
    {
        // Each request would get a 503, so with a delay of 1 s a surviving retry would add events
        // during the 10 s that follow.
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Status(503));
        api.ErrorHandler += (_, _, _) =>
        {
            switch (stop)
            {
                case "abort":
                    api.AbortRequest();
                    break;
                case "dispose":
                    api.Dispose();
                    break;
                default:
                    api.Dispose();
                    EngineObject.Destroy(api);
                    break;
            }
        };
        api.SetUrl(Url(AppServerEndpoint.GetTime), true, 10, 1f);
        api.SendRequest(true);
        StepUntilEvents(1);
        world.Advance(10);
        Assert.Equal(["error ProtocolError 503 0"], events);
        Assert.Single(server.Received.Snapshot());
        // Also read after Dispose and Destroy, so the info must stay readable then and be empty.
        Assert.Equal(-1, api.GetLastRequestInfo(true).ResponseCode);
    }

    [Fact]
    public void SendingAgainDuringTheRetryDelayStartsAnewWithoutAnEvent()
    {
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Status(500).Times(1));
        // The delay of 60 s is far longer than the exchange, so the second event comes from the
        // new send and not from the delay running out.
        api.SetUrl(Url(AppServerEndpoint.GetTime), true, 10, 60f);
        api.SendRequest(true);
        StepUntilEvents(1);
        Assert.True(api.IsWaitingForRetry);

        api.SendRequest(false);
        // The pending retry is dropped at once and silently: the next event is already the success
        // of the new request.
        Assert.False(api.IsWaitingForRetry);
        StepUntilEvents(2);
        Assert.Equal(2, server.Received.Count);
        Assert.StartsWith("ok ", events[1]);
    }

    [Fact]
    public void AnEmptyAddressSendsNothing()
    {
        api.SetUrl("", true, 10, 1f);
        api.SendRequest(true);
        world.Advance(30);
        // Real waiting gives a request sent in the background time to arrive, and the step after
        // it would deliver its event.
        Thread.Sleep(50);
        world.Advance(1);
        Assert.Empty(events);
        Assert.Equal(0, server.Received.Count);
    }

    [Fact]
    public void TheLastRequestInfoMasksTheHostAndIsEmptyAfterAnAbort()
    {
        Assert.Equal(-1, api.GetLastRequestInfo(true).ResponseCode);
        // The host stands in the address and again in the query, to show that each occurrence is
        // masked while the port stays readable.
        api.SetUrl("http://127.0.0.1:" + server.EndPoint.Port + "/api_v1/get_time.php?h=127.0.0.1", true, 10, 1f);
        api.SendRequest(true);
        StepUntilEvents(1);

        var info = api.GetLastRequestInfo(true);
        Assert.Equal("http://***:" + server.EndPoint.Port + "/api_v1/get_time.php?h=***", info.Url);
        Assert.Equal("GET", info.Method);
        Assert.Equal(200, info.ResponseCode);
        Assert.Contains("time", info.ResponseData, StringComparison.Ordinal);
        Assert.NotEqual(DateTime.MinValue, info.DateTime);

        api.AbortRequest();
        var empty = api.GetLastRequestInfo(true);
        // An abort clears the stored request as well as the reply, back to the state before any
        // send.
        Assert.Equal((DateTime.MinValue, (string?)null, (string?)null, -1L, (string?)null), (empty.DateTime, empty.Method, empty.Url, empty.ResponseCode, empty.ResponseData));
    }

    [Fact]
    public void LogTagsGoBeforeTheColonAndUnknownMethodsAreRefused()
    {
        api.SetLogTag("a");
        api.SetLogTag("b");
        Assert.Equal("[API](a)(b):", api.LOG_TAG);

        api.SetUrl(Url(AppServerEndpoint.GetTime), "PUT", true, 10, 1f);
        // SetUrl accepts PUT; the refusal comes only from SendRequest, as an exception rather than
        // through the error handler. Its message starts with the tags in the order they were
        // added.
        var e = Assert.Throws<InvalidOperationException>(() => api.SendRequest(true));
        Assert.Equal("[API](a)(b): PUT は実装していません。", e.Message);
    }
}
