/*
 * Checks, as plain string functions without a server or game world, how request addresses are put
 * together and how they and reply bodies are cut down for the log. ApiQuery builds the address;
 * LogMask shortens what is logged.
 */
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>Query values are escaped so that odd ones cannot break a query apart while ordinary ones stay as they
/// are; identifiers reach the log only by their first characters.</summary>
public sealed class QueryAndLogTextTests
{
    /// <summary>
    /// Letters, digits and - _ . ~ pass unchanged; the rest becomes percent-escaped UTF-8, so a
    /// space is %20 rather than a plus and each kana takes three bytes.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "Japanese")]
    [InlineData("1.2.0", "1.2.0")]
    [InlineData("2024-05-01", "2024-05-01")]
    [InlineData("Stage-First-012-Clear", "Stage-First-012-Clear")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef")]
    [InlineData("a_b.c~d", "a_b.c~d")]
    [InlineData("a&b=c", "a%26b%3Dc")]
    [InlineData("tok:en/+ #", "tok%3Aen%2F%2B%20%23")]
    [InlineData("くる", "%E3%81%8F%E3%82%8B")]
    [InlineData("", "")]
    public void ValuesAreEscapedAndOrdinaryOnesGoOutUnchanged(string value, string onTheWire)
    {
        // The second parameter shows that an odd value cannot run into what follows it.
        var url = new ApiQuery("https://apps.example.org/api_v1/x.php").Add("v", value).Add("app_id", 200).ToString();
        Assert.Equal("https://apps.example.org/api_v1/x.php?v=" + onTheWire + "&app_id=200", url);
    }

    [Theory]
    [InlineData("127.0.0.1:5055", "http://127.0.0.1:5055/p?a=1&b=2")]
    [InlineData("apps.example.org", "https://apps.example.org/p?a=1&b=2")]
    public void AHostGetsItsSchemeAndAQueryGoesOnAfterAnExistingOne(string host, string url)
    {
        // The first query already holds a question mark, so the second must join with an
        // ampersand.
        Assert.Equal(url, new ApiQuery(ApiQuery.At(host, "/p").Add("a", "1").ToString()).Add("b", 2).ToString());
    }

    /// <summary>
    /// Identifiers keep eight characters and gain an ellipsis; "short" has only five and stays
    /// whole, as does the prefix, which is no identifier.
    /// </summary>
    [Theory]
    [InlineData("https://h/x?app_id=200&ml_user_id=abcdefghijkl&token=AAAA:BBBBBBBBBB", "https://h/x?app_id=200&ml_user_id=abcdefgh…&token=AAAA:BBB…")]
    [InlineData("https://h/x?ad_id=12345678-aaaa&old_token=short&prefix=Stage-First-001-Begin", "https://h/x?ad_id=12345678…&old_token=short&prefix=Stage-First-001-Begin")]
    [InlineData("{\"result\":\"OK1\",\"ml_user_id\":\"u1234567890\"}", "{\"result\":\"OK1\",\"ml_user_id\":\"u1234567…\"}")]
    public void IdentifiersAreShortenedInLogs(string text, string logged)
    {
        Assert.Equal(logged, text.StartsWith('{') ? LogMask.Body(text) : LogMask.Url(text));
    }

    [Fact]
    public void ALongReplyIsLoggedByItsBeginning()
    {
        var logged = LogMask.Body(new string('x', 5000));
        // The full length, 5000, follows the cut.
        Assert.StartsWith(new string('x', LogMask.MaxBodyCharacters) + "…(5000", logged);
    }
}
