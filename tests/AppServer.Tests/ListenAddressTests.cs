/*
 * Checks which address texts the server agrees to listen on and that a refusal says why.
 */
namespace Kurunoki.AppServer.Tests;

public sealed class ListenAddressTests
{
    [Theory]
    [InlineData("127.0.0.1:5055", "127.0.0.1:5055")]
    [InlineData("127.0.0.2:0", "127.0.0.2:0")]
    [InlineData("localhost:8080", "127.0.0.1:8080")]
    [InlineData("[::1]:80", "[::1]:80")]
    public void LoopbackAddressesAreRead(string text, string expected)
    {
        Assert.True(ListenAddress.TryParse(text, out var endPoint, out var error), error);
        Assert.Equal(expected, endPoint.ToString());
    }

    /// <summary>
    /// 65536 is one above the highest port. The colons inside "[::1]" belong to the address, so it
    /// counts as having no port.
    /// </summary>
    [Theory]
    [InlineData("0.0.0.0:5055", "not a loopback")]
    [InlineData("192.168.1.20:5055", "not a loopback")]
    [InlineData("example.org:80", "not an IP address")]
    [InlineData("127.0.0.1", "no port")]
    [InlineData("[::1]", "no port")]
    [InlineData("127.0.0.1:65536", "not a port")]
    [InlineData("127.0.0.1:-1", "not a port")]
    [InlineData("", "empty")]
    public void OtherAddressesAreRefusedWithTheReason(string text, string reason)
    {
        Assert.False(ListenAddress.TryParse(text, out _, out var error));
        Assert.Contains(reason, error);
    }
}
