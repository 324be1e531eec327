/*
 * Tests the pop-up in two ways: alone, as a copy of its prefab whose callbacks write to a list,
 * and as the client opens it after a failed call. NewPop builds the lone copy, and the test then
 * drives Show, Close and the taps itself. Opening and closing take real time, during which the
 * pop-up ignores input, so each test steps the clock to the phase it wants before it taps or
 * checks. The last two tests read Client.ErrorPop instead, for the details text and for a failure
 * with no current scene.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The error pop-up by itself: its message and buttons for every result, its opening and closing on real
/// time, its guards, and where it shows when a call fails between scenes.</summary>
public sealed class ServerErrorPopTests(AppServerFixture fixture) : ServerAccessWorld(fixture.Server), IClassFixture<AppServerFixture>
{
    /// <summary>
    /// Filled by the callbacks in the order of the taps, as "close" or "retry" and the request's
    /// result.
    /// </summary>
    private readonly List<string> pressed = [];

    /// <summary>
    /// A null result builds a pop-up without a request; its callbacks then get null, and the entry
    /// ends after the space.
    /// </summary>
    private ServerErrorPop NewPop(ApiResult? result)
    {
        var copy = EngineObject.Instantiate(PrefabRegistry.GetTemplate(ServerAccessManager.ErrorPopName)!);
        copy.Transform.SetParent(Switcher.currentScene!.popLayer!.Transform, false);
        var pop = copy.GetComponent<ServerErrorPop>()!;
        ServerAccessRequest? request = null;
        if (result is { } failed)
        {
            request = new GameObject("call").AddComponent<ServerAccessRequest>();
            // Gives the request its result directly, with no exchange with the server.
            request.Fail(failed);
        }
        pop.SetRequest(request, null);
        // The first callback serves both the close and the title button, the second the retry
        // button.
        pop.SetCallbacks((_, r) => pressed.Add("close " + r?.ApiResult), (_, r) => pressed.Add("retry " + r?.ApiResult));
        return pop;
    }

    /// <summary>
    /// The rows come from the enum itself, so a value added to ApiResult is tested at once and is
    /// expected to show the title message and a close button.
    /// </summary>
    public static TheoryData<ApiResult?, string, string> EveryResult()
    {
        var data = new TheoryData<ApiResult?, string, string>();
        foreach (var result in Enum.GetValues<ApiResult>())
        {
            data.Add(result, result switch
            {
                ApiResult.RebootRequest => ServerErrorPop.RebootMessage,
                ApiResult.NetworkError => ServerErrorPop.RetryMessage,
                _ => ServerErrorPop.ToTitleMessage,
            }, result == ApiResult.NetworkError ? "ToTitleButton RetryButton" : "CloseButton");
        }
        // The enum does not yield the case without a request, so it is added by hand.
        data.Add(null, ServerErrorPop.ToTitleMessage, "CloseButton");
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryResult))]
    public void Each_result_has_its_message_and_buttons_and_each_button_its_answer(ApiResult? result, string message, string buttons)
    {
        var pop = NewPop(result);
        pop.Show();
        // Runs past the 0.4 s opening, since taps during it are ignored.
        Host.RunSeconds(0.5f);

        Assert.Equal(message, pop.message!.Value);
        // The array's order sets the order of the joined names, so the expected text must be
        // "ToTitleButton RetryButton" and not the reverse.
        var shown = new[] { pop.CloseButton!, pop.ToTitleButton!, pop.RetryButton! }.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(buttons, string.Join(' ', shown.Select(b => b.Name)));
        foreach (var button in shown)
        {
            Tap(button);
        }
        // For NetworkError this expects "close NetworkError", then "retry NetworkError".
        Assert.Equal(shown.Select(b => (b.Name == "RetryButton" ? "retry " : "close ") + result), pressed);
    }

    [Fact]
    public void It_opens_answers_and_closes_on_real_time_while_the_game_is_paused()
    {
        var pop = NewPop(ApiResult.NetworkError);
        // Paused before Show, so the opening and closing run entirely at time scale 0 and can
        // finish only on real time.
        Time.TimeScale = 0f;
        pop.Show();
        Host.RunSeconds(0.45f);
        Assert.False(pop.IsPopAnimationNow, "opened in 0.4 s of real time");

        pop.Close();
        Host.RunSeconds(0.55f);
        Time.TimeScale = 1f;
        Assert.False(pop.Pop!.ActiveSelf);
        Assert.False(pop.IsPopAnimationNow);
    }

    [Fact]
    public void While_it_opens_a_second_show_a_close_and_the_buttons_are_ignored()
    {
        var pop = NewPop(ApiResult.NetworkError);
        var closed = 0;
        pop.OnClosed += () => closed++;
        int AdsClosed() => Logs.Lines.Count(l => l.Message == AdManager.CloseAllAdsWithJishaLog);
        // The log may already hold such lines, so only the increase from here on is compared.
        var adsClosedBefore = AdsClosed();

        pop.Show();
        // One frame puts the pop-up in the middle of its opening, where the next four inputs must
        // have no effect.
        Host.Step();
        pop.Show();
        pop.Close();
        Tap(pop.RetryButton!);
        Tap(pop.ToTitleButton!);
        Assert.Empty(pressed);
        Assert.Equal(adsClosedBefore, AdsClosed());

        Host.RunSeconds(0.5f);
        Assert.True(pop.Pop!.ActiveSelf);
        // The first Close starts the closing; the second and the tap on retry fall within it.
        // OnClosed and the closing of the ads must therefore each happen once.
        pop.Close();
        pop.Close();
        Tap(pop.RetryButton!);
        Host.RunSeconds(0.6f);
        Assert.Empty(pressed);
        Assert.Equal(1, closed);
        Assert.Equal(adsClosedBefore + 1, AdsClosed());
    }

    [Fact]
    public void The_details_name_the_call_with_its_host_and_user_id_masked()
    {
        Store.data[ServerAccessManager.UserIdKey] = "user-1234567890";
        Client.Initialize();
        // The reply repeats the id, so it would appear in the URL and in the received data, and
        // both places have to mask it.
        Server.Replies.Set(AppServer.AppServerEndpoint.AppLaunch, AppServer.ReplyFault.Text("result=NG0&ml_user_id=user-1234567890"));
        Client.AppLaunchRequest(false, Succeeded, Failed);
        WaitForAnswer();

        var details = OpenedErrorPop().debugInfo!.Value;

        Assert.Matches(@"^\[実行日時\]  \d{4}/\d\d/\d\d \d\d:\d\d:\d\d \n", details);
        Assert.Contains("[ApiResult]  AppLaunch => InvalidParams \n", details);
        Assert.Contains("[URL]  GET http://***:" + Server.EndPoint.Port + "/api_v1/app_launch.php?app_id=200&", details);
        // Masking keeps the first eight characters and an ellipsis: user-1234567890 becomes
        // user-123….
        Assert.Contains("&ml_user_id=user-123…", details);
        Assert.Contains("[ステータス]  200 \n", details);
        Assert.EndsWith("[受信データ]  result=NG0&ml_user_id=user-123…", details);
        // Searches the whole text, so an unmasked id in a field not checked above would also fail.
        Assert.DoesNotContain("1234567890", details);
        // The details are filled in although their panel starts closed.
        Assert.False(Client.ErrorPop!.debugPanel!.ActiveSelf);
    }

    [Fact]
    public void A_call_failing_between_scenes_shows_its_pop_up_in_the_next_scene()
    {
        GameServices.Hosts.AppServerHost = OnlineWorld.DownAddress();
        // Without a current scene there is no pop layer to put the pop-up in, so the client has to
        // hold it back.
        Switcher.currentScene = null;
        Client.AppLaunchRequest(false, Succeeded, Failed);
        // Long frames carry the call through its five retry delays quickly.
        StepUntil(() => Told.Count > 0, "the call's end", 1f / 3f);
        Host.RunFrames(3);
        Assert.Null(Client.ErrorPop);

        ChangeTo("SelectScene");
        Assert.NotNull(Client.ErrorPop);
        Assert.Equal("SelectScene", Switcher.currentScene!.Name);
        Assert.Same(Switcher.currentScene.popLayer!.Transform, Client.ErrorPop!.Transform.Parent);
        Assert.Equal(ServerErrorPop.RetryMessage, Client.ErrorPop.message!.Value);
        // The call is still kept, so the late pop-up has something to retry.
        Assert.Single(Client.Requests);
    }
}
