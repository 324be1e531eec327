/*
 * Checks how OutsideHosts.Origin puts a scheme before a configured host: http for loopback, https
 * for the other hosts listed.
 */
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Services;

public sealed class OutsideHostsTests
{
    [Theory]
    [InlineData("127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("127.1.2.3", "http://127.1.2.3")]
    [InlineData("localhost:5055", "http://localhost:5055")]
    [InlineData("LocalHost", "http://LocalHost")]
    [InlineData("[::1]:5055", "http://[::1]:5055")]
    [InlineData("[::1]", "http://[::1]")]
    [InlineData("apps.example.org", "https://apps.example.org")]
    [InlineData("apps.example.org:8443", "https://apps.example.org:8443")]
    // Names that only look like loopback are outside hosts and must not be spoken to in plain text.
    [InlineData("127.example.org", "https://127.example.org")]
    [InlineData("127.0.0.1.example.org:80", "https://127.0.0.1.example.org:80")]
    [InlineData("localhost.example.org", "https://localhost.example.org")]
    [InlineData("[::2]:5055", "https://[::2]:5055")]
    public void Only_a_loopback_host_is_spoken_to_in_plain_http(string host, string origin) =>
        Assert.Equal(origin, OutsideHosts.Origin(host));
}
