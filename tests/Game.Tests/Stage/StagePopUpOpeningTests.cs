/*
 * Opens pop-ups by pressing the scene's buttons with the pointer or by letting the start board run
 * out. Each test then reads whether the pop-up's object is active in the hierarchy, whether
 * Time.TimeScale is 0 and whether countUpTime stands still. Waits under a frozen scale are given
 * in frames.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

/// <summary>The stage scene's own buttons open its pop-ups, and the tutorial opens by itself once per install when the
/// first start board ends, saved as seen the moment it opens.</summary>
public sealed class StagePopUpOpeningTests : IDisposable
{
    private readonly StageWorld world = new();

    public static TheoryData<GameScene.BUTTON_INPUT> Buttons => [GameScene.BUTTON_INPUT.MENU, GameScene.BUTTON_INPUT.CAT_HINT, GameScene.BUTTON_INPUT.ITEM_HINT];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonOfTheBandOpensItsPopUpAndStopsTheClock(GameScene.BUTTON_INPUT button)
    {
        world.Play(1);
        var scene = world.Scene;
        // Gets the clock off zero, so a clock that was stopped can be told from one that never
        // started.
        world.StepSeconds(1.0);

        TapUi(scene.Buttons[(int)button]!);
        world.Steps(20);

        var pop = button switch
        {
            GameScene.BUTTON_INPUT.MENU => PopOf(scene.MenuPopClass!),
            GameScene.BUTTON_INPUT.CAT_HINT => scene.CatHintPop!.Pop!,
            _ => scene.ItemHintPop!.Pop!,
        };
        Assert.True(pop.ActiveInHierarchy, button + " did not open its pop-up");
        Assert.Equal(0f, Time.TimeScale);
        var clock = scene.countUpTime;
        // Scaled time stands still: count frames instead.
        world.Steps(15);
        Assert.Equal(clock, scene.countUpTime, 3);
    }

    [Fact]
    public void TheTutorialOpensOnceAfterTheFirstBoardAndIsSavedAsSeenWhenItOpens()
    {
        world.Enter(1, tutorialSeen: false);
        var scene = world.Scene;
        Assert.False(world.Pro.isTutorialEnd());

        world.StepUntil(() => scene.TutorialPop!.Pop!.ActiveInHierarchy, 600);

        Assert.True(world.Pro.isTutorialEnd());
        Assert.Equal(0f, Time.TimeScale);
        world.Steps(10);
        // The tutorial freezes the game before any play time is counted, so reading it costs the
        // player nothing.
        Assert.Equal(0f, scene.countUpTime);

        // Quitting here would keep it seen; the next stage starts without it.
        world.Pro.SceneChange(GameScene.SelectSceneName);
        // Leaving takes a scene switch and a fade, and all three conditions must hold before
        // another stage is entered.
        world.StepUntil(() => world.Game.Switcher.currentScene is not GameScene && !world.Game.Fader.isFading && !world.Game.Switcher.IsSceneChanging, 900);
        // With false again, Enter does not vouch for the tutorial, so what keeps it shut is the
        // mark saved when it first opened.
        world.Enter(2, tutorialSeen: false);
        world.StepUntil(() => world.State == S.TIME_TO_LOCK, 600);
        Assert.False(world.Scene.TutorialPop!.Pop!.ActiveInHierarchy);
    }

    private static GameObject PopOf(Kurunoki.Game.Stage.Pops.MenuPop menu) => menu.Pop!;

    private void TapUi(GameObject target)
    {
        // The layout is brought up to date first, or the corners read below could be those of an
        // earlier layout.
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre of the button.
        var centre = (corners[0] + corners[2]) * 0.5f;
        var at = Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y));
        // Press and release go into separate frames, so that the click is seen as a press followed
        // by a release.
        world.Game.Host.PointerDown(0, at);
        world.Step();
        world.Game.Host.PointerUp(0);
        world.Step();
    }
}
