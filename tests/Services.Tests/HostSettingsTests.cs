using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Services.Tests;

public sealed class HostSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-hosts-" + Guid.NewGuid().ToString("N"));
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly MemoryLogSink logs = new();

    public HostSettingsTests() => EngineLog.Sink = logs;

    public void Dispose()
    {
        EngineLog.Sink = previousSink;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("apps.example.org", "apps.example.org")]
    [InlineData(" Apps.Example.ORG:8443 ", "apps.example.org:8443")]
    [InlineData("https://apps.example.org/", "apps.example.org")]
    [InlineData("HTTPS://apps.example.org:443", "apps.example.org:443")]
    [InlineData("127.0.0.1:5055", "127.0.0.1:5055")]
    [InlineData("http://127.0.0.1:5055", "127.0.0.1:5055")]
    [InlineData("http://localhost", "localhost")]
    [InlineData("[::1]:5055", "[::1]:5055")]
    [InlineData("http://[::1]:5055/", "[::1]:5055")]
    public void A_host_is_read_as_host_and_port(string text, string host)
    {
        Assert.True(HostSetting.TryParseHost(text, out var read, out var problem), problem);
        Assert.Equal(host, read);
    }

    [Theory]
    [InlineData("http://apps.example.org", "plain http")]
    [InlineData("http://apps.example.org:8080", "plain http")]
    [InlineData("http://127.example.org", "plain http")]
    [InlineData("ftp://apps.example.org", "scheme \"ftp\"")]
    [InlineData("apps.example.org/api_v1", "host or host:port")]
    [InlineData("user@apps.example.org", "host or host:port")]
    [InlineData("apps.example.org?x=1", "host or host:port")]
    [InlineData("apps example.org", "host or host:port")]
    [InlineData("https://", "host or host:port")]
    [InlineData("apps.example.org:0", "not a port")]
    [InlineData("apps.example.org:65536", "not a port")]
    [InlineData("apps.example.org:-1", "not a port")]
    [InlineData("apps.example.org:", "not a port")]
    [InlineData("::1:5055", "brackets")]
    [InlineData("[::1:5055", "not closed")]
    [InlineData("apps.exa%mple.org", "not a host name")]
    public void A_host_that_does_not_read_or_would_be_spoken_to_in_plain_text_is_refused(string text, string because)
    {
        Assert.False(HostSetting.TryParseHost(text, out var host, out var problem));
        Assert.Equal("", host);
        Assert.Contains(because, problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://social.example.org/maker", true)]
    [InlineData(" https://social.example.org/maker?x=1 ", true)]
    [InlineData("http://127.0.0.1:5055/maker", true)]
    [InlineData("http://social.example.org/maker", false)]
    [InlineData("social.example.org/maker", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://name:secret@social.example.org/", false)]
    public void A_page_address_must_be_https_or_on_loopback(string text, bool accepted)
    {
        Assert.Equal(accepted, HostSetting.TryParsePage(text, out var url, out var problem));
        Assert.Equal(accepted ? text.Trim() : "", url);
        Assert.Equal(accepted, problem.Length == 0);
    }

    [Theory]
    [InlineData("register.php", true)]
    [InlineData(" apn_register-2.php ", true)]
    [InlineData("../register.php", false)]
    [InlineData("apn/register.php", false)]
    [InlineData("register.php?x=1", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void A_script_setting_is_a_bare_file_name(string text, bool accepted)
    {
        Assert.Equal(accepted, HostSetting.TryParseFileName(text, out var file, out _));
        Assert.Equal(accepted ? text.Trim() : "", file);
    }

    [Fact]
    public void Without_settings_the_empty_file_is_written_and_the_local_server_serves_every_server_host()
    {
        var hosts = DesktopHosts.Read(folder);

        Assert.True(File.Exists(DesktopHosts.SettingsPath(folder)));
        Assert.Equal(["AppServerHost", "PushServerHost", "CorporateHost", "AppSiteHost", "IosPushHost"], hosts.Unset);
        Assert.True(hosts.NeedsLocalServer);
        var resolved = hosts.Resolve("127.0.0.1:4100");
        Assert.Equal(
            ["127.0.0.1:4100", "127.0.0.1:4100", "127.0.0.1:4100", "127.0.0.1:4100", "127.0.0.1:4100", DesktopHosts.LocalIosPushScript, ""],
            [resolved.AppServerHost, resolved.PushServerHost, resolved.CorporateHost, resolved.AppSiteHost, resolved.IosPushHost, resolved.IosPushScript, resolved.OfficialTwitterUrl]);
        Assert.Empty(logs.Lines);
        // Read again: the written file reads back the same.
        Assert.Equal(hosts.Unset, DesktopHosts.Read(folder).Unset);
    }

    [Fact]
    public void Configured_hosts_replace_the_local_server_and_refused_ones_fall_back_to_it_with_a_log_line()
    {
        Write("""
            {
              "AppServerHost": "http://apps.example.org",
              "PushServerHost": "https://push.example.org:8443/",
              "CorporateHost": "corp.example.org",
              "AppSiteHost": "",
              "IosPushScript": "../register.php",
              "OfficialTwitterUrl": "http://social.example.org/maker"
            }
            """);

        var hosts = DesktopHosts.Read(folder);
        var resolved = hosts.Resolve("127.0.0.1:4100");

        Assert.Equal(["AppServerHost", "AppSiteHost", "IosPushHost"], hosts.Unset);
        Assert.Equal(
            ["127.0.0.1:4100", "push.example.org:8443", "corp.example.org", "127.0.0.1:4100", "127.0.0.1:4100", ""],
            [resolved.AppServerHost, resolved.PushServerHost, resolved.CorporateHost, resolved.AppSiteHost, resolved.IosPushHost, resolved.OfficialTwitterUrl]);
        var warnings = logs.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.StartsWith("[DesktopHosts]: AppServerHost \"http://apps.example.org\" is refused (plain http", warnings[0], StringComparison.Ordinal);
        Assert.StartsWith("[DesktopHosts]: IosPushScript \"../register.php\" is refused (a file name", warnings[1], StringComparison.Ordinal);
        Assert.StartsWith("[DesktopHosts]: OfficialTwitterUrl \"http://social.example.org/maker\" is refused (plain http", warnings[2], StringComparison.Ordinal);
        // The local server stands in for the iOS host, so it gets the stand-in script in place of the refused one.
        Assert.Equal(DesktopHosts.LocalIosPushScript, resolved.IosPushScript);
    }

    [Fact]
    public void Every_server_host_configured_needs_no_local_server()
    {
        Write("""
            { "AppServerHost": "apps.example.org", "PushServerHost": "push.example.org", "CorporateHost": "corp.example.org",
              "AppSiteHost": "site.example.org", "IosPushHost": "apn.example.org", "IosPushScript": "apn_register-2.php",
              "OfficialTwitterUrl": "https://social.example.org/maker" }
            """);

        var hosts = DesktopHosts.Read(folder);
        var resolved = hosts.Resolve(null);

        Assert.False(hosts.NeedsLocalServer);
        Assert.Equal(
            ["apps.example.org", "push.example.org", "corp.example.org", "site.example.org", "apn.example.org", "apn_register-2.php", "https://social.example.org/maker"],
            [resolved.AppServerHost, resolved.PushServerHost, resolved.CorporateHost, resolved.AppSiteHost, resolved.IosPushHost, resolved.IosPushScript, resolved.OfficialTwitterUrl]);
    }

    [Fact]
    public void A_settings_file_that_does_not_read_is_logged_kept_and_taken_as_empty()
    {
        Write("{ \"AppServerHost\": ");

        var hosts = DesktopHosts.Read(folder);

        Assert.Equal(5, hosts.Unset.Count);
        Assert.True(logs.Contains("does not read"));
        Assert.Equal("{ \"AppServerHost\": ", File.ReadAllText(DesktopHosts.SettingsPath(folder)));
    }

    private void Write(string json)
    {
        var path = DesktopHosts.SettingsPath(folder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
