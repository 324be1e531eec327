/*
 * Makes the app launch fail by connection, time-out, status or broken body and follows the call
 * through its attempts to the pop-up that decides what becomes of it. The game runs on a manual
 * clock while the server answers in real time, so WaitForAnswerPaced chooses the frame length to
 * suit what the call is waiting for. After a network error the call stays in Client.Requests and
 * blocks another launch. It leaves when the pop-up's retry succeeds, when the title button is
 * tapped, or when the pop-up's scene goes.
 */
using Kurunoki.AppServer;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Online;

/// <summary>A server that is down, hangs, drops, breaks off or fails: the app launch tries six times, 3 s of real
/// time apart (a hang after its 20 s time-out), then gives up, and the error pop-up offers the retry.</summary>
public sealed class ServerAccessRetryTests(AppServerFixture fixture) : ServerAccessWorld(fixture.Server), IClassFixture<AppServerFixture>
{
    /// <summary>
    /// Nine such frames cover the 3 s retry delay and sixty the 20 s time-out.
    /// </summary>
    private const float Frame = 1f / 3f;

    /// <summary>
    /// Six attempts have five gaps, so 5 * 3 = 15 s at least; a hanging server adds six time-outs
    /// of 20 s, which makes 135 s. The last failure is told with no method and the code -1, even
    /// after a 500.
    /// </summary>
    public static TheoryData<string, string, double> Faults => new()
    {
        // the server, what the caller is told, the least real seconds until then
        { "down", "failed NetworkError - -1", 5 * 3 },
        { "drops the connection", "failed NetworkError - -1", 5 * 3 },
        { "hangs", "failed NetworkError - -1", (6 * 20) + (5 * 3) },
        { "answers 500", "failed OtherError - -1", 5 * 3 },
        { "breaks off the body", "failed InvalidResponse - -1", 5 * 3 },
    };

    /// <summary>
    /// One such line is logged per failed attempt, so the count also tells the pacing below how
    /// many attempts are over.
    /// </summary>
    private int ErrorLines() => Logs.Lines.Count(l => l.Message.Contains("OnApiErrorCallback() @", StringComparison.Ordinal));

    /// <summary>Long frames while the retry delay runs (or once a hanging server holds the attempt), short ones while
    /// an answer is on its way, so that the server's real time never looks like a time-out.</summary>
    private string WaitForAnswerPaced(bool hanging)
    {
        // A limit in real time, apart from the game's clock: the 135 s of a hanging server are
        // only about 405 long frames.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (Told.Count == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "no answer in time");
            // With no request or no helper yet, this counts as not waiting, and the frames stay
            // short.
            var waiting = Client.Requests.Count > 0 && Client.Requests[0].Helper?.IsWaitingForRetry == true;
            // True while an attempt has reached the server but not failed yet: three received and
            // two errors logged means the third is hanging. Only a hanging server may be rushed
            // like this; with another, long frames could use up the time-out before its answer
            // arrives.
            var held = hanging && Server.Received.Of(AppServerEndpoint.AppLaunch).Count > ErrorLines();
            Host.Step(waiting || held ? Frame : 0.005f);
            // During the delay nothing is due from the server, so no real time is spent on it.
            Thread.Sleep(waiting ? 0 : 1);
        }
        return Told[0];
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_server_is_asked_six_times_and_then_the_call_ends(string server, string told, double leastSeconds)
    {
        if (server == "down")
        {
            GameServices.Hosts.AppServerHost = OnlineWorld.DownAddress();
        }
        // For "down" the default arm applies; the client's host already points elsewhere, so this
        // reply is not asked for.
        Server.Replies.Set(AppServerEndpoint.AppLaunch, server switch
        {
            "drops the connection" => ReplyFault.Drop,
            "hangs" => ReplyFault.Hang,
            "answers 500" => ReplyFault.Status(500),
            "breaks off the body" => ReplyFault.Truncated,
            _ => ReplyFault.Normal,
        });
        var started = RealTime;

        Client.AppLaunchRequest(false, Succeeded, Failed);

        Assert.Equal(told, WaitForAnswerPaced(server == "hangs"));
        // The lower bound shows that the delays and time-outs were kept; the 10 s above it leave
        // room for the short frames between them.
        Assert.InRange(RealTime - started, leastSeconds, leastSeconds + 10);
        Assert.Equal(6, ErrorLines());
        // A server that is not reached records nothing, so there the logged errors alone count the
        // attempts.
        if (server != "down")
        {
            Assert.Equal(6, Server.Received.Of(AppServerEndpoint.AppLaunch).Count);
        }
        // 30 s is longer than one more delay and time-out together (3 + 20), so a seventh attempt
        // would show.
        Host.RunSeconds(30f, Frame);
        Assert.Single(Told);
        Assert.Equal(6, ErrorLines());
    }

    [Fact]
    public void A_slow_answer_within_the_time_out_is_one_request()
    {
        Server.Replies.Set(AppServerEndpoint.AppLaunch, ReplyFault.Slow(TimeSpan.FromSeconds(1)));

        Client.AppLaunchRequest(false, Succeeded, Failed);

        // Each 1 ms frame comes with a sleep of at least about 1 ms, so the game's clock does not
        // run far ahead of the server's 1 s delay and reach the time-out.
        Assert.Equal("success Success", WaitForAnswer(0.001f));
        Assert.Single(Server.Received.Of(AppServerEndpoint.AppLaunch));
    }

    [Fact]
    public void After_a_network_error_the_call_waits_for_the_pop_up_whose_retry_sends_it_again()
    {
        // Exactly the six attempts are dropped, so the seventh request, sent by the retry, gets
        // the normal reply.
        Server.Replies.Set(AppServerEndpoint.AppLaunch, ReplyFault.Drop.Times(6));
        Client.AppLaunchRequest(false, Succeeded, Failed);
        Assert.Equal("failed NetworkError - -1", WaitForAnswerPaced(hanging: false));

        var pop = OpenedErrorPop();
        Assert.Equal(ServerErrorPop.RetryMessage, pop.message!.Value);
        Assert.Equal((false, true, true), (pop.CloseButton!.ActiveSelf, pop.ToTitleButton!.ActiveSelf, pop.RetryButton!.ActiveSelf));
        var kept = Assert.Single(Client.Requests);
        // The kept call still counts as running, so a new launch is refused until the pop-up is
        // answered.
        Assert.Throws<InvalidOperationException>(() => Client.AppLaunchRequest(false, Succeeded, Failed));

        Told.Clear();
        Tap(pop.RetryButton);
        Assert.True(Client.ConnectingOverlay!.GameObject.ActiveSelf, "the retry shows the overlay");
        Assert.Equal("success Success", WaitForAnswer());

        var sent = Server.Received.Of(AppServerEndpoint.AppLaunch);
        Assert.Equal(7, sent.Count);
        // Index 6 is the retry, which must repeat the first request with the same path and query.
        Assert.Equal(sent[0].PathAndQuery, sent[6].PathAndQuery);
        Assert.Empty(Client.Requests);
        Host.RunSeconds(0.6f);
        Assert.False(pop.Pop!.ActiveSelf);
        Assert.True(Logs.Contains(Kurunoki.Game.Ads.AdManager.CloseAllAdsWithJishaLog));
    }

    [Fact]
    public void After_a_network_error_to_title_drops_the_call_and_goes_to_the_title()
    {
        // Starts away from the title, so that arriving there proves the change of scene.
        ChangeTo("SelectScene");
        GameServices.Hosts.AppServerHost = OnlineWorld.DownAddress();
        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswerPaced(hanging: false);

        Tap(OpenedErrorPop().ToTitleButton!);
        Assert.Empty(Client.Requests);
        Host.RunUntil(() => !Switcher.IsSceneChanging && !Fader.isFading);

        Assert.Equal(MainEngine.TitleSceneName, Switcher.currentScene!.Name);
        // A launch that is accepted shows that the dropped call no longer blocks the API.
        Client.AppLaunchRequest(false, Succeeded, Failed);
        Assert.Single(Client.Requests);
    }

    [Fact]
    public void A_call_whose_pop_up_went_with_its_scene_is_dropped()
    {
        GameServices.Hosts.AppServerHost = OnlineWorld.DownAddress();
        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswerPaced(hanging: false);
        OpenedErrorPop();

        // The pop-up goes with the old scene and nobody could answer it any more; a call kept on
        // would refuse every later launch.
        ChangeTo("SelectScene");

        Assert.Empty(Client.Requests);
        Client.AppLaunchRequest(false, Succeeded, Failed);
        Assert.Single(Client.Requests);
    }
}
