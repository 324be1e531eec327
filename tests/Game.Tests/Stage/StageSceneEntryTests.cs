/*
 * Checks what the stage scene sets up when it is entered and what it puts back when it is left.
 * Entry covers endless play, items found earlier, a saved stage 0, a retry, and stages that have
 * no picture or no set. Leaving covers the back key and SceneChange, which must restore the time
 * scale, sounds and banner at once, before the switch is done. Tests that bypass StageWorld's Play
 * set the save through world.Pro, call the switcher and poll the current scene.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Sets;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StageSceneEntryTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test disposes this world and puts another in its place.
    /// </summary>
    private StageWorld world = new();

    /// <summary>
    /// Gives an empty name when there is no current scene, so a wait can go on polling during a
    /// switch.
    /// </summary>
    private string SceneName => world.Game.Switcher.currentScene?.Name ?? "";

    [Fact]
    public void NoLimitPlayHasNoClockNoItemsNoHintsAndNoTimeOverButPenaltyAreasStillCross()
    {
        world.Play(15, endless: true);
        var scene = world.Scene;
        var set = scene.selectStageClass!;

        Assert.Equal("99:99", world.Clock);
        Assert.False(scene.TargetItemsContainer!.ActiveSelf);
        Assert.False(scene.Buttons[(int)GameScene.BUTTON_INPUT.CAT_HINT]!.ActiveSelf);
        Assert.False(scene.Buttons[(int)GameScene.BUTTON_INPUT.ITEM_HINT]!.ActiveSelf);
        Assert.True(scene.Buttons[(int)GameScene.BUTTON_INPUT.MENU]!.ActiveSelf);
        // With the item row hidden, the row of cats sits at a position of its own.
        Assert.Equal(GameScene.NoLimitCatRowX, scene.TargetCatContainerRect!.LocalPosition.X);
        Assert.All(Enumerable.Range(1, 3), n => Assert.False(set.Items[n]!.ActiveSelf));
        Assert.False(scene.BeforeStartAnim!.MessageSeek!.ActiveSelf);

        // In endless play a background miss shows no cross, while a tap on the penalty area of
        // stage 15 shows both the cross and the time label.
        world.TapBackground();
        Assert.DoesNotContain(scene.incorrectMarkClasses, c => c is not null && c.isAnim());
        world.Tap(TestPicture.DecoPlace);
        Assert.Contains(scene.incorrectMarkClasses, c => c is not null && c.isAnim());
        Assert.Contains(scene.timeMinusClasses, c => c is not null && c.isAnim());

        // 100 s is well past the 60 s of a normal stage, so a clock still running out unseen would
        // have ended the play.
        world.StepSeconds(100);
        Assert.Equal("99:99", world.Clock);
        Assert.Equal(S.TIME_TO_LOCK, world.State);

        for (var n = 1; n <= 6; n++)
        {
            world.TapCat(n);
        }
        world.StepUntil(() => world.State == S.RESULT);
        Assert.Equal(S.CLEAR_DELAY, (S)scene.oldSceneStat);
    }

    [Fact]
    public void ItemsFoundInAnEarlierPlayStayHiddenAndTheirIconsLit()
    {
        // Recorded before the stage is entered, so the scene finds it in the save while setting up
        // its items and icons.
        world.Pro.SetStageItemStat(1, 3);
        world.Play(1);
        var scene = world.Scene;

        Assert.False(scene.selectStageClass!.Items[3]!.ActiveSelf);
        Assert.True(scene.selectStageClass.Items[1]!.ActiveSelf);
        Assert.Equal(1f, scene.targetItemImage[3]!.Color.R);
        Assert.Equal(0f, scene.targetItemImage[1]!.Color.R);

        world.TapItem(1);
        // Gives the found item's effect time to finish. The icon then goes from black to full
        // colour, and the state stays as it was.
        world.StepSeconds(1.6);
        Assert.Equal(1f, scene.targetItemImage[1]!.Color.R);
        Assert.Equal(1, world.Pro.GetStageItemStat(1, 1));
        Assert.Equal(S.TIME_TO_LOCK, world.State);
    }

    [Theory]
    [InlineData(S.TIME_TO_LOCK)]
    [InlineData(S.RESULT)]
    public void TheBackKeyWithAPopUpHoldingTheGameGoesToTheSelectWithTimeRunningAndNoEffectHeld(S state)
    {
        world.Play(1);
        if (state == S.RESULT)
        {
            for (var n = 1; n <= 6; n++)
            {
                world.TapCat(n);
            }
            world.StepUntil(() => world.State == S.RESULT);
        }
        // What a pause, hint or tutorial pop-up does while it is open.
        world.Sound.playSE(GameScene.CatCollectSe);
        // Lets the requested sound start, so that the pause has something to hold.
        world.Step();
        Time.TimeScale = 0f;
        world.Sound.PauseAllSE();

        world.PressBack();
        // Checked without stepping any further: the time scale and the sounds are released by the
        // key press itself and do not wait for the fade.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(world.Sound.isPause);
        world.StepUntil(() => !world.Game.Fader.isFading && !world.Game.Switcher.IsSceneChanging && SceneName == GameScene.SelectSceneName, 900);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(world.Sound.pauseList);
    }

    [Fact]
    public void TheFooterBannerShowsWhileTheStageIsPlayedAndClosesWhenItIsLeft()
    {
        var banner = new Kurunoki.Game.Tests.Ads.RecordingAds();
        Kurunoki.Game.Ads.AdManager.Instance.Bind(banner, banner, new Kurunoki.Game.Tests.Framework.StandInAds());
        // Drops the calls made while binding, so that the last banner call can only come from the
        // stage.
        banner.Calls.Clear();

        world.Play(1);
        // Filtering by the ending skips calls for other kinds of ads that may come in between.
        Assert.Equal("ShowBanner", banner.Calls.Last(c => c.EndsWith("Banner", StringComparison.Ordinal)));

        world.Pro.SceneChange(GameScene.SelectSceneName);
        Assert.Equal("HideBanner", banner.Calls.Last(c => c.EndsWith("Banner", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALeaveAcceptedWhileTheGameIsFrozenRunsTheTimeAgain()
    {
        world.Play(1);
        Time.TimeScale = 0f;

        world.Pro.SceneChange(GameScene.SelectSceneName);

        // No frame has been stepped since SceneChange, so accepting the leave is what sets the
        // scale back to 1.
        Assert.Equal(1f, Time.TimeScale);
        world.StepUntil(() => SceneName == GameScene.SelectSceneName, 900);
    }

    [Fact]
    public void ASavedStageZeroIsPlayedAndRecordedAsStageOneEverywhere()
    {
        // Marks the tutorial as seen. Otherwise it would open after the board and freeze the
        // clock.
        world.Pro.TutorialEnd();
        world.Pro.lastStageNo = 0;
        world.Game.Switcher.toScene("GameScene");
        world.StepUntil(() => world.Game.Switcher.currentScene is GameScene { State: S.TIME_TO_LOCK }, 900);
        var scene = world.Scene;

        Assert.Equal(1, scene.stageNo);
        // The 0 is corrected in the save as well as in the scene, so the item found below is
        // recorded under stage 1.
        Assert.Equal(1, world.Pro.lastStageNo);
        Assert.Equal("CAFE", scene.stageTag);
        Assert.IsType<StageSetCafe>(scene.selectStageClass);

        world.TapItem(2);
        Assert.Equal(1, world.Pro.GetStageItemStat(1, 2));
    }

    [Fact]
    public void AStageWithoutAPictureIsLoggedAndTheSceneGoesBackToTheSelect()
    {
        // The first world must be gone before the second is built. The new one gets a picture
        // source that returns null for whatever it is asked, and the field then makes Dispose
        // clean up the right world.
        world.Dispose();
        world = new StageWorld(static (_, _) => null);

        world.Pro.ChangeSelectStageNo(2);
        world.Game.Switcher.toScene("GameScene");
        world.StepUntil(() => SceneName == GameScene.SelectSceneName && !world.Game.Fader.isFading, 900);

        Assert.True(world.Game.Logs.Contains("(PARK) could not be loaded"));
    }

    [Fact]
    public void ARetryPlaysTheStageAgainFromTheBoardWithItsButtonsAndAFreshClock()
    {
        world.Play(1);
        // A miss and a found cat leave traces in the first play, which the retry must not carry
        // over.
        world.TapBackground();
        world.TapCat(1);
        var first = world.Scene;

        world.Pro.SceneChange("GameScene");
        // The old scene is itself a GameScene in TIME_TO_LOCK, so without the comparison with
        // first the wait would end at once.
        world.StepUntil(() => world.Game.Switcher.currentScene is GameScene { State: S.TIME_TO_LOCK } next && next != first, 900);

        Assert.False(first.IsAlive());
        Assert.Equal("01:00", world.Clock);
        Assert.True(world.Scene.selectStageClass!.GetCatActiveSelf(1));
        Assert.DoesNotContain(world.Game.Logs.Lines, l => l.Level >= Kurunoki.Engine.Diagnostics.LogLevel.Error);
        world.TapCat(1);
        Assert.False(world.Scene.selectStageClass.GetCatActiveSelf(1));
    }

    [Fact]
    public void AStagePastTheListHasNoSetAndTheSceneGoesBackToTheSelect()
    {
        world.Pro.ChangeSelectStageNo(world.Pro.getStageMax() + 1);
        world.Game.Switcher.toScene("GameScene");
        world.StepUntil(() => SceneName == GameScene.SelectSceneName && !world.Game.Fader.isFading, 900);

        Assert.True(world.Game.Logs.Contains("has no stage set"));
        // The scene gave up before any picture was made.
        Assert.Null(TestPicture.Last);
    }

    public void Dispose() => world.Dispose();
}
