/*
 * Checks where input on the select screen leads, by reading the scene the switcher was last asked
 * for, the saved progress and the recorded analytics calls. Each test enters the screen through
 * SelectWorld, whose callback sets the saved states beforehand, as they decide which frames take
 * taps and whether an animation starts. Tap steps three frames, so the scene's update has run by
 * the time the results are read.
 */
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>Where a tap on the select screen leads: a playable stage to the stage scene with its start event (only
/// when the change is accepted), a cleared stage to the stage-start pop-up, a bonus game to its scene; the back
/// key to the title, even while an animation runs.</summary>
public sealed class SelectRoutingTests
{
    [Fact]
    public void APlayableStageStartsTheStageSceneAndSendsTheStartEvent()
    {
        using var world = new SelectWorld();
        world.Tap(world.Scene.StageButtons[1]!);

        Assert.True(world.Game.Switcher.IsSceneChanging);
        Assert.Equal("GameScene", world.Next);
        Assert.Equal(1, world.Pro.lastStageNo);
        Assert.False(world.Pro.isEndless());
        Assert.Contains("stage 1 False", world.Recorded.Calls);
        Assert.True(world.Heard(Pro.SE_SYSTEM_PURESS));
    }

    [Fact]
    public void AClearedStageOffersTheStageStartPopUpAndSendsNothing()
    {
        using var world = new SelectWorld(pro => pro.SetStageClearStat(2, (int)Pro.STAGE_STAT.CLEAR));
        world.Tap(world.Scene.StageButtons[2]!);

        // The pop-up holds the chosen stage number, and the change of scene waits: neither a
        // switch nor a start event may follow from this tap alone.
        Assert.Equal(2, world.Scene.StageSelectPop!.changeStageNo);
        Assert.False(world.Game.Switcher.IsSceneChanging);
        Assert.DoesNotContain(world.Recorded.Calls, c => c.StartsWith("stage ", StringComparison.Ordinal));
    }

    [Fact]
    public void NoStartEventWhenTheSwitcherRefusesTheChange()
    {
        using var world = new SelectWorld(pro => pro.SetStageClearStat(2, (int)Pro.STAGE_STAT.RELEASED));
        var scene = world.Scene;
        // A change to the title is already under way when stage 2 is requested, so the switcher
        // keeps TitleScene as its target.
        world.Game.Switcher.toScene("TitleScene");
        // The request is set directly instead of by a tap, and the next step gives the scene a
        // frame to act on it.
        scene.stageChangeFlg = 2;
        world.Step();

        Assert.Equal("TitleScene", world.Next);
        Assert.DoesNotContain(world.Recorded.Calls, c => c.StartsWith("stage ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnUnlockedBonusGameStartsItsScene(int omakeNo)
    {
        using var world = new SelectWorld(pro =>
        {
            pro.SetOmakeStageStat(omakeNo, 1);
            pro.SetOmakeStageStat(omakeNo, 2);
            // Saving 1000 + omakeNo opens the screen on that bonus game's page, which puts its
            // frame in the centre, where the tap lands.
            pro.lastStageNo = 1000 + omakeNo;
        });
        world.Tap(world.Scene.OmakeButtons[omakeNo]!);

        Assert.Equal("OmakeScene", world.Next);
        Assert.Equal(1000 + omakeNo, world.Pro.lastStageNo);
        Assert.Equal(omakeNo, world.Pro.GetSelectOmakeNo());
    }

    [Fact]
    public void ALockedFrameTakesNoTap()
    {
        using var world = new SelectWorld();
        world.Tap(world.Scene.StageButtons[2]!);
        world.Tap(world.Scene.OmakeButtons[1]!);

        Assert.False(world.Game.Switcher.IsSceneChanging);
    }

    [Fact]
    public void TheBackKeyReturnsToTheTitleEvenDuringAnAnimation()
    {
        using var world = new SelectWorld(pro => pro.SetStageClearStat(1, (int)Pro.STAGE_STAT.WAITING_CLEAR));
        // Confirms that the medal animation has input switched off, so the back key is really
        // pressed during it.
        Assert.False(world.Menu.ObjectImage!.RaycastTarget);

        world.PressBack();

        Assert.Equal("TitleScene", world.Next);
        Assert.True(world.Game.Switcher.IsSceneChanging);
        Assert.True(world.Heard(Pro.SE_SYSTEM_PURESS));
        // Waits for both the change and the fade, because Next names only the requested scene and
        // the last check needs the one that loaded.
        world.StepUntil(() => !world.Game.Switcher.IsSceneChanging && !world.Game.Fader.isFading, 900);
        Assert.Equal("TitleScene", world.Game.Switcher.currentScene!.Name);
    }

    [Fact]
    public void TheScreenStartsWithTheGameClockRunning()
    {
        using var world = new SelectWorld();
        var before = world.Scene;
        // Loaded straight, without the switcher's own reset, while something left the clock frozen.
        Time.TimeScale = 0f;
        world.Game.Host.World.Scenes.LoadScene("SelectScene");
        // The current scene is a SelectScene from the start, so comparing with the old instance is
        // what shows the reload. StepUntil counts frames and so goes on with the clock at 0, where
        // StepSeconds would wait on a time that stands still.
        world.StepUntil(() => world.Game.Switcher.currentScene is SelectScene scene && scene != before, 10);
        world.Step();

        Assert.Equal(1f, Time.TimeScale);
    }
}
