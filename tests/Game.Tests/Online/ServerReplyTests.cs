/*
 * Calls the reader of server replies directly, without a world or a server. It covers the choice
 * between JSON and pairs, the replies refused with null, and the types JSON numbers keep.
 */
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>How a reply of the app server is read: a JSON object, or pairs.</summary>
public sealed class ServerReplyTests
{
    /// <summary>
    /// A second = ends the value, so a=b=c reads as b. A trailing &amp; leaves an empty piece
    /// without =, which makes the whole reply unreadable, as a repeated key does.
    /// </summary>
    [Theory]
    [InlineData("result=OK1&time=1700000000", "result=OK1|time=1700000000")]
    [InlineData("a=b=c&d=", "a=b|d=")]
    [InlineData("=x", "=x")]
    [InlineData("{\"result\":\"OK1\",\"time\":1700000000,\"send_debug\":true,\"n\":null}", "result=OK1|time=1700000000|send_debug=True|n=")]
    [InlineData(" {\"result\":\"NG5\"}", "result=NG5")]
    [InlineData("[1,2]", null)]
    [InlineData("{\"result\":", null)]
    [InlineData("result=OK1&", null)]
    [InlineData("result", null)]
    [InlineData("a=1&a=2", null)]
    public void A_reply_reads_as_a_json_object_or_as_pairs(string reply, string? read)
    {
        var values = ServerAccessRequest.ReadResponse(reply);

        // Null is kept apart from an empty set of values, which would join to an empty text.
        Assert.Equal(read, values is null ? null : string.Join('|', values.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void Numbers_of_a_json_reply_stay_numbers()
    {
        var values = ServerAccessRequest.ReadResponse("{\"time\":1700000000,\"ratio\":0.5}")!;

        // The number would fit an int, so the exact type check matters here: whole numbers must
        // come as long.
        Assert.Equal(1_700_000_000L, Assert.IsType<long>(values["time"]));
        Assert.Equal(0.5, Assert.IsType<double>(values["ratio"]));
    }
}
