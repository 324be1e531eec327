/*
 * Checks the one-minute clock of a stage and the states it drives. countUpTime counts up from 0,
 * the display shows what is left of 60 s, and the state goes from TIME_TO_LOCK to the countdown at
 * 3 s left, to TIME_OVER at none and to RESULT 5 s later. Tests reach a moment with PlayUntil,
 * then let the clock run on, tap the background for a 3 s penalty or freeze the time scale.
 */
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StageClockTests : IDisposable
{
    private readonly StageWorld world = new();

    private GameScene Scene => world.Scene;

    /// <summary>
    /// The index is the digit itself, so 3 is the first shown in a normal countdown and 0 can
    /// appear when a miss uses up the time.
    /// </summary>
    private bool DigitShown(int d) => Scene.coundDownObjects[d]!.ActiveSelf;

    /// <summary>Runs the clock (from the end of the board) until the play time reaches the given seconds.</summary>
    private void PlayUntil(float seconds) => world.StepUntil(() => Scene.countUpTime >= seconds - 1e-4f, 4000);

    [Fact]
    public void TheClockCountsDownAMinuteThenTheCountdownAndTheTimeOverEndInTheBadResult()
    {
        world.Play(1);
        world.TapItem(2);
        Assert.Equal("01:00", world.Clock);

        // The display is 60 less the whole seconds played: 0.95 s still gives 60 - 0 = 01:00, and
        // 1.0 s gives 60 - 1 = 00:59.
        PlayUntil(0.95f);
        Assert.Equal("01:00", world.Clock);
        PlayUntil(1.0f);
        Assert.Equal("00:59", world.Clock);
        PlayUntil(50.0f);
        Assert.Equal("00:10", world.Clock);
        Assert.Equal(GameScene.BGM_PITCH_LAST_SECONDS, world.Sound.GetBgmPitch());
        Assert.Equal(S.TIME_TO_LOCK, world.State);
        Assert.False(Scene.CountDownStageWindow!.ActiveSelf);

        PlayUntil(57.0f);
        Assert.Equal("00:03", world.Clock);
        Assert.Equal(S.TIME_TO_LOOK_COUNTDOWN, world.State);
        Assert.True(DigitShown(3));
        Assert.True(Scene.CountDownStageWindow.ActiveSelf);
        // Counted once digit 3 is up, so the sounds of digits 2 and 1 are the two more expected at
        // 59 s.
        var countdownSounds = world.Effects.Count(e => e.Name == GameScene.CountDownSe);
        PlayUntil(58.0f);
        Assert.True(DigitShown(2) && !DigitShown(3));
        PlayUntil(59.0f);
        Assert.True(DigitShown(1) && !DigitShown(2));
        Assert.Equal(countdownSounds + 2, world.Effects.Count(e => e.Name == GameScene.CountDownSe));
        Assert.False(Scene.NormalStageWindow!.ActiveSelf);

        PlayUntil(60.0f);
        Assert.Equal("00:00", world.Clock);
        Assert.Equal(S.TIME_OVER, world.State);
        Assert.All(Enumerable.Range(0, 4), d => Assert.False(DigitShown(d)));
        var timeUp = world.Now;

        world.StepUntil(() => world.State == S.RESULT);
        // Both values are rounded to one decimal, which allows for the frames around the five
        // seconds.
        Assert.Equal(5.0, world.Now - timeUp, 1);
        Assert.Equal(S.TIME_OVER, (S)Scene.oldSceneStat);
        Assert.Equal([S.START_DELAY, S.TIME_TO_LOCK, S.TIME_TO_LOOK_COUNTDOWN, S.TIME_OVER, S.RESULT], world.States);
        // The item found stays recorded; a time-over clears nothing.
        Assert.Equal(1, world.Pro.GetStageItemStat(1, 2));
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(1));
        Assert.Equal("00:00", world.Clock);
    }

    /// <summary>
    /// Each case adds the 3 s penalty to the time played: 30.2 + 3 = 33.2 leaves 60 - 33 = 27, and
    /// 55.5 + 3 = 58.5 leaves 60 - 58 = 2, already inside the countdown.
    /// </summary>
    [Theory]
    [InlineData(30.2f, "00:27", false)]
    [InlineData(55.5f, "00:02", true)]
    public void AMissCostsThreeSecondsAtOnce(float before, string after, bool countdown)
    {
        world.Play(1);
        PlayUntil(before);

        world.TapBackground();

        Assert.Equal(after, world.Clock);
        Assert.Equal(countdown ? S.TIME_TO_LOOK_COUNTDOWN : S.TIME_TO_LOCK, world.State);
        if (countdown)
        {
            // Straight from 00:05 to 00:02: the countdown begins with digit 2 and digit 3 is never shown.
            Assert.True(DigitShown(2));
            Assert.Equal(0, Scene.coundDownInits[3]);
        }
    }

    [Fact]
    public void AMissFromFourSecondsLeftToNoneShowsDigitZeroThenTheTimeIsOverNextFrame()
    {
        world.Play(1);
        // Late enough in the fourth second that the 3 s of the miss, judged two frames on, reach the end.
        PlayUntil(56.95f);
        Assert.Equal("00:04", world.Clock);
        var at = world.PixelOf(TestPicture.BackgroundPlace);
        world.Game.Host.PointerDown(0, at);
        world.Step();
        // The click router runs before the scene in a frame, so the release is judged in the frame it comes in.
        world.Game.Host.PointerUp(0);
        world.Step();
        Assert.Equal(0, Scene.stageHitAreaFlg);
        Assert.Equal("00:00", world.Clock);
        // The penalty has used up the time, but the state turns to TIME_OVER one frame later, so
        // digit 0 is seen for this frame.
        Assert.Equal(S.TIME_TO_LOOK_COUNTDOWN, world.State);
        Assert.True(DigitShown(0));
        // The sound may have been played already or still wait in the request queue, and either
        // will do. The slice needs at least three recorded effects.
        Assert.True(world.Effects[^3..].Any(e => e.Name == GameScene.CountDownSe) || world.Sound.seRequestQueue.Contains(GameScene.CountDownSe));

        world.Step();
        Assert.Equal(S.TIME_OVER, world.State);
        Assert.False(DigitShown(0));
    }

    [Theory]
    [InlineData(1, 1.8f)]
    [InlineData(28, 0.5f)]
    public void TheMusicIsPitchedUpOnceInTheLastTenSecondsButNotOnTheHorrorStage(int stage, float pitch)
    {
        world.Play(stage);
        // A miss that jumps from 00:11 past 00:10 still pitches.
        PlayUntil(49.0f);
        Assert.Equal("00:11", world.Clock);
        Assert.NotEqual(1.8f, world.Sound.GetBgmPitch());
        // 49 + 3 = 52 s played leaves 8 s, so the clock never shows 00:10 and the pitch change
        // must not depend on hitting that value exactly.
        world.TapBackground();
        Assert.Equal("00:08", world.Clock);

        Assert.Equal(pitch, world.Sound.GetBgmPitch());
        // The flag is set on both stages, also on stage 28 where the pitch is 0.5 and not 1.8.
        Assert.Equal(1, Scene.bgmPitchChangeFlg);
    }

    [Fact]
    public void AFrozenGameStopsTheClock()
    {
        world.Play(1);
        PlayUntil(20.5f);
        Kurunoki.Engine.Timing.Time.TimeScale = 0f;
        var frozen = Scene.countUpTime;
        world.Steps(120);

        Assert.Equal(frozen, Scene.countUpTime);
        Assert.Equal("00:40", world.Clock);
        // The scale must be 1 again before stepping by seconds. 20.5 s played shows 60 - 20 = 40,
        // and one second more shows 39.
        Kurunoki.Engine.Timing.Time.TimeScale = 1f;
        world.StepSeconds(1.0);
        Assert.Equal("00:39", world.Clock);
    }

    public void Dispose() => world.Dispose();
}
