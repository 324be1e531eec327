/*
 * Sends real requests over loopback and steps a headless host by hand to see when and how their
 * outcomes appear. An answer arrives in the background, but the request shows it only once a frame
 * is stepped, so tests use StepUntilDone to get a finished request and WaitUntil to stop at the
 * point between arrival and publication. The server is shared by the whole class and reset before
 * each test, while the host is new each time. Server replies have to be set before the request is
 * sent.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kurunoki.AppServer;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Tests.Networking;

/// <summary>The engine's HTTP request against the local server: outcomes, bodies, time-out, abort, and
/// publication on the game thread.</summary>
public sealed class HttpRequestTests : IClassFixture<LocalServerFixture>, IDisposable
{
    /// <summary>
    /// An upper bound on waiting in real time, not a delay: the waits end as soon as their
    /// condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly AppServerHost server;
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit builds this class anew for each test but keeps the fixture, so without the reset,
    /// requests and replies from an earlier test would spoil checks such as the single received
    /// request.
    /// </summary>
    public HttpRequestTests(LocalServerFixture fixture)
    {
        server = fixture.Server;
        server.Reset();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The query is appended as it stands, so callers include the leading question mark.
    /// </summary>
    private string Url(AppServerEndpoint endpoint, string query = "") => server.Origin + EndpointPaths.PathOf(endpoint) + query;

    [Fact]
    public void ASuccessfulGetPublishesStatusTextAndBytes()
    {
        var request = HttpRequest.Get(Url(AppServerEndpoint.AttributionSwitch, "?app_id=200&os=android")).Send();
        StepUntilDone(request);

        Assert.Equal(RequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("1", request.Text);
        Assert.Equal("1"u8.ToArray(), request.Data);
        Assert.Null(request.Error);
        // Exactly one request may have arrived, so a silent retry would fail here.
        var received = Assert.Single(server.Received.Snapshot());
        Assert.Equal("GET /tenjin/get_tenjin_stat.php?app_id=200&os=android", received.ToString());
    }

    /// <summary>
    /// Codes from 400 up are protocol errors and 399 is the last success. A truncated body still
    /// reports 200, because the status line had arrived before the data failed; when no response
    /// came at all the code is 0.
    /// </summary>
    public static TheoryData<string, RequestResult, long> Outcomes => new()
    {
        // server's answer, result, status code
        { "status 500", RequestResult.ProtocolError, 500 },
        { "status 400", RequestResult.ProtocolError, 400 },
        { "status 399", RequestResult.Success, 399 },
        { "unknown path", RequestResult.ProtocolError, 404 },
        { "empty", RequestResult.Success, 200 },
        { "garbage", RequestResult.Success, 200 },
        { "truncated", RequestResult.DataProcessingError, 200 },
        { "drop", RequestResult.ConnectionError, 0 },
        { "refused", RequestResult.ConnectionError, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachAnswerMapsToItsResult(string answer, RequestResult result, long code)
    {
        var url = Url(AppServerEndpoint.GetTime);
        switch (answer)
        {
            case "status 500":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Status(500));
                break;
            case "status 400":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Status(400));
                break;
            case "status 399":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Text("odd", 399));
                break;
            case "unknown path":
                url = server.Origin + "/api_v1/nothing.php";
                break;
            case "empty":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Empty);
                break;
            case "garbage":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Garbage);
                break;
            case "truncated":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Truncated);
                break;
            case "drop":
                server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Drop);
                break;
            case "refused":
                // Nothing listens on this port, as UnusedPort has released it again, so connecting
                // is refused.
                url = "http://127.0.0.1:" + UnusedPort() + "/api_v1/get_time.php";
                break;
        }

        var request = HttpRequest.Get(url).Send();
        StepUntilDone(request);

        Assert.Equal(result, request.Result);
        Assert.Equal(code, request.ResponseCode);
        // Error is null exactly when the request succeeded; a protocol error has a text too, even
        // though a full response came back.
        Assert.Equal(result == RequestResult.Success, request.Error is null);
        if (answer == "status 500")
        {
            // An error answer keeps its body for the caller's report.
            Assert.Equal("HTTP 500", request.Text);
        }
        if (answer == "garbage")
        {
            // The bytes come through untouched: a body that makes no sense is still a success, and
            // judging its content is left to the caller.
            Assert.Equal(ReplyFault.Garbage.Body, request.Data);
        }
    }

    public static TheoryData<string> Bodies => ["none", "binary", "text", "form"];

    [Theory]
    [MemberData(nameof(Bodies))]
    public void PostsCarryTheirBodyAndContentTypeAndNothingElse(string kind)
    {
        var url = Url(AppServerEndpoint.SendDebugData, "?app_id=200&event=boot");
        // The form row holds a space and an ampersand, which must be escaped to x+y%26z;
        // unescaped, the ampersand would split the value into another field.
        var request = kind switch
        {
            "none" => HttpRequest.Post(url),
            "binary" => HttpRequest.Post(url, [0, 1, 2, 255], "application/octet-stream"),
            "text" => HttpRequest.Post(url, Encoding.UTF8.GetBytes("くるのき"), "text/plain"),
            _ => HttpRequest.PostForm(url, [new("a", "1"), new("b", "x y&z")]),
        };
        StepUntilDone(request.Send());

        Assert.Equal(RequestResult.Success, request.Result);
        var received = server.Received.WaitFor(AppServerEndpoint.SendDebugData, Patience);
        Assert.Equal("POST", received.Method);
        // The post keeps the query of its address, apart from the body, and the server records it
        // without the question mark.
        Assert.Equal("app_id=200&event=boot", received.Query);
        (string? type, byte[] body) expected = kind switch
        {
            "none" => (null, []),
            "binary" => ("application/octet-stream", [0, 1, 2, 255]),
            "text" => ("text/plain", Encoding.UTF8.GetBytes("くるのき")),
            _ => ("application/x-www-form-urlencoded", "a=1&b=x+y%26z"u8.ToArray()),
        };
        Assert.Equal(expected.type, received.ContentType);
        Assert.Equal(expected.body, received.Body);
        // The length counts bytes, not characters: the four kana of the text row take three bytes
        // each in UTF-8, so it must be 12.
        Assert.Equal(expected.body.Length, received.ContentLength);
        // No headers of our own beyond those the body needs.
        Assert.Equal(["Content-Length", "Host"], received.Headers.Keys.Where(k => k != "Content-Type").Order());
    }

    [Fact]
    public void HeadersAreSent()
    {
        var request = HttpRequest.Get(Url(AppServerEndpoint.GetTime));
        request.SetRequestHeader("X-Probe", "one");
        StepUntilDone(request.Send());
        // Looked up in lower case although it was sent as X-Probe, as header names do not depend
        // on case.
        Assert.Equal("one", server.Received.WaitFor(AppServerEndpoint.GetTime, Patience).Headers["x-probe"]);
    }

    [Fact]
    public void AServerThatNeverAnswersEndsAsAConnectionErrorAtTheTimeOut()
    {
        server.Replies.Set(AppServerEndpoint.Install, ReplyFault.Hang);
        var request = HttpRequest.Get(Url(AppServerEndpoint.Install, "?mode=ini"));
        request.Timeout = TimeSpan.FromMilliseconds(300);
        var clock = Stopwatch.StartNew();
        StepUntilDone(request.Send());

        // The lower bound sits a little under 300 ms to allow for timer precision, and proves that
        // the request really waited. The upper one is half of Patience, so the end must come from
        // the request's own time-out.
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(290), TimeSpan.FromSeconds(5));
        Assert.Equal(RequestResult.ConnectionError, request.Result);
        // No status line ever arrived, so there is no code to report.
        Assert.Equal(0, request.ResponseCode);
        Assert.Contains("timeout", request.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ASlowAnswerWithinTheTimeOutSucceeds()
    {
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, ReplyFault.Slow(TimeSpan.FromMilliseconds(200)));
        var request = HttpRequest.Get(Url(AppServerEndpoint.AttributionSwitch));
        request.Timeout = TimeSpan.FromSeconds(5);
        StepUntilDone(request.Send());
        Assert.Equal(RequestResult.Success, request.Result);
        Assert.Equal("1", request.Text);
    }

    [Fact]
    public void AnAbortEndsTheRequestAtOnceAndRaisesNothing()
    {
        server.Replies.Set(AppServerEndpoint.Install, ReplyFault.Hang);
        var raised = 0;
        var request = HttpRequest.Get(Url(AppServerEndpoint.Install));
        request.Completed += _ => raised++;
        request.Send();
        // Waits until the server holds the request, so that the abort hits one in flight and not
        // one still connecting.
        server.Received.WaitFor(AppServerEndpoint.Install, Patience);

        request.Abort();
        // The abort takes effect inside the call; no frame has been stepped yet.
        Assert.True(request.IsDone);
        Assert.True(request.IsAborted);
        Assert.Equal(RequestResult.ConnectionError, request.Result);
        host.RunFrames(5);
        // Gives background work time to finish after the abort, and the frames that follow would
        // then publish a late outcome if one had been queued.
        Thread.Sleep(50);
        host.RunFrames(5);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void AnAbortAfterTheAnswerCameButBeforeItWasPublishedWins()
    {
        var raised = 0;
        var request = HttpRequest.Get(Url(AppServerEndpoint.AttributionSwitch));
        request.Completed += _ => raised++;
        request.Send();
        // Only waits and steps no frame, so the answer is in but cannot have been published when
        // the abort comes.
        WaitUntil(() => request.HasAnswer);

        request.Abort();
        host.RunFrames(3);
        Assert.Equal(0, raised);
        Assert.Equal(RequestResult.ConnectionError, request.Result);
        Assert.Equal("Request aborted", request.Error);
        // The answer that had already arrived is discarded, body included, and the request looks
        // as if it had never been answered.
        Assert.Empty(request.Data);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOutcomeIsPublishedOnTheGameThreadBeforeTheFramesUpdates(bool sentFromAnUpdate)
    {
        var seen = new List<string>();
        HttpRequest? request = null;
        void Send()
        {
            request = HttpRequest.Get(Url(AppServerEndpoint.AttributionSwitch));
            // Records thread, frame phase, done flag and text at the moment of the event, so one
            // string comparison shows where it was raised and that the request was already filled
            // in.
            request.Completed += r => seen.Add($"{Environment.CurrentManagedThreadId}:{host.World.Phase}:{r.IsDone}:{r.Text}");
            request.Send();
        }
        if (sentFromAnUpdate)
        {
            // The request goes out in the middle of a frame here, during Update. The other row
            // sends it between frames, and both must be published in the same way.
            new GameObject("sender").AddComponent<SendOnce>().Action = Send;
            host.Step();
        }
        else
        {
            Send();
        }

        WaitUntil(() => request!.HasAnswer);
        // Having an answer is not being done: until the next step the request still reads as in
        // progress.
        Assert.False(request!.IsDone);
        Assert.Equal(RequestResult.InProgress, request.Result);
        Assert.Empty(seen);

        host.Step();
        // One step is enough, on the stepping thread and in the Posted phase; the extra frames
        // below show that the event is not raised again.
        Assert.Equal([$"{Environment.CurrentManagedThreadId}:{FramePhase.Posted}:True:1"], seen);
        host.RunFrames(3);
        Assert.Single(seen);
    }

    [Fact]
    public void ARoutineYieldingTheRequestGoesOnOnceItIsDone()
    {
        // InProgress doubles as the mark that the routine has not resumed, since a finished
        // request has some other result.
        var result = RequestResult.InProgress;
        System.Collections.IEnumerator Routine()
        {
            var request = HttpRequest.Get(Url(AppServerEndpoint.AdUnitIds, "?app_id=200")).Send();
            yield return request;
            result = request.Result;
        }
        // SendOnce serves only as a component to run the routine on; with no Action set its Update
        // does nothing.
        new GameObject("runner").AddComponent<SendOnce>().StartCoroutine(Routine());
        StepUntil(() => result != RequestResult.InProgress);
        Assert.Equal(RequestResult.Success, result);
    }

    [Fact]
    public void ManyRequestsAtOnceAllComeBack()
    {
        // ToList sends all 30 at once and keeps the requests. Left lazy, the query would send new
        // ones each time the condition below enumerates it.
        var requests = Enumerable.Range(0, 30)
            .Select(i => HttpRequest.Get(Url(AppServerEndpoint.SendEvent, "?prefix=e" + i)).Send())
            .ToList();
        StepUntil(() => requests.All(r => r.IsDone));
        Assert.All(requests, r => Assert.Equal(RequestResult.Success, r.Result));
        Assert.Equal(30, server.Received.Of(AppServerEndpoint.SendEvent).Count);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("127.0.0.1:5055/api_v1/get_time.php")]
    [InlineData("not an address")]
    [InlineData("")]
    public void AnAddressThatIsNotHttpFailsInTheNextFrameWithoutThrowing(string url)
    {
        var request = HttpRequest.Get(url).Send();
        // Even an address that can never work is not reported from Send; the failure takes the
        // normal way through the next frame, so callers handle one path.
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(RequestResult.ConnectionError, request.Result);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void MisuseIsRefused()
    {
        // The method is checked on construction, before anything could be sent.
        Assert.Throws<ArgumentException>(() => new HttpRequest("PUT", "http://127.0.0.1/"));
        var request = HttpRequest.Get(Url(AppServerEndpoint.GetTime)).Send();
        // A request is good for one Send, and its body is fixed from then on; both calls throw at
        // once.
        Assert.Throws<InvalidOperationException>(() => request.Send());
        Assert.Throws<InvalidOperationException>(() => request.SetBody([1], "text/plain"));
        // Lets the request finish, so it is not left in flight when the host is disposed.
        StepUntilDone(request);
    }

    /// <summary>
    /// With no length announced, the limit can only be applied while reading: 40,000 bytes pass
    /// under 1,000,000 but break off at 20,000. An empty body is a success, not an error.
    /// </summary>
    [Theory]
    [InlineData(40_000, 1_000_000, RequestResult.Success)]
    [InlineData(40_000, 20_000, RequestResult.DataProcessingError)]
    [InlineData(0, 10, RequestResult.Success)]
    public async Task ABodyWithoutALengthIsReadToItsEndWithinTheLimit(int size, long limit, RequestResult result)
    {
        var body = new byte[size];
        Random.Shared.NextBytes(body);
        // Port 0 lets the system pick a free port, read back from LocalEndpoint once the listener
        // has started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var answering = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var head = new byte[4096];
            // Takes the request off the socket before answering; its content does not matter.
            _ = await stream.ReadAsync(head);
            // Without Content-Length and with Connection: close, the body ends where the
            // connection does, which is when the client is disposed at the end of this task.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
            await stream.WriteAsync(body);
        });
        var request = HttpRequest.Get("http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/stream");
        request.MaxResponseBytes = limit;
        StepUntilDone(request.Send());
        // Awaiting the task brings up an exception from the answering side, which would otherwise
        // go unseen.
        await answering.WaitAsync(Patience);

        Assert.Equal(result, request.Result);
        // Over the limit nothing is handed out, not even the part already read.
        Assert.Equal(result == RequestResult.Success ? body : [], request.Data);
    }

    private void StepUntilDone(HttpRequest request) => StepUntil(() => request.IsDone);

    /// <summary>Steps frames, with a little real time between them, until the condition holds.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // Checked on each pass, so a condition that never holds fails the test instead of
            // hanging it.
            Assert.True(clock.Elapsed < Patience, "the condition did not hold in time");
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Does not step the host, so it suits only conditions that background work fulfils, such as
    /// HasAnswer; waiting for IsDone here would run out of time.
    /// </summary>
    private static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), "the condition did not hold in time");

    /// <summary>
    /// Binds to port 0 to have the system choose, reads the number and frees the port on return.
    /// </summary>
    private static int UnusedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private sealed class SendOnce : Behaviour
    {
        public Action? Action { get; set; }

        protected override void Update()
        {
            Action?.Invoke();
            // Cleared after the call so that later frames do not send again.
            Action = null;
        }
    }
}
