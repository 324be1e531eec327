/*
 * Walks through the omake scene from the title pop-up to the result and on into a retry.
 * OmakeWorld steps the frames and keeps the list of states passed, and Played records the calls
 * the game receives, so the tests can compare whole sequences. Whether a record is saved decides
 * if the tutorial comes before the countdown. The tutorial stops game time and runs on real time,
 * so the two clocks, Now and RealNow, are read separately.
 */
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Menu.Omake;
using S = Kurunoki.Game.Menu.Omake.OmakeScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Menu.Omake;

public sealed class OmakeFlowTests : IDisposable
{
    private readonly OmakeWorld world = new();

    private OmakeScene Scene => world.Scene;

    [Fact]
    public void AFirstPlayShowsTheTitleThenTheTutorialWhoseCatLandsOnTheSceneWindowAndTheCountdownFollows()
    {
        world.Enter(1);
        var title = Scene.TitlePopClass!;
        Assert.True(title.Pop!.ActiveSelf);
        // Place 0 of the list is left out, as the ranks count from 1. Without a record each rank
        // shows dashes with the game's unit, cm here and pt for the second game.
        Assert.Equal(["----cm", "----cm", "----cm"], title.Records[1..].Select(t => t!.Value));
        Assert.Equal("おまけUI_タイトルおまけ1", title.LogoImage!.Sprite!.Name);
        Assert.Equal("おまけUI_おまけ1説明", title.ThumbImage!.Sprite!.Name);
        Assert.Equal(S.START_DELAY, world.State);
        Assert.False(Scene.CatWindowContainer!.ActiveSelf);
        Assert.True(world.Pro.interAdSkip, "leaving from the title skips the interstitial");
        Assert.Equal("00:30", world.Clock);

        world.Tap(title.Buttons[1]!);
        world.StepUntil(() => world.State == S.TUTORIAL, 30);
        Assert.False(title.Pop.ActiveSelf);
        Assert.False(world.Pro.interAdSkip);
        var tutorial = Scene.TutorialPopClass!;
        Assert.True(tutorial.Pop!.ActiveSelf);
        Assert.Equal(0f, OmakeWorld.TimeScale);

        // 1 s, the fade-in, 1 s: the first talk, all on real time while the game's time stands.
        var opened = world.RealNow;
        world.StepUntil(() => tutorial.talkNo == 1, 120);
        // The half second beyond the two waits is the fade-in.
        Assert.Equal(2.5, world.RealNow - opened, 1);
        Assert.Equal("ねこさま", tutorial.NameText!.Value);
        Assert.Equal("よく来たニャ！\n今日のおしごとを説明するニャ", tutorial.DialogText!.Value);
        Assert.All(tutorial.Buttons[1..], b => Assert.False(b!.ActiveSelf));

        // A tap within the second after a talk is refused; after it, the talk moves on.
        world.Tap(tutorial.CatWindow!);
        Assert.Equal(1, tutorial.talkNo);
        world.StepSeconds(1.0);
        world.Tap(tutorial.CatWindow!);
        Assert.Equal(2, tutorial.talkNo);
        Assert.Equal("おまけUI_おまけ1説明", tutorial.ThumbImage!.Sprite!.Name);
        world.StepSeconds(1.0);
        // A tap on the background moves the talk on just as one on the cat window does.
        world.Tap(tutorial.BackGroundImage!.GameObject);
        Assert.Equal(3, tutorial.talkNo);
        Assert.Equal("おまけUI_おまけ1説明2", tutorial.ThumbImage.Sprite!.Name);
        for (var talk = 4; talk <= 5; talk++)
        {
            world.StepSeconds(1.0);
            world.Tap(tutorial.CatWindow!);
        }
        Assert.Equal(5, tutorial.talkNo);
        Assert.All(tutorial.Buttons[1..], b => Assert.True(b!.ActiveSelf));
        // Both clocks agreed when the tutorial opened, so game time can be compared with a real
        // time: it has not moved during the talks.
        Assert.Equal(0.0, world.Now - opened, 6);
        Assert.Equal(0f, Scene.countUpTime);

        // At the last talk taps do nothing more; only an answer closes it.
        world.StepSeconds(2.0);
        world.Tap(tutorial.CatWindow!);
        Assert.Equal(5, tutorial.talkNo);
        Assert.False(tutorial.Pagination!.ActiveSelf);
        world.Tap(tutorial.Buttons[(int)OmakeTutorialPop.BUTTON_INPUT.NYES]!);
        // Game time runs again from the press itself, before the pop-up has finished closing.
        Assert.Equal(1f, OmakeWorld.TimeScale);
        Assert.True(world.Heard(OmakeTutorialPop.NyesPressedSe));
        world.StepUntil(() => !tutorial.Pop.ActiveSelf, 60);
        Assert.Equal(S.START_COUNT_DOWN, world.State);
        Assert.True(Scene.CatWindowContainer.ActiveSelf);
        Assert.False(tutorial.CatWindow!.ActiveSelf);
        // The tutorial's cat window ends its way exactly where the scene's own window appears, so
        // the change from one to the other shows no jump.
        Assert.Equal(Scene.CatWindowContainer.Transform.Position, tutorial.CatWindow.Transform.Position);
        Assert.Equal(OmakeScene.BossCatName, Scene.WindowNameText!.Value);
        Assert.Equal(OmakeScene.BossCatLine, Scene.WindowDialogText!.Value);
        Assert.Equal(OmakeScene.BossCatPicture, Scene.WindowCatImage!.Sprite!.Name);

        world.RunToPlay();
        // The list holds each state once, in order; a record would have left out TUTORIAL.
        Assert.Equal([S.START_DELAY, S.TUTORIAL, S.START_COUNT_DOWN, S.TIME_TO_LOCK], world.States);
    }

    [Fact]
    public void APlayWithARecordGoesFromTheTitleToTheCountdownAndEndsInTheResultWithTheRecordSaved()
    {
        world.Pro.UpdateOmakeRecode(2, 500);
        world.Pro.UpdateOmakeRecode(2, 300);
        world.Enter(2);
        var title = Scene.TitlePopClass!;
        Assert.Equal(["500pt", "300pt", "----pt"], title.Records[1..].Select(t => t!.Value));
        Assert.Equal("おまけUI_タイトルおまけ2", title.LogoImage!.Sprite!.Name);
        Assert.True(Scene.CatWindowContainer!.ActiveSelf);
        Assert.Equal(OmakeScene.BossCatLine, Scene.WindowDialogText!.Value);
        // Only the set-up has reached the game while the title is open; GameStart waits for the
        // end of the countdown.
        Assert.Equal(["StageSetInit"], world.Played.Calls);
        Assert.True(world.Played.GameObject.ActiveSelf);
        Assert.False(Scene.omakeSetClasses[1]!.GameObject.ActiveSelf);

        world.Tap(title.Buttons[1]!);
        world.StepUntil(() => world.State == S.START_COUNT_DOWN, 30);
        Assert.False(world.Pro.interAdSkip);
        Assert.False(Scene.TutorialPopClass!.Pop!.ActiveSelf);
        world.RunToPlay();
        // 400 lies between the saved 500 and 300, so the new result must take second place and
        // push 300 down to third.
        world.Played.score = 400;
        world.StepUntil(() => world.State == S.TIME_OVER, 1200);
        // Nothing is ranked while the game plays out its time-up.
        world.Step();
        // Second place still holds 300: the score is saved on the way into RESULT, when the game
        // may have added its last points.
        Assert.Equal(300, world.Pro.GetOmakeRecode(2, 2));
        Assert.False(Scene.ResultPopClass!.Pop!.ActiveSelf);

        world.StepUntil(() => world.State == S.RESULT, 60);
        Assert.Equal([S.START_DELAY, S.START_COUNT_DOWN, S.TIME_TO_LOCK, S.TIME_TO_LOOK_COUNTDOWN, S.TIME_OVER, S.RESULT], world.States);
        Assert.Equal(["StageSetInit", "GameStart", "StartCountDownAnim", "StartTimeUpAnim"], world.Played.Calls);
        Assert.Equal([500, 400, 300], Enumerable.Range(1, 3).Select(r => world.Pro.GetOmakeRecode(2, r)));
        // The saved text has one part for each game number, split by tabs, and within it the ranks
        // follow a leading 0.
        Assert.StartsWith("0,500,400,300,", world.Game.SavedValue("omakeStageDatas")!.Split('\t')[2]);
        var result = Scene.ResultPopClass!;
        Assert.True(result.Pop!.ActiveSelf);
        // The flag carries the rank just reached, here 2.
        Assert.Equal(2, result.rankinFlg);
        Assert.Equal("400pt", result.CurrentScoreText!.Value);
    }

    [Fact]
    public void RetryStartsTheCountdownAtOnceWithoutTheTitleAndKeepsTheInterstitialSkip()
    {
        world.Pro.UpdateOmakeRecode(1, 1234);
        world.EnterAndStart(1);
        world.RunToPlay();
        world.StepUntil(() => world.State == S.RESULT, 1200);
        var retry = Scene.ResultPopClass!.Buttons[(int)OmakeResultPop.BUTTON_INPUT.RETRY]!;
        // The button must be shown and the pop-up at rest before the tap, or the press might come
        // too early.
        world.StepUntil(() => retry.ActiveSelf && !Scene.ResultPopClass.isPopAnimationNow, 400);
        // Kept to tell the scenes apart: a retry loads a new OmakeScene, and the wait below must
        // not be satisfied by the old one.
        var first = Scene;

        world.Tap(retry);
        Assert.True(world.Pro.retryFlg);
        world.StepUntil(() => world.Game.Switcher.currentScene is OmakeScene { StartCalled: true } again && again != first && !world.Game.Fader.isFading, 900);

        // The new scene has used up the flag set by the tap, so a later entry would show the title
        // again.
        Assert.False(world.Pro.retryFlg);
        Assert.Equal(S.START_COUNT_DOWN, world.State);
        Assert.False(Scene.TitlePopClass!.Pop!.ActiveSelf);
        // Leaving the title is what clears the skip on a normal start. A retry passes no title, so
        // the skip stays set.
        Assert.True(world.Pro.interAdSkip);
        world.RunToPlay();
        world.PlayUntil(20f);
        Assert.True(world.Pro.interAdSkip, "the skip set on a retry lasts through the game");
    }

    public void Dispose() => world.Dispose();
}
