/*
 * Drives a running server through its HTTP control paths and checks the effect twice over, in the
 * replies that follow and in the server's own objects. The server and client come from a fixture
 * shared by the tests of the class, so the constructor resets the server before each test.
 * Accepted control calls go through one helper that insists on the reply "OK", while calls meant
 * to be refused are posted directly so that their status and reason can be read.
 */
using System.Net;
using System.Text.Json;

namespace Kurunoki.AppServer.Tests;

/// <summary>The control endpoint of a server run on its own.</summary>
public sealed class ControlEndpointTests : IClassFixture<ControlledServerFixture>
{
    private const string Switch = "/tenjin/get_tenjin_stat.php?app_id=200";
    private readonly AppServerHost server;
    private readonly HttpClient client;

    public ControlEndpointTests(ControlledServerFixture fixture)
    {
        server = fixture.Server;
        client = fixture.Client;
        // xUnit builds a new instance for each test but keeps the fixture, so a fault, setting or
        // log entry left by one test would otherwise reach the next. The single log entry and the
        // enabled attribution asserted below depend on this.
        server.Reset();
    }

    [Fact]
    public async Task FaultsSetOverHttpApplyAndCount()
    {
        // The endpoint name is accepted in lower case. With times=1 the first request gets 503 and
        // uses the fault up, so the second gets the normal "1".
        await Control("/_control/fault?endpoint=attributionswitch&kind=status&status=503&times=1");
        using (var failed = await client.GetAsync(Switch))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, failed.StatusCode);
        }
        Assert.Equal("1", await client.GetStringAsync(Switch));

        // "default" stands for the fallback fault instead of one endpoint, so it reaches this
        // page, which has no fault of its own.
        await Control("/_control/fault?endpoint=default&kind=text&body=hello");
        Assert.Equal("hello", await client.GetStringAsync("/ml-kurunoki"));
        await Control("/_control/reset");
        Assert.Equal(ReplyFaultKind.Normal, server.Replies.For(AppServerEndpoint.AppSite).Kind);
    }

    [Fact]
    public async Task SettingsSetOverHttpChangeTheReplies()
    {
        // One call changes three settings, and each is checked by its own route: attribution by
        // the switch's reply, the pair form by the start of the launch reply, send_debug on the
        // settings object.
        await Control("/_control/settings?reply_form=pairs&send_debug=1&attribution=0");
        Assert.Equal("0", await client.GetStringAsync(Switch));
        Assert.StartsWith("result=OK1&ml_user_id=", await client.GetStringAsync("/api_v1/app_launch.php?app_id=200"));
        Assert.True(server.Settings.SendDebug);
    }

    [Fact]
    public async Task TheLogIsReadableAsJsonAndLeavesControlCallsOut()
    {
        await client.GetAsync("/api_v1/send_event_ver2.php?app_id=200&prefix=a-b");
        await Control("/_control/settings?attribution=1");
        using var log = JsonDocument.Parse(await client.GetStringAsync("/_control/log"));

        // Two control calls have been made by now, one to change a setting and one to read the
        // log, yet the event is the single entry.
        var entry = Assert.Single(log.RootElement.EnumerateArray());
        Assert.Equal("SendEvent", entry.GetProperty("endpoint").GetString());
        Assert.Equal("app_id=200&prefix=a-b", entry.GetProperty("query").GetString());
        Assert.Single(server.Received.Snapshot());
    }

    /// <summary>
    /// Each row breaks one value and expects the refusal to name it. A number that matches no
    /// endpoint, such as 99, is refused in the same way as an unknown name.
    /// </summary>
    [Theory]
    [InlineData("/_control/fault?endpoint=Nowhere&kind=status", "unknown endpoint")]
    [InlineData("/_control/fault?endpoint=99&kind=status", "unknown endpoint")]
    [InlineData("/_control/fault?endpoint=GetTime&kind=sometimes", "unknown kind")]
    [InlineData("/_control/fault?endpoint=GetTime&kind=status&status=42", "status")]
    [InlineData("/_control/settings?attribution=yes", "attribution")]
    [InlineData("/_control/settings?reply_form=xml", "reply_form")]
    public async Task BadControlCallsAreRefusedWithTheReason(string pathAndQuery, string reason)
    {
        using var response = await client.PostAsync(pathAndQuery, null);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains(reason, await response.Content.ReadAsStringAsync());
        // A refused call must change nothing: the rows with a bad kind or status name GetTime
        // correctly, and it still has no fault afterwards.
        Assert.Equal(ReplyFaultKind.Normal, server.Replies.For(AppServerEndpoint.GetTime).Kind);
        Assert.True(server.Settings.AttributionEnabled);
    }

    [Fact]
    public async Task AnEmbeddedServerHasNoControlEndpoint()
    {
        using var embedded = AppServerHost.Start();
        // The absolute address takes precedence over the client's base address, so this reaches
        // the embedded server and not the fixture's.
        using var response = await client.PostAsync(embedded.Origin + "/_control/reset", null);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    private async Task Control(string pathAndQuery)
    {
        // Arguments travel in the query, so there is no body to post. Comparing the body instead
        // of the status makes a failed call show the server's reply in the assertion message.
        using var response = await client.PostAsync(pathAndQuery, null);
        Assert.Equal("OK", await response.Content.ReadAsStringAsync());
    }
}
