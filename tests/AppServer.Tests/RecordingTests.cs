/*
 * Sends requests through a real client and compares the server's log with what was sent: method,
 * path, raw query, body, content type and order. The log is read either as a snapshot, by
 * endpoint, or by waiting until a request for an endpoint has arrived. All tests use the fixture's
 * server, so the constructor's reset gives each one an empty log to count in.
 */
using System.Net.Http.Headers;

namespace Kurunoki.AppServer.Tests;

/// <summary>What the log keeps of each request, exactly as it came.</summary>
public sealed class RecordingTests : IClassFixture<ServerFixture>
{
    private readonly AppServerHost server;
    private readonly HttpClient client;

    public RecordingTests(ServerFixture fixture)
    {
        server = fixture.Server;
        client = fixture.Client;
        server.Reset();
    }

    [Fact]
    public async Task AGetIsRecordedWithItsRawQueryAndNoBody()
    {
        var before = DateTimeOffset.UtcNow;
        await client.GetAsync("/api/v1/firebase_token?app_id=200&os=android&token=a%3Ab%20c&old_token=");
        var record = server.Received.WaitFor(AppServerEndpoint.FirebaseToken, TimeSpan.FromSeconds(5));

        Assert.Equal("GET", record.Method);
        Assert.Equal("/api/v1/firebase_token", record.Path);
        // The query is kept as sent, with "%3A" and "%20" intact, while QueryValue decodes, giving
        // "a:b c" for the same token.
        Assert.Equal("app_id=200&os=android&token=a%3Ab%20c&old_token=", record.Query);
        Assert.Equal("a:b c", record.QueryValue("token"));
        Assert.Equal("", record.QueryValue("old_token"));
        // A key that is missing gives null, whereas old_token, present without a value, gives an
        // empty string.
        Assert.Null(record.QueryValue("env"));
        Assert.Null(record.ContentType);
        Assert.Empty(record.Body);
        Assert.InRange(record.Time, before.AddSeconds(-1), DateTimeOffset.UtcNow.AddSeconds(1));
        // The fixture's server may have served other tests before, so this holds only if the reset
        // also restarts the numbering.
        Assert.Equal(1, record.Sequence);
    }

    [Fact]
    public async Task APostIsRecordedWithItsBodyAndContentType()
    {
        var json = "{\"a\":\"b\"}"u8.ToArray();
        using var content = new ByteArrayContent(json);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        // The two posts are awaited one after the other, which fixes their order for the
        // comparison by position below.
        await client.PostAsync("/api_v1/send_debug_data.php?app_id=200&event=boot", content);
        await client.PostAsync("/api/v1/firebase_token?token=t", null);

        var records = server.Received.Snapshot();
        Assert.Equal(["POST /api_v1/send_debug_data.php?app_id=200&event=boot", "POST /api/v1/firebase_token?token=t"], records.Select(r => r.ToString()));
        Assert.Equal(json, records[0].Body);
        Assert.Equal("application/octet-stream", records[0].ContentType);
        Assert.Equal(AppServerEndpoint.SendDebugData, records[0].Endpoint);
        // A POST without a body: no content type, a zero length.
        Assert.Null(records[1].ContentType);
        Assert.Equal(0, records[1].ContentLength);
        Assert.Empty(records[1].Body);
    }

    [Fact]
    public async Task ConcurrentRequestsAreAllRecordedOnceInArrivalOrder()
    {
        // Select is lazy, so the requests start only when WhenAll runs through them, and then
        // without waiting for one another.
        var sends = Enumerable.Range(0, 40).Select(i => client.GetAsync("/api_v1/send_event_ver2.php?prefix=e" + i));
        await Task.WhenAll(sends);

        var records = server.Received.Of(AppServerEndpoint.SendEvent);
        Assert.Equal(40, records.Count);
        // Arrival order need not follow sending order, so both sides are sorted and only the set
        // of prefixes is compared.
        Assert.Equal(Enumerable.Range(0, 40).Select(i => "e" + i).Order(), records.Select(r => r.QueryValue("prefix")!).Order());
        // Comparing the sequence numbers with their sorted copy shows that the log is in ascending
        // order. Equal numbers would pass this, so the next line checks that all 40 differ.
        Assert.Equal(records.Select(r => r.Sequence).Order(), records.Select(r => r.Sequence));
        Assert.Equal(40, records.Select(r => r.Sequence).Distinct().Count());
    }

    [Fact]
    public async Task WaitingForARequestThatNeverComesFailsWithWhatDidCome()
    {
        // This request goes to another endpoint, so it does not end the wait but gives the failure
        // message something to list.
        await client.GetAsync("/ml-kurunoki");
        var failure = Assert.Throws<TimeoutException>(() => server.Received.WaitFor(AppServerEndpoint.Install, TimeSpan.FromMilliseconds(100)));
        Assert.Contains("GET /ml-kurunoki", failure.Message);
    }
}
