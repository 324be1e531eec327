/*
 * Steps a scene through the connecting overlay's life: shown, held, faded out, shown again and
 * replaced after a scene change. The client owns the overlay and the tests reach it only through
 * the client's show and close calls, whose flag says whether a caller's hold is set or respected.
 */
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The connecting overlay: on the scene's ad layer, its dots stepping on real time, and the hold a caller
/// keeps over the calls' own show and close.</summary>
public sealed class ConnectingTests(AppServerFixture fixture) : ServerAccessWorld(fixture.Server), IClassFixture<AppServerFixture>
{
    private Connecting Overlay => Client.ConnectingOverlay!;

    /// <summary>
    /// False both when there is no overlay and when one exists but is inactive, as after a fade.
    /// </summary>
    private bool Up => Client.ConnectingOverlay is { } overlay && overlay.GameObject.ActiveSelf;

    [Fact]
    public void The_dots_step_thirty_degrees_every_tenth_of_a_real_second_while_the_game_is_paused()
    {
        Client.ShowServerConnectingPop(false);
        Assert.Same(Switcher.currentScene!.adLayer!.Transform, Overlay.Transform.Parent);
        Time.TimeScale = 0f;
        var angles = new List<float>();
        for (var i = 0; i < 13; i++)
        {
            Host.Step(0.1f);
            angles.Add(Overlay.DotAngle);
        }
        Time.TimeScale = 1f;

        // Each step takes off 30 degrees. The twelfth reads 360 rather than 0, and the thirteenth
        // starts the next turn at 330.
        Assert.Equal([330f, 300f, 270f, 240f, 210f, 180f, 150f, 120f, 90f, 60f, 30f, 360f, 330f], angles);
        Assert.Equal(330f, Overlay.dotCircle!.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1f, Overlay.Alpha, 3);
    }

    [Fact]
    public void A_callers_hold_keeps_it_up_across_calls_until_it_closes_without_keep()
    {
        Client.ShowServerConnectingPop(true);
        Client.GetServerTimeRequest(Succeeded, Failed);
        WaitForAnswer();
        Host.RunSeconds(0.3f);
        Assert.True(Up, "a call's close with keep leaves a held overlay up");

        Client.CloseServerConnectingPop(false);
        Host.RunSeconds(0.1f);
        Assert.True(Up, "it fades out first");
        // Still up after 0.1 seconds and gone by 0.25 in all, which brackets the fade's length.
        Host.RunSeconds(0.15f);
        Assert.False(Up);
    }

    [Fact]
    public void Shown_again_while_it_closes_it_stays_and_a_new_scene_gets_a_new_one()
    {
        Client.ShowServerConnectingPop(false);
        Host.RunSeconds(0.3f);
        Client.CloseServerConnectingPop(false);
        Host.Step();
        Client.ShowServerConnectingPop(false);
        // Runs well past the fade, so a close that had not been cancelled would have hidden the
        // overlay by now.
        Host.RunSeconds(0.5f);
        Assert.True(Up);
        Assert.Equal(1f, Overlay.Alpha, 3);

        var first = Overlay;
        Client.CloseServerConnectingPop(false);
        ChangeTo("SelectScene");
        Assert.Null(Client.ConnectingOverlay);
        Client.ShowServerConnectingPop(false);
        Assert.NotSame(first, Overlay);
        Assert.Same(Switcher.currentScene!.adLayer!.Transform, Overlay.Transform.Parent);
    }
}
