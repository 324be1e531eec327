/*
 * Sends each endpoint the kind of request the game makes and compares the reply with the exact
 * text, keys, title or redirect target expected. Tables of cases feed the theories, and single
 * facts cover replies that depend on settings, issued user ids, unknown paths and asset files. The
 * server is shared through the fixture and several tests change its settings, so the constructor
 * resets it before each test. Replies that exist in two forms are requested once as JSON and once
 * as pairs, the latter read by a small parser at the end of the class.
 */
using System.Net;
using System.Text.Json;

namespace Kurunoki.AppServer.Tests;

/// <summary>The normal reply of every endpoint, read the way the game reads it.</summary>
public sealed class EndpointReplyTests : IClassFixture<ServerFixture>
{
    private readonly AppServerHost server;
    private readonly HttpClient client;

    public EndpointReplyTests(ServerFixture fixture)
    {
        server = fixture.Server;
        client = fixture.Client;
        server.Reset();
    }

    /// <summary>
    /// The texts are compared whole, so separators count: the list of the last row has CR LF
    /// between its two entries and nothing after the second.
    /// </summary>
    public static TheoryData<string, string, string> PlainReplies => new()
    {
        // method, path and query as the game sends them, exact reply text
        { "GET", "/api_v1/send_event_ver2.php?app_id=200&os=2&lang=Japanese&v_no=1.0.0&event_user_kubun=0&prefix=Stage-First-001-Begin", "OK" },
        { "GET", "/install/kurunoki_install.php?ram=4242&os=2&lang=Japanese&mode=ini&app_id=200", "OK" },
        { "POST", "/api/v1/firebase_token?app_id=200&os=android&env=production&token=abc%3A123", "OK" },
        { "GET", "/APN/regist.php?registration_id=t0&app_id=ml-kurunoki&client_id=1&apn_div=development&lang=Japanese", "OK" },
        { "GET", "/tenjin/get_tenjin_stat.php?app_id=200&os=android&lang=Japanese", "1" },
        { "GET", "/api_v1/get_admob_medi.php?app_id=200", "admb_in_and=sim-interstitial&admb_re_and=sim-rewarded&admb_ban_and=sim-banner&admb_rec_and=sim-rectangle" },
        { "GET", "/api_v1/ad_ng_list.php?lang=Japanese", "market://details\r\nitms-apps://" },
    };

    [Theory]
    [MemberData(nameof(PlainReplies))]
    public async Task PlainTextEndpointsAnswerTheirExactText(string method, string pathAndQuery, string expected)
    {
        using var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), pathAndQuery));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(expected, await response.Content.ReadAsStringAsync());
        // This compares a count of characters with a count of bytes, which agree only while the
        // expected texts are ASCII. A row with other characters would need its encoded length
        // here.
        Assert.Equal((long)expected.Length, response.Content.Headers.ContentLength);
    }

    [Fact]
    public async Task RepliesFollowTheSettings()
    {
        // The settings are changed while the server is running, and the next request must already
        // follow them.
        server.Settings.AttributionEnabled = false;
        server.Settings.InterstitialAdUnitId = "";
        // The empty entry must keep its place: joined with CR LF, the three entries give "abc", a
        // blank line and "def". In the same way the emptied ad unit id leaves its key in the reply
        // with nothing after the "=".
        server.Settings.JumpGuardList = ["abc", "", "def"];
        Assert.Equal("0", await client.GetStringAsync("/tenjin/get_tenjin_stat.php?app_id=200"));
        Assert.StartsWith("admb_in_and=&admb_re_and=sim-rewarded", await client.GetStringAsync("/api_v1/get_admob_medi.php?app_id=200"));
        Assert.Equal("abc\r\n\r\ndef", await client.GetStringAsync("/api_v1/ad_ng_list.php?lang=English"));
    }

    [Fact]
    public async Task AppLaunchIssuesAUserIdOnceAndEchoesAKnownOne()
    {
        var now = new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);
        // A fixed clock lets the time be compared exactly, here 1714564800 in Unix seconds, where
        // the real clock would need a range.
        server.Settings.Clock = () => now;
        server.Settings.SendDebug = true;

        using var first = JsonDocument.Parse(await client.GetStringAsync("/api_v1/app_launch.php?app_id=200&app_ver=1.0.0&os=3"));
        var issued = first.RootElement.GetProperty("ml_user_id").GetString();
        Assert.Equal("OK1", first.RootElement.GetProperty("result").GetString());
        Assert.Equal(now.ToUnixTimeSeconds(), first.RootElement.GetProperty("time").GetInt64());
        Assert.Equal(1, first.RootElement.GetProperty("send_debug").GetInt64());
        Assert.Matches("^ml[0-9]{8}$", issued);

        // The id just issued goes back with the second launch, and the server must return it
        // instead of issuing another.
        using var again = JsonDocument.Parse(await client.GetStringAsync($"/api_v1/app_launch.php?app_id=200&app_ver=1.0.0&os=3&ml_user_id={issued}"));
        Assert.Equal(issued, again.RootElement.GetProperty("ml_user_id").GetString());

        // An id that would break the reply formats is never echoed.
        using var odd = JsonDocument.Parse(await client.GetStringAsync("/api_v1/app_launch.php?app_id=200&ml_user_id=a%26b%3Dc%22"));
        // Decoded, the id sent is a&b=c followed by a double quote. The "&" and "=" would split a
        // pair reply and the quote would end a JSON string early, so a newly issued id comes back,
        // which is also why it differs from the first.
        Assert.Matches("^ml[0-9]{8}$", odd.RootElement.GetProperty("ml_user_id").GetString());
        Assert.NotEqual(issued, odd.RootElement.GetProperty("ml_user_id").GetString());
    }

    /// <summary>
    /// The order of the keys is part of the expectation, since both forms of the reply are compared
    /// with the array as a sequence.
    /// </summary>
    public static TheoryData<string, string, string[]> ApiReplies => new()
    {
        // method, path and query, keys the reply holds
        { "GET", "/api_v1/app_launch.php?app_id=200&app_ver=1.0.0&os=3", ["result", "ml_user_id", "time", "send_debug"] },
        { "GET", "/api_v1/get_time.php", ["result", "time"] },
        { "POST", "/api_v1/send_debug_data.php?app_id=200&app_ver=1.0.0&os=3&event=boot", ["result"] },
    };

    [Theory]
    [MemberData(nameof(ApiReplies))]
    public async Task ApiRepliesAreReadableAsJsonAndAsPairs(string method, string pathAndQuery, string[] keys)
    {
        // This relies on JSON being the reply form after a reset. The same request is then sent
        // again with only the form changed, so both replies must hold the same keys in the same
        // order.
        using var json = JsonDocument.Parse(await Send(method, pathAndQuery));
        Assert.Equal(keys, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("OK1", json.RootElement.GetProperty("result").GetString());

        server.Settings.ApiReplyForm = ReplyForm.Pairs;
        var pairs = ReadPairsAsTheClientDoes(await Send(method, pathAndQuery));
        Assert.Equal(keys, pairs.Keys);
        Assert.Equal("OK1", pairs["result"]);
        // The pair reader lets an empty value such as "time=" through, so this check is what
        // rejects one.
        Assert.All(pairs.Values, v => Assert.NotEmpty(v));
    }

    /// <summary>
    /// The rows include awkward but valid input: a fractional height (1385.6), an empty ad_id, a
    /// percent-encoded name outside ASCII and paths with no query at all. Each must still give a
    /// full page with status 200.
    /// </summary>
    public static TheoryData<string, string> Pages => new()
    {
        // path and query, title
        { "/prof/index_ver3.php?app_id=200&v_no=1.0.0&width=620&height=1000&platform=desktop", "More apps" },
        { "/app_cm/300x250_disp_ver2.php?app_id=200&d_h=1120&d_w=640&v_no=1.0.0&platform=desktop", "New app" },
        { "/ad/kurunoki/kurunoki_fotter.php?app_id=200&c_h=788&c_w=450&s_h=1120&s_w=640&d_h=1120&d_w=640&v_no=1.0.0&platform=desktop&xram=7&ad_id=", "Ad" },
        { "/ad/kurunoki/kurunoki_600_500.php?app_id=200&c_h=788&c_w=450&s_h=1120&s_w=640&d_h=1385.6&d_w=640&width=600&v_no=1.0.0&platform=desktop&xram=7&ad_id=x", "Ad" },
        { "/ad/kurunoki/kurunoki_header.php?app_id=200", "Ad" },
        { "/app_p/privacy.html", "Privacy policy" },
        { "/ml-kurunoki", "Kurunoki" },
        { "/api_v1/toiawase.php?app_name=%E3%81%8F%E3%82%8B%E3%81%AE%E3%81%8D&app_ver=1.0.0&ml_user_id=ml00000001", "Contact" },
        { "/pages/review.html?app_id=200", "Review Kurunoki" },
        { "/pages/add-friend.html?from=200-banner", "Add friend" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public async Task PagesAreHtmlWithATitle(string pathAndQuery, string title)
    {
        using var response = await client.GetAsync(pathAndQuery);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // MediaType leaves out parameters such as the charset, so the header may carry one without
        // failing this.
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        var html = await response.Content.ReadAsStringAsync();
        Assert.StartsWith("<!DOCTYPE html>", html);
        Assert.Contains("<title>" + title + "</title>", html);
        // Checking the end as well as the start catches a page that was cut short. The final line
        // feed is part of what is expected.
        Assert.EndsWith("</html>\n", html);
    }

    /// <summary>
    /// The test needs a client that does not follow redirects; one that did would report the target
    /// page's status instead of 302. In the second row the query is a bare value without a key, and
    /// the redirect must carry it on as "from".
    /// </summary>
    [Theory]
    [InlineData("/api_v1/review.php?app_id=200", "/pages/review.html?app_id=200")]
    [InlineData("/ml-friend?200-banner", "/pages/add-friend.html?from=200-banner")]
    public async Task RedirectsLeadToThisServersPages(string pathAndQuery, string target)
    {
        using var response = await client.GetAsync(pathAndQuery);
        Assert.Equal(HttpStatusCode.Found, response.StatusCode);
        // OriginalString gives the header as it was sent. The target has no host or port, so it
        // leads back to this server whatever port it was given.
        Assert.Equal(target, response.Headers.Location?.OriginalString);
    }

    /// <summary>
    /// Each address carries three pieces that decode to a script element, a quote followed by
    /// "&gt;", and the text "&amp;amp" without a semicolon. Together they cover element text,
    /// attribute values and the ampersand itself.
    /// </summary>
    [Theory]
    [InlineData("/api_v1/toiawase.php?app_name=%3Cscript%3Ealert(1)%3C%2Fscript%3E&app_ver=%22%3E&ml_user_id=%26amp")]
    [InlineData("/prof/index_ver3.php?app_id=200&v_no=%3Cscript%3Ealert(1)%3C%2Fscript%3E&platform=%22%3E%26amp")]
    [InlineData("/pages/add-friend.html?from=%3Cscript%3Ealert(1)%3C%2Fscript%3E%22%3E%26amp")]
    public async Task EchoedValuesAreEscaped(string pathAndQuery)
    {
        var html = await client.GetStringAsync(pathAndQuery);
        // A page with a plain script tag of its own would fail here too, so these pages cannot
        // contain one while this check stands.
        Assert.DoesNotContain("<script>", html);
        Assert.Contains("&lt;script&gt;", html);
        Assert.Contains("&quot;&gt;", html);
        // The input "&amp" must come out as "&amp;amp": its ampersand is escaped although the text
        // already looks like an entity, so the reader sees exactly what was sent.
        Assert.Contains("&amp;amp", html);
    }

    [Fact]
    public async Task AnUnknownAddressIsNotFoundAndStillRecorded()
    {
        using var response = await client.GetAsync("/api_v1/nothing.php?x=1");
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        // The reset in the constructor emptied the log, so the single entry has to be this
        // request. It has no endpoint but keeps the full path and query.
        var record = Assert.Single(server.Received.Snapshot());
        Assert.Null(record.Endpoint);
        Assert.Equal("/api_v1/nothing.php?x=1", record.PathAndQuery);
    }

    [Fact]
    public async Task AssetsAreServedFromTheirFolderOnly()
    {
        var root = Directory.CreateTempSubdirectory("kurunoki-assets-");
        try
        {
            var bundle = new byte[70_000];
            // Random bytes make a text conversion or a cut anywhere in the reply show up in the
            // comparison below.
            Random.Shared.NextBytes(bundle);
            Directory.CreateDirectory(Path.Combine(root.FullName, "bundles"));
            await File.WriteAllBytesAsync(Path.Combine(root.FullName, "bundles", "extra"), bundle);
            // The file lies one level above the assets folder, just where a single ".." leads.
            // Because it really exists, the 404 below means that it was refused and not merely
            // missing.
            await File.WriteAllTextAsync(Path.Combine(root.Parent!.FullName, "kurunoki-outside.txt"), "secret");

            // No assets folder is set after a reset, and until one is, asset paths answer 404 even
            // for a file that exists on disk.
            using (var unset = await client.GetAsync("/assets/bundles/extra"))
            {
                Assert.Equal(HttpStatusCode.NotFound, unset.StatusCode);
            }
            server.Settings.AssetsFolder = root.FullName;
            using (var found = await client.GetAsync("/assets/bundles/extra"))
            {
                Assert.Equal(bundle.Length, found.Content.Headers.ContentLength);
                Assert.Equal(bundle, await found.Content.ReadAsByteArrayAsync());
            }
            // The client's Uri class would collapse a plain "/../" before sending, so the dots are
            // written percent-encoded.
            using var outside = await client.GetAsync("/assets/%2E%2E/kurunoki-outside.txt");
            Assert.Equal(HttpStatusCode.NotFound, outside.StatusCode);
        }
        finally
        {
            // The shared server must let go of the folder before it is deleted. The outside file
            // lies in the parent, so the recursive delete would miss it and it is removed
            // separately.
            server.Settings.AssetsFolder = null;
            File.Delete(Path.Combine(root.Parent!.FullName, "kurunoki-outside.txt"));
            root.Delete(recursive: true);
        }
    }

    private async Task<string> Send(string method, string pathAndQuery)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), pathAndQuery);
        using var response = await client.SendAsync(request);
        // Checking the status here makes an error reply fail as such, and not later as text that
        // cannot be parsed.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>The client's pair reader: split at "&amp;", key before the first "=", value up to a second
    /// "=", and no piece without "=" nor a key twice.</summary>
    private static Dictionary<string, string> ReadPairsAsTheClientDoes(string text)
    {
        var pairs = new Dictionary<string, string>();
        foreach (var piece in text.Split('&'))
        {
            // "a=b=c" splits into three parts and gives a the value b, dropping c. "a=" gives an
            // empty value, and "a" alone has one part and fails the next assertion.
            var parts = piece.Split('=');
            Assert.True(parts.Length >= 2, "a piece without \"=\": " + piece);
            Assert.True(pairs.TryAdd(parts[0], parts[1]), "a key twice: " + parts[0]);
        }
        return pairs;
    }
}
