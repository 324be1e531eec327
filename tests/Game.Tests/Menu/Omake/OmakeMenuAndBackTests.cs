/*
 * Drives the booted game into the bonus scene and checks how the back key and the menu behave in
 * the scene's different states. The tests first call Reach, which plays the scene forward to the
 * wanted state, then send the input and compare the time scale, the clock and the state. Bonus
 * game 2 is used throughout, played by the scripted game, whose time-up length Reach sets to tell
 * TIME_OVER from RESULT.
 */
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Stage.Pops;
using S = Kurunoki.Game.Menu.Omake.OmakeScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Menu.Omake;

public sealed class OmakeMenuAndBackTests : IDisposable
{
    private readonly OmakeWorld world = new();

    private OmakeScene Scene => world.Scene;

    private MenuPop Menu => Scene.MenuPopClass!;

    public static TheoryData<S> EveryState => [S.START_DELAY, S.TUTORIAL, S.START_COUNT_DOWN, S.TIME_TO_LOCK, S.TIME_TO_LOOK_COUNTDOWN, S.TIME_OVER, S.RESULT];

    [Theory]
    [MemberData(nameof(EveryState))]
    public void TheBackKeyLeavesForTheSelectFromEveryStateWithTheGamesTimeRunning(S state)
    {
        Reach(state);

        world.PressBack();

        // In the tutorial the scale was 0, so there this shows that leaving sets time running
        // again.
        Assert.Equal(1f, OmakeWorld.TimeScale);
        // Effects a pop-up paused are forgotten, not resumed in the next scene.
        Assert.False(world.Sound.isPause);
        world.StepUntil(() => !world.Game.Switcher.IsSceneChanging && !world.Game.Fader.isFading, 600);
        Assert.Equal("SelectScene", SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData(S.START_COUNT_DOWN)]
    [InlineData(S.TIME_TO_LOCK)]
    [InlineData(S.TIME_TO_LOOK_COUNTDOWN)]
    [InlineData(S.TIME_OVER)]
    public void MenuHoldsTheCountdownTheClockAndTheTimeUpUntilItCloses(S state)
    {
        Reach(state);
        var count = Scene.countUpTime;
        var updates = world.Played.Updates;

        world.Tap(Scene.Buttons[(int)OmakeScene.BUTTON_INPUT.MENU]!);
        Assert.True(Menu.Pop!.ActiveSelf);
        Assert.Equal(0f, OmakeWorld.TimeScale);
        var held = Scene.countUpTime;
        // StepSeconds counts real time, so it ends even while the time scale is 0.
        world.StepSeconds(3.0);
        Assert.Equal(held, Scene.countUpTime);
        Assert.Equal(state, world.State);
        // The tap takes a few frames, in which the clock may still advance a little before the
        // menu holds it.
        Assert.InRange(held - count, 0f, 0.15f);

        world.Tap(Menu.Buttons[(int)MenuPop.BUTTON_INPUT.CLOSE]!);
        world.StepUntil(() => !Menu.Pop.ActiveSelf, 30);
        Assert.Equal(1f, OmakeWorld.TimeScale);
        world.StepSeconds(0.5);
        Assert.True(world.Played.Updates > updates);
        // After the time-up the clock need not advance, so TIME_OVER is judged by the game's
        // updates alone.
        Assert.True(state == S.TIME_OVER || Scene.countUpTime > held, "the clock runs again");
    }

    [Theory]
    [InlineData(S.START_DELAY, true)]
    [InlineData(S.RESULT, false)]
    public void TheMenuKeyOpensTheMenuInEveryStateButTheResult(S state, bool opens)
    {
        Reach(state);

        // Setting the flag directly bypasses the on-screen button; the scene must clear it even
        // when it refuses to open the menu.
        Scene.buttonFlg = (int)OmakeScene.BUTTON_INPUT.MENU;
        world.Step();

        Assert.Equal(opens, Menu.Pop!.ActiveSelf);
        Assert.Equal(0, Scene.buttonFlg);
    }

    private void Reach(S state)
    {
        if (state == S.TUTORIAL)
        {
            world.Enter(2);
            world.Tap(Scene.TitlePopClass!.Buttons[1]!);
            world.StepUntil(() => Scene.TutorialPopClass!.talkNo == 1, 200);
            Assert.Equal(0f, OmakeWorld.TimeScale);
            return;
        }
        // With a record saved, starting from the title goes to the countdown; the tutorial branch
        // above depends on there being none.
        world.Pro.UpdateOmakeRecode(2, 10);
        if (state == S.START_DELAY)
        {
            world.Enter(2);
            return;
        }
        world.EnterAndStart(2);
        world.StepSeconds(2.0);
        if (state == S.START_COUNT_DOWN)
        {
            return;
        }
        world.RunToPlay();
        // Three updates end the time-up at once and let RESULT follow, while 100,000 keep the
        // scene in TIME_OVER for as long as a test looks at it.
        world.Played.TimeUpUpdates = state == S.RESULT ? 3 : 100_000;
        world.PlayUntil(state switch
        {
            S.TIME_TO_LOCK => 5f,
            S.TIME_TO_LOOK_COUNTDOWN => 27.5f,
            _ => 30f,
        });
        world.StepUntil(() => world.State == state, 60);
    }

    public void Dispose() => world.Dispose();
}
