/*
 * Gives the app launch one prepared reply per case and checks the whole outcome: the callback's
 * text, the pop-up, the overlay and whether the call leaves the client's list. Replies holds the
 * name and expected outcome of each case, and Fault turns the same name into what the server
 * sends, so the two must stay in step. The theory waits for the callback, runs time on, and only
 * then checks that nothing was repeated. Two more tests cover a client that already has an id and
 * a time reply without its time.
 */
using Kurunoki.AppServer;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>Every reply of the app launch as its caller is told it, the error pop-up it brings, and whether the call
/// stays for the pop-up's retry.</summary>
public sealed class ServerAccessResultTests(AppServerFixture fixture) : ServerAccessWorld(fixture.Server), IClassFixture<AppServerFixture>
{
    /// <summary>
    /// The told text is what the callbacks write: result, method and status. GET 200 in a failed
    /// row means that the exchange itself worked and the content of the reply was refused. A null
    /// message marks a success row.
    /// </summary>
    public static TheoryData<string, string, string?> Replies => new()
    {
        // reply of the app launch, what the caller is told, the pop-up's message (none: no pop-up)
        { "json OK1 with an id", "success Success", null },
        { "pairs OK1 with an id", "success Success", null },
        { "pairs NG0", "failed InvalidParams GET 200", ServerErrorPop.ToTitleMessage },
        { "json NG5", "failed Maintenance GET 200", ServerErrorPop.ToTitleMessage },
        { "pairs NG8", "failed RebootRequest GET 200", ServerErrorPop.RebootMessage },
        { "pairs OK1 without an id", "failed RebootRequest GET 200", ServerErrorPop.RebootMessage },
        { "json OK1 with a bad send_debug", "failed RebootRequest GET 200", ServerErrorPop.RebootMessage },
        { "an unknown result", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
        { "a result that is a number", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
        { "no result", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
        { "an empty reply", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
        { "a piece without =", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
        { "a key twice", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
        { "garbage", "failed InvalidResponse GET 200", ServerErrorPop.ToTitleMessage },
    };

    /// <summary>
    /// A name without an arm throws, so a row added to Replies alone fails instead of running with
    /// some default reply. The row "pairs OK1 without an id" counts on a client that has no saved
    /// id either.
    /// </summary>
    private static ReplyFault Fault(string reply) => reply switch
    {
        "json OK1 with an id" => ReplyFault.Text("""{"result":"OK1","ml_user_id":"u1","send_debug":1,"time":1700000000}""", contentType: "application/json"),
        "pairs OK1 with an id" => ReplyFault.Text("result=OK1&ml_user_id=u1&send_debug=1"),
        "pairs NG0" => ReplyFault.Text("result=NG0"),
        "json NG5" => ReplyFault.Text("""{"result":"NG5"}""", contentType: "application/json"),
        "pairs NG8" => ReplyFault.Text("result=NG8&ml_user_id=u1"),
        "pairs OK1 without an id" => ReplyFault.Text("result=OK1&time=1700000000"),
        "json OK1 with a bad send_debug" => ReplyFault.Text("""{"result":"OK1","ml_user_id":"u1","send_debug":"yes"}""", contentType: "application/json"),
        "an unknown result" => ReplyFault.Text("result=OK2&ml_user_id=u1"),
        "a result that is a number" => ReplyFault.Text("""{"result":1,"ml_user_id":"u1"}""", contentType: "application/json"),
        "no result" => ReplyFault.Text("ml_user_id=u1"),
        "an empty reply" => ReplyFault.Empty,
        "a piece without =" => ReplyFault.Text("result=OK1&ml_user_id"),
        "a key twice" => ReplyFault.Text("result=OK1&result=OK1&ml_user_id=u1"),
        "garbage" => ReplyFault.Garbage,
        _ => throw new ArgumentOutOfRangeException(nameof(reply)),
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_ends_the_call_in_one_request_with_its_result_and_pop_up(string reply, string told, string? popMessage)
    {
        Server.Replies.Set(AppServerEndpoint.AppLaunch, Fault(reply));

        Client.AppLaunchRequest(true, Succeeded, Failed);

        Assert.Equal(told, WaitForAnswer());
        // Looked at directly after the callback, when the overlay is still up; that it closes is
        // checked only after more time has run.
        Assert.True(Client.ConnectingOverlay!.GameObject.ActiveSelf, "the overlay showed while the call ran");
        // Leaves time for the overlay to close and for a second callback to appear. A retry would
        // come only after 3 s, so it is the empty request list that shows none is pending.
        Host.RunSeconds(0.3f);
        Assert.Single(Told);
        Assert.Single(Server.Received.Of(AppServerEndpoint.AppLaunch));
        Assert.Empty(Client.Requests);
        Assert.False(Client.ConnectingOverlay!.GameObject.ActiveSelf, "the overlay closes with the call");
        // The success rows all carry the id u1, so one check serves them; with no pop-up to look
        // at, the test ends here.
        if (popMessage is null)
        {
            Assert.Null(Client.ErrorPop);
            Assert.Equal("u1", Client.MLUserId);
            return;
        }
        // Waits for the opening to end before the message and buttons are read.
        var pop = OpenedErrorPop();
        Assert.Equal(popMessage, pop.message!.Value);
        Assert.True(pop.CloseButton!.ActiveSelf);
        // Both other buttons must be hidden: these results offer neither a retry nor the choice of
        // going to the title.
        Assert.False(pop.RetryButton!.ActiveSelf || pop.ToTitleButton!.ActiveSelf);
        Assert.Same(Switcher.currentScene!.popLayer!.Transform, pop.Transform.Parent);
    }

    [Fact]
    public void A_known_user_id_makes_a_reply_without_one_good_and_it_keeps_the_id()
    {
        // The saved id is what sets this case apart: without one, an OK1 reply that lacks an id
        // ends as RebootRequest.
        Store.data[ServerAccessManager.UserIdKey] = "known";
        Client.Initialize();
        Server.Replies.Set(AppServerEndpoint.AppLaunch, ReplyFault.Text("result=OK1&send_debug=0"));

        Client.AppLaunchRequest(false, Succeeded, Failed);

        Assert.Equal("success Success", WaitForAnswer());
        Assert.Equal("known", Client.MLUserId);
        Assert.False(Client.EnableSendDebug);
    }

    [Fact]
    public void A_server_time_reply_without_a_time_is_a_reboot_request_without_a_pop_up()
    {
        Server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Text("result=OK1"));

        Client.GetServerTimeRequest(Succeeded, Failed);

        Assert.Equal("failed RebootRequest GET 200", WaitForAnswer());
        // Gives a pop-up a few frames to appear, so that its absence means something.
        Host.RunFrames(3);
        Assert.Null(Client.ErrorPop);
        // The failed reply leaves the time at its unset value.
        Assert.Equal(DateTime.MinValue, Client.ServerTime);
    }
}
