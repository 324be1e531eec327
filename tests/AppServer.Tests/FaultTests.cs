/*
 * Puts faults on endpoints of a running server and checks what an HTTP client then sees: a
 * replaced status or body, a delay, silence, or a broken connection. A fault is set on one
 * endpoint or as the default, the request is sent, and the received log is often checked too,
 * because a faulted request must still be recorded. Server and client are shared through the
 * fixture, and the constructor's reset removes the faults of the test before. The last test starts
 * its own server, since it has to stop it.
 */
using System.Diagnostics;
using System.Net;

namespace Kurunoki.AppServer.Tests;

/// <summary>Faults put on endpoints in place of their replies, so the game's retries can be tried.</summary>
public sealed class FaultTests : IClassFixture<ServerFixture>
{
    private const string Switch = "/tenjin/get_tenjin_stat.php?app_id=200&os=android&lang=English";
    private readonly AppServerHost server;
    private readonly HttpClient client;

    public FaultTests(ServerFixture fixture)
    {
        server = fixture.Server;
        client = fixture.Client;
        server.Reset();
    }

    /// <summary>
    /// Faults are named by strings, which Fault turns into objects, so the rows stay simple values.
    /// A status fault brings its own body, such as "HTTP 503", while a text fault answers 200
    /// unless given another status. The "text" row differs from the normal reply only by its line
    /// feed.
    /// </summary>
    public static TheoryData<string, int, string> AnsweringFaults => new()
    {
        // fault, status, body
        { "status 503", 503, "HTTP 503" },
        { "status 404", 404, "HTTP 404" },
        { "empty", 200, "" },
        { "text", 200, "1\n" },
        { "text 500", 500, "result=NG5" },
        { "normal", 200, "1" },
    };

    [Theory]
    [MemberData(nameof(AnsweringFaults))]
    public async Task AnsweringFaultsGiveTheirStatusAndBody(string fault, int status, string body)
    {
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, Fault(fault));
        using var response = await client.GetAsync(Switch);
        Assert.Equal(status, (int)response.StatusCode);
        Assert.Equal(body, await response.Content.ReadAsStringAsync());
        // The request is recorded once, whether its reply was replaced or not.
        Assert.Single(server.Received.Of(AppServerEndpoint.AttributionSwitch));
    }

    [Fact]
    public async Task GarbageIsNoReplyFormatAtAll()
    {
        server.Replies.Set(AppServerEndpoint.AppLaunch, ReplyFault.Garbage);
        var bytes = await client.GetByteArrayAsync("/api_v1/app_launch.php?app_id=200");
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => System.Text.Json.JsonDocument.Parse(bytes));
        // One piece without "=" is enough to make the pair form unreadable, and the line above has
        // already ruled out JSON. The zero byte checked next shows that the reply is not ordinary
        // text either.
        Assert.Contains(text.Split('&'), piece => !piece.Contains('='));
        Assert.Contains((byte)0, bytes);
    }

    [Fact]
    public async Task ASlowReplyComesAfterItsDelay()
    {
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, ReplyFault.Slow(TimeSpan.FromMilliseconds(300)));
        var clock = Stopwatch.StartNew();
        Assert.Equal("1", await client.GetStringAsync(Switch));
        // The lower bound lies 20 ms under the delay to allow for timer rounding, and the upper
        // one is wide so that a busy machine does not fail the test.
        Assert.InRange(clock.ElapsedMilliseconds, 280, 5000);
    }

    [Fact]
    public async Task AHangingReplyNeverComesButIsRecorded()
    {
        server.Replies.Set(AppServerEndpoint.Install, ReplyFault.Hang);
        // The short timeout sits on a client of its own, because the shared one is needed below
        // with its usual patience. HttpClient reports its own timeout as a TaskCanceledException.
        using var impatient = new HttpClient { BaseAddress = client.BaseAddress, Timeout = TimeSpan.FromMilliseconds(300) };
        await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.GetAsync("/install/kurunoki_install.php?mode=ini"));
        Assert.Single(server.Received.Of(AppServerEndpoint.Install));
        // Other endpoints still answer meanwhile.
        Assert.Equal("1", await client.GetStringAsync(Switch));
    }

    [Fact]
    public async Task ADroppedConnectionAndATruncatedBodyFailOnTheClient()
    {
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Drop);
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("/api_v1/get_time.php"));

        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Truncated);
        // With the default option GetAsync would read the whole body and throw here already.
        // Stopping after the headers shows that the status arrives intact and that only reading
        // the body fails.
        using var response = await client.GetAsync("/api_v1/get_time.php", HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        await Assert.ThrowsAsync<HttpRequestException>(() => response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task ACountedFaultEndsAfterItsUses()
    {
        // Four requests against two uses give 500, 500, 200, 200. Once the uses are spent, the
        // endpoint reports Normal again without being cleared.
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, ReplyFault.Status(500).Times(2));
        var statuses = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            using var response = await client.GetAsync(Switch);
            statuses.Add((int)response.StatusCode);
        }
        Assert.Equal([500, 500, 200, 200], statuses);
        Assert.Equal(ReplyFaultKind.Normal, server.Replies.For(AppServerEndpoint.AttributionSwitch).Kind);
    }

    [Fact]
    public async Task TheDefaultFaultCoversEveryEndpointWithoutItsOwn()
    {
        // An endpoint's own fault takes precedence over the default, so the page gets 502 while
        // the switch answers "0". The default does not touch unknown paths, which keep their 404.
        server.Replies.SetDefault(ReplyFault.Status(502));
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, ReplyFault.Text("0"));

        using (var page = await client.GetAsync("/ml-kurunoki"))
        {
            Assert.Equal(HttpStatusCode.BadGateway, page.StatusCode);
        }
        Assert.Equal("0", await client.GetStringAsync(Switch));
        using (var unknown = await client.GetAsync("/not/an/endpoint"))
        {
            Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        }

        // Both kinds must go: the switch loses its own fault and the page loses the default.
        server.Replies.ClearAll();
        Assert.Equal("1", await client.GetStringAsync(Switch));
        using var restored = await client.GetAsync("/ml-kurunoki");
        Assert.Equal(HttpStatusCode.OK, restored.StatusCode);
    }

    [Fact]
    public async Task StoppingWithARequestHangingEndsPromptly()
    {
        var hanging = AppServerHost.Start();
        hanging.Replies.SetDefault(ReplyFault.Hang);
        using var patient = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        // The task is kept and not awaited, since the reply never comes while the server runs.
        var request = patient.GetAsync(hanging.Origin + "/api_v1/get_time.php");
        // Stopping before the request had arrived would prove nothing, so the test first waits
        // until it is in the log.
        hanging.Received.WaitFor(AppServerEndpoint.GetTime, TimeSpan.FromSeconds(5));

        var clock = Stopwatch.StartNew();
        await hanging.DisposeAsync();
        // The limit is far below the client's 30 s timeout, so a stop that waited for the client
        // to give up would fail here.
        Assert.InRange(clock.ElapsedMilliseconds, 0, 1500);
        // HttpRequestException means that the connection was ended from the server's side; the
        // client's own timeout would give a TaskCanceledException.
        await Assert.ThrowsAsync<HttpRequestException>(() => request);
    }

    /// <summary>
    /// An unlisted name falls through to Normal, so a mistyped row would be tested against the
    /// normal reply.
    /// </summary>
    private static ReplyFault Fault(string name) => name switch
    {
        "status 503" => ReplyFault.Status(503),
        "status 404" => ReplyFault.Status(404),
        "empty" => ReplyFault.Empty,
        "text" => ReplyFault.Text("1\n"),
        "text 500" => ReplyFault.Text("result=NG5", 500),
        _ => ReplyFault.Normal,
    };
}
