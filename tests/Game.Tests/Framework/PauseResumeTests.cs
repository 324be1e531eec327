/*
 * Checks what happens when the game loses focus, is paused and comes back, driven by the
 * notifications of the host's world. The constructor puts a clock under the tests' control behind
 * MainShori.UtcNow and then enters SelectScene, so a restart at the title is visible as a change
 * of scene. Dispose returns the real clock before the base fixture is torn down, because that
 * clock is static and would outlive the test.
 */
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Tests.Framework;

public sealed class PauseResumeTests : FrameworkFixture
{
    private DateTime now = new(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc);

    public PauseResumeTests()
    {
        MainShori.UtcNow = () => now;
        ChangeTo("SelectScene");
    }

    public override void Dispose()
    {
        MainShori.UtcNow = static () => DateTime.UtcNow;
        base.Dispose();
    }

    [Fact]
    public void FocusLossThenPauseIsOneDeactivateAndOneActivate()
    {
        int deactivates = 0, activates = 0;
        Main.OnDeactivateHandler += (_, _) => deactivates++;
        Main.OnActivateHandler += (_, _) => activates++;
        // Focus loss and pause arrive as two notifications, but the pair counts as one
        // deactivation, and the way back as one activation. The skipped half leaves only the log
        // line checked below.
        Host.World.NotifyFocus(false);
        Host.World.NotifyPause(true);
        Assert.True(SoundManager.Instance.IsSuspended);
        Host.World.NotifyPause(false);
        Host.World.NotifyFocus(true);
        Assert.Equal((1, 1), (deactivates, activates));
        Assert.False(SoundManager.Instance.IsSuspended);
        Assert.True(Logs.Contains("★★★★ 処理スキップ ★★★★"));
    }

    [Theory]
    [InlineData(14.99, false)]
    [InlineData(15.0, true)]
    [InlineData(-60.0, false)]
    public void ReturningAfterFifteenMinutesRestartsAtTheTitle(double minutesAway, bool restarts)
    {
        Host.World.NotifyPause(true);
        // The limit is inclusive: 15.0 minutes restarts and 14.99 does not. A clock set back gives
        // -60, which is recorded as it is and restarts nothing.
        now = now.AddMinutes(minutesAway);
        Host.World.NotifyPause(false);
        Assert.Equal(minutesAway, MainEngine.LastHouchiMinutes, 6);
        Assert.Equal(restarts, Switcher.IsSceneChanging);
        Host.RunUntil(() => !Fader.isFading);
        Assert.Equal(restarts ? "TitleScene" : "SelectScene", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void TheRestartEndsEvenWhenAPopUpHeldTheTimeScaleAtZero()
    {
        Time.TimeScale = 0f;
        Host.World.NotifyPause(true);
        now = now.AddMinutes(20);
        Host.World.NotifyPause(false);
        Host.RunUntil(() => !Fader.isFading && !Switcher.IsSceneChanging, maxFrames: 300);
        Assert.Equal("TitleScene", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, Scene!.StartCount);
    }

    [Fact]
    public void NoRestartWhileAChangeRuns()
    {
        Host.World.NotifyPause(true);
        now = now.AddMinutes(20);
        // The change is requested during the pause and gets one step to begin, so the 20 minutes
        // away must not replace GameScene with the title.
        Switcher.toScene("GameScene");
        Host.Step();
        Host.World.NotifyPause(false);
        Host.RunUntil(() => !Fader.isFading);
        Assert.Equal("GameScene", SceneManager.GetActiveScene().Name);
    }
}
