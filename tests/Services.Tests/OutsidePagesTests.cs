using Kurunoki.AppServer;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Services.Tests;

/// <summary>The pages and the share text on the local app server's real address, as the desktop game installs it
/// when no host is configured: each address is opened through the URL opener and answers with its page.</summary>
public sealed class OutsidePagesTests : IClassFixture<OutsidePagesTests.ServerFixture>, IDisposable
{
    private readonly AppServerHost server;
    private readonly List<string> opened = [];

    public OutsidePagesTests(ServerFixture fixture)
    {
        server = fixture.Server;
        server.Reset();
        GameServices.Hosts = DesktopHosts.From(new DesktopHostSettings()).Resolve(server.Address);
        GameServices.UrlOpener = new XdgUrlOpener(start =>
        {
            opened.Add(start.ArgumentList.Single());
            return true;
        });
    }

    public void Dispose() => GameServices.Reset();

    public static TheoryData<string, Action, string, AppServerEndpoint, string> Pages() => new()
    {
        { "review", SysUtil.OpenReview, "/api_v1/review.php?app_id=200", AppServerEndpoint.ReviewTarget, "<b>App:</b> 200" },
        { "add friend", SysUtil.OpenLineFriend, "/ml-friend?200-banner", AppServerEndpoint.AddFriendTarget, "<b>From:</b> 200-banner" },
        { "privacy", SysUtil.OpenPrivacyPolicy, "/app_p/privacy.html", AppServerEndpoint.Privacy, "Privacy policy" },
        { "app page", SysUtil.OpenAppStore, "/ml-kurunoki", AppServerEndpoint.AppSite, "hidden cats" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public async Task Each_page_opens_on_the_local_server_and_is_served(string page, Action open, string pathAndQuery, AppServerEndpoint shown, string text)
    {
        open();

        var url = Assert.Single(opened);
        Assert.Equal(server.Origin + pathAndQuery, url);
        var body = await Fetch(url);
        Assert.True(body.Contains(text, StringComparison.Ordinal), page + ": " + body);
        Assert.Equal(shown, server.Received.Snapshot()[^1].Endpoint);
    }

    [Fact]
    public async Task The_share_text_links_the_app_page_of_the_local_server()
    {
        var share = MyUtil.getShareText();

        Assert.Equal("くるのき\nアプリ → " + server.Origin + "/ml-kurunoki\n", share);
        var link = share.Split('\n')[1]["アプリ → ".Length..];
        Assert.Contains("hidden cats", await Fetch(link), StringComparison.Ordinal);
        Assert.Equal(AppServerEndpoint.AppSite, Assert.Single(server.Received.Snapshot()).Endpoint);
    }

    private static async Task<string> Fetch(string url)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        using var reply = await client.GetAsync(new Uri(url));
        Assert.Equal(System.Net.HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    public sealed class ServerFixture : IDisposable
    {
        public AppServerHost Server { get; } = AppServerHost.Start();

        public void Dispose() => Server.Dispose();
    }
}
