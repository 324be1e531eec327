/*
 * Tests which outside hosts the game gets for a given settings file: the configured ones, or the
 * local server's address where a host is missing or refused. Each test begins OutsideServers on
 * its own folder, calls Install and compares the hosts with LocalServer. The constructor puts a
 * memory sink in place of the process-wide log sink; Dispose restores it, resets GameServices and
 * deletes the folder. xUnit makes a new instance for each test, so folder and logs are not shared
 * between them.
 */
using System.Net.Sockets;
using Kurunoki.App.Tests.Text;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.App;
using Kurunoki.Game.Services;
using Kurunoki.Services;

namespace Kurunoki.App.Tests.Composition;

// Swaps the process-wide log sink and sets the game's outside hosts.
[Collection(LogCollection.Name)]
public sealed class OutsideServersTests : IDisposable
{
    /// <summary>
    /// Only a unique name is made here, no directory, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-outside-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the sink from before the
    /// swap.
    /// </summary>
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly MemoryLogSink logs = new();

    public OutsideServersTests() => EngineLog.Sink = logs;

    public void Dispose()
    {
        EngineLog.Sink = previousSink;
        GameServices.Reset();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task WithNoHostConfiguredTheLocalServerServesEveryHostAndStopsOnDispose()
    {
        // Declared outside the using block because the port is probed after the servers are
        // disposed.
        int port;
        using (var outside = OutsideServers.Begin(folder))
        {
            var hosts = outside.Install();

            var server = Assert.IsType<AppServerHost>(outside.LocalServer);
            Assert.Same(hosts, GameServices.Hosts);
            // With no settings file, all five hosts must be the one local address.
            Assert.Equal(
                [server.Address, server.Address, server.Address, server.Address, server.Address],
                [hosts.AppServerHost, hosts.PushServerHost, hosts.CorporateHost, hosts.AppSiteHost, hosts.IosPushHost]);
            Assert.StartsWith("127.0.0.1:", server.Address, StringComparison.Ordinal);
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            // A real request shows that the installed address is answered, not merely well formed.
            var reply = await client.GetAsync(new Uri(OutsideHosts.Origin(hosts.AppServerHost) + "/api_v1/get_time.php"));
            Assert.True(reply.IsSuccessStatusCode);
            Assert.Equal(AppServerEndpoint.GetTime, server.Received.WaitFor(AppServerEndpoint.GetTime, TimeSpan.FromSeconds(5)).Endpoint);
            port = server.EndPoint.Port;
            // A second Install must return the same hosts object, not build another.
            Assert.Same(hosts, outside.Install());
        }

        using var probe = new TcpClient();
        // Once disposed, the server must no longer listen, so connecting to its old port has to
        // fail. ThrowsAsync accepts exactly this exception type.
        await Assert.ThrowsAsync<SocketException>(() => probe.ConnectAsync("127.0.0.1", port));
    }

    [Fact]
    public void ConfiguredHostsReplaceTheLocalServerWhichThenDoesNotStart()
    {
        // All five hosts are given, with and without a port; a single missing one would bring the
        // local server up.
        WriteSettings("""
            { "AppServerHost": "apps.example.org", "PushServerHost": "push.example.org:8443", "CorporateHost": "corp.example.org",
              "AppSiteHost": "site.example.org", "IosPushHost": "127.0.0.1:5055" }
            """);
        using var outside = OutsideServers.Begin(folder);

        var hosts = outside.Install();

        Assert.Null(outside.LocalServer);
        Assert.Equal(
            ["apps.example.org", "push.example.org:8443", "corp.example.org", "site.example.org", "127.0.0.1:5055"],
            [hosts.AppServerHost, hosts.PushServerHost, hosts.CorporateHost, hosts.AppSiteHost, hosts.IosPushHost]);
        // A configured name without a port gets an https origin.
        Assert.Equal("https://apps.example.org", OutsideHosts.Origin(hosts.AppServerHost));
    }

    [Fact]
    public void ARefusedHostIsLoggedAndServedByTheLocalServer()
    {
        WriteSettings("""{ "AppServerHost": "http://apps.example.org", "CorporateHost": "corp.example.org" }""");
        using var outside = OutsideServers.Begin(folder);

        var hosts = outside.Install();

        var server = Assert.IsType<AppServerHost>(outside.LocalServer);
        Assert.Equal((server.Address, "corp.example.org"), (hosts.AppServerHost, hosts.CorporateHost));
        // The log must name both the setting and the refused value.
        Assert.True(logs.Contains("AppServerHost \"http://apps.example.org\" is refused"));
    }

    /// <summary>
    /// Call this before OutsideServers.Begin, as both users do, so the file is there from the
    /// start. The path comes from DesktopHosts, which keeps the tests free of the file's name and
    /// place.
    /// </summary>
    private void WriteSettings(string json)
    {
        var path = DesktopHosts.SettingsPath(folder);
        // WriteAllText does not create missing directories, and the test's folder does not exist
        // yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
