/*
 * Sends calls from the app-server client to the local server and checks both sides of each: the
 * request line the server recorded and the state the client holds afterwards. A test prepares the
 * server's settings or replies, starts a call with the inherited callbacks, steps frames through
 * WaitForAnswer, then looks the request up by endpoint. The base constructor resets the server and
 * opens a store on a new database file for each test. Told has to be cleared between two awaited
 * calls, because WaitForAnswer returns as soon as it holds an entry.
 */
using System.Text.Json;
using Kurunoki.AppServer;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Online;

/// <summary>What each API puts on the wire, and what the client keeps of the replies: the user id, the debug switch
/// and the server time.</summary>
public sealed class ServerAccessRequestTests(AppServerFixture fixture) : ServerAccessWorld(fixture.Server), IClassFixture<AppServerFixture>
{
    /// <summary>
    /// Escaped the way the client must escape it, so the exact request lines below also hold for a
    /// version with reserved characters.
    /// </summary>
    private static string Version => Uri.EscapeDataString(Kurunoki.Game.Framework.Root.MainEngine.AppVersion);

    private ReceivedRequest Received(AppServerEndpoint endpoint) => Server.Received.WaitFor(endpoint, TimeSpan.FromSeconds(10));

    [Fact]
    public void The_app_launch_asks_for_a_user_id_keeps_it_and_sends_it_from_then_on()
    {
        // Set before the launch, because the client learns the switch from the launch reply.
        Server.Settings.SendDebug = true;
        Client.AppLaunchRequest(false, Succeeded, Failed);
        Assert.Equal("success Success", WaitForAnswer());

        Assert.Equal("GET /api_v1/app_launch.php?app_id=200&app_ver=" + Version + "&os=3", Received(AppServerEndpoint.AppLaunch).ToString());
        var issued = Client.MLUserId!;
        // Only the prefix of an issued id is known beforehand, so the value is kept and compared
        // with the store, the services and the next request.
        Assert.StartsWith("ml", issued);
        Assert.Equal(issued, Store.data[ServerAccessManager.UserIdKey]);
        Assert.Equal(issued, GameServices.AppServer.MLUserId);
        Assert.True(Client.EnableSendDebug);
        Assert.Empty(Client.Requests);

        // A leftover entry in Told would end the next wait at once, and the first request could be
        // found in place of the second.
        Server.Received.Clear();
        Told.Clear();
        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswer();
        Assert.Equal("GET /api_v1/app_launch.php?app_id=200&app_ver=" + Version + "&os=3&ml_user_id=" + issued, Received(AppServerEndpoint.AppLaunch).ToString());
    }

    [Fact]
    public void A_saved_user_id_is_read_at_start_up_and_escaped_on_the_wire()
    {
        // Written before Initialize, which reads the saved id; the constructor's own Initialize
        // ran before this key existed.
        Store.data[ServerAccessManager.UserIdKey] = "a&b=c d";
        Client.Initialize();
        Assert.Equal("a&b=c d", Client.MLUserId);

        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswer();

        // The id is the last parameter. Its & becomes %26, its = %3D and its space %20; splitting
        // on & keeps it whole only because its own & is escaped.
        Assert.Equal("ml_user_id=a%26b%3Dc%20d", Received(AppServerEndpoint.AppLaunch).Query.Split('&')[^1]);

        Client.RemoveAllKey();
        Assert.Null(Client.MLUserId);
        Assert.False(Store.data.ContainsKey(ServerAccessManager.UserIdKey));
    }

    [Fact]
    public void The_server_time_is_a_plain_get_and_runs_on_with_real_time()
    {
        var serverNow = new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);
        // The clock stands still on the server, so the 10 s that pass below are counted by the
        // client alone.
        Server.Settings.Clock = () => serverNow;
        Assert.Equal(DateTime.MinValue, Client.ServerTime);

        Client.GetServerTimeRequest(Succeeded, Failed);
        Assert.Equal("success Success", WaitForAnswer());
        Assert.Equal("GET /api_v1/get_time.php", Received(AppServerEndpoint.GetTime).ToString());

        // The client keeps the time in the machine's local zone, hence LocalDateTime; the test
        // then holds in any zone.
        Assert.Equal(serverNow.LocalDateTime, Client.ServerTime);
        Host.RunSeconds(10f);
        Assert.Equal(serverNow.LocalDateTime.AddSeconds(10), Client.ServerTime, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void Debug_data_goes_only_where_the_server_allows_it_as_a_json_body()
    {
        var data = new Dictionary<string, string> { ["scene"] = "TitleScene", ["note"] = "くるのき" };
        Client.SendDebugDataRequest("boot", data, Succeeded, Failed);
        // A few frames give a request that should not go out the chance to show up before the
        // record is checked.
        Host.RunFrames(3);
        Assert.True(Logs.Contains(" SendDebugDataRequest() @ デバッグログ送信スキップ。"));
        Assert.Empty(Server.Received.Snapshot());

        // The server's setting alone changes nothing in the client; the launch reply has to bring
        // it over.
        Server.Settings.SendDebug = true;
        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswer();
        Told.Clear();
        Client.SendDebugDataRequest("boot up", data, Succeeded, Failed);
        Assert.Equal("success Success", WaitForAnswer());

        var sent = Received(AppServerEndpoint.SendDebugData);
        // The event name travels in the query, with its space as %20, while the data goes in the
        // body.
        Assert.Equal("POST /api_v1/send_debug_data.php?app_id=200&app_ver=" + Version + "&os=3&event=boot%20up&ml_user_id=" + Client.MLUserId, sent.ToString());
        Assert.Equal("application/octet-stream", sent.ContentType);
        Assert.Equal(data, JsonSerializer.Deserialize<Dictionary<string, string>>(sent.BodyText));
    }

    [Fact]
    public void On_windows_debug_data_is_never_sent()
    {
        Server.Settings.SendDebug = true;
        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswer();
        // Debug sending is already switched on by the launch, so only the platform can hold this
        // call back.
        OSInfo.IsWindows = true;
        try
        {
            Client.SendDebugDataRequest("boot", new Dictionary<string, string>(), Succeeded, Failed);
        }
        finally
        {
            // The flag is static and would otherwise stay set for later tests, even when the call
            // throws.
            OSInfo.IsWindows = false;
        }
        Host.RunFrames(3);
        Assert.Empty(Server.Received.Of(AppServerEndpoint.SendDebugData));
    }

    [Fact]
    public void A_second_call_of_a_running_api_is_refused_while_another_api_may_run()
    {
        // A hanging reply keeps the launch in Client.Requests for the rest of the test, so the
        // second launch meets a running one.
        Server.Replies.Set(AppServerEndpoint.AppLaunch, ReplyFault.Hang);
        Client.AppLaunchRequest(false, Succeeded, Failed);

        var error = Assert.Throws<InvalidOperationException>(() => Client.AppLaunchRequest(false, Succeeded, Failed));
        Assert.Equal("[ServerAccessManager]: 既に同じ API が実行中です。API: AppLaunch", error.Message);
        Client.GetServerTimeRequest(Succeeded, Failed);
        Assert.Equal("success Success", WaitForAnswer());
        // The finished time call has left the list, and the refused launch added nothing to it.
        Assert.Equal([Api.AppLaunch], Client.Requests.Select(r => r.Api));
    }

    [Fact]
    public void Time_in_the_servers_zone_converts_to_unix_seconds()
    {
        // The server's zone is nine hours ahead of UTC: 09:00 there on 1 January 1970 is 00:00
        // UTC, which is 0.
        Assert.Equal(0, ServerAccessManager.ToUnixTime(new DateTime(1970, 1, 1, 9, 0, 0)));
        // DateTime drops the offset, so ToUnixTime must itself take the value as nine hours ahead
        // of UTC.
        Assert.Equal(1_700_000_000, ServerAccessManager.ToUnixTime(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000).ToOffset(TimeSpan.FromHours(9)).DateTime));
        // The way back gives the machine's local time, not the server's zone; 86,400 s is one day
        // after the epoch.
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(86_400).LocalDateTime, ServerAccessManager.FromUnixTime(86_400));
    }
}
