/*
 * Checks how a stage ends once its sixth cat is found. The find puts the scene in CLEAR_DELAY and
 * writes the save, and RESULT follows about 4.5 s later, when the collect effects are gone. Each
 * test starts a stage through StageWorld, taps cats by number and steps frames until a state is
 * reached. Enter leaves the start board running, while Play goes on until the clock runs.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StageClearTests : IDisposable
{
    private readonly StageWorld world = new();

    [Fact]
    public void FindingEveryCatClearsTheStageAndOpensTheClearResultOnlyOnceEveryEffectIsGone()
    {
        world.Enter(1);
        Assert.Equal(S.START_DELAY, world.State);
        world.StepUntil(() => world.State == S.TIME_TO_LOCK);
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(1));
        for (var n = 1; n <= 5; n++)
        {
            world.TapCat(n);
        }
        // Five of six finds must change neither the state nor the save, so the sixth alone
        // triggers the clear.
        Assert.Equal(S.TIME_TO_LOCK, world.State);
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(1));

        world.TapCat(6);
        var lastFind = world.Now;
        Assert.Equal(S.CLEAR_DELAY, world.State);
        Assert.Equal((int)Pro.STAGE_STAT.WAITING_CLEAR, world.Pro.GetStageClearStat(1));
        // Clearing stage 1 also moves stage 5 on to waiting for its release. Both marks are
        // written at the find, so they stand before the result opens.
        Assert.Equal((int)Pro.STAGE_STAT.WAITING_RELEASE, world.Pro.GetStageClearStat(5));

        var scene = world.Scene;
        world.StepUntil(() => world.State == S.RESULT);
        var opened = world.Now;
        Assert.Equal([S.START_DELAY, S.TIME_TO_LOCK, S.CLEAR_DELAY, S.RESULT], world.States);
        // The small slack absorbs rounding in the summed frame times. The upper bound below leaves
        // 0.2 s for the frames it takes to notice that the effects are gone.
        Assert.True(opened - lastFind >= 4.5 - 1e-6, $"the clear pop-up opened {opened - lastFind:F3} s after the last find");
        Assert.True(opened - lastFind < 4.5 + 0.2, $"the clear pop-up opened late: {opened - lastFind:F3} s");
        Assert.Equal(S.CLEAR_DELAY, (S)scene.oldSceneStat);
        Assert.All(Enumerable.Range(1, 6), n => Assert.False(scene.catGetAnims[n].IsAlive()));
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(1, scene.catCollects[n]));
    }

    [Fact]
    public void ACatTappedDuringTheStartBoardIsNotFoundButANewTapAfterItIs()
    {
        world.Enter(1);
        world.StepSeconds(4.0);
        world.TapCat(3);
        world.StepUntil(() => world.State == S.TIME_TO_LOCK);
        // One more frame after the board ends would let a tap still latched from the board take
        // effect, so the checks below prove it was dropped and not delayed.
        world.Step();

        Assert.True(world.Scene.selectStageClass!.GetCatActiveSelf(3));
        Assert.False(world.Heard(GameScene.CatDiscoverSe));

        world.TapCat(3);

        Assert.False(world.Scene.selectStageClass.GetCatActiveSelf(3));
        Assert.True(world.Heard(GameScene.CatDiscoverSe));
    }

    [Fact]
    public void TheLastCatFoundInTheFrameTheClockReachesZeroClearsAndNoTimeOverFollows()
    {
        world.Play(1);
        for (var n = 1; n <= 5; n++)
        {
            world.TapCat(n);
        }
        var at = world.PixelOf(TestPicture.CatPlaces[6]);
        world.Game.Host.PointerDown(0, at);
        world.Step();
        // The click router runs before the scene in a frame: the release is latched and, in the same frame, the
        // scene's update judges it and also runs the clock past 60 s.
        world.Scene.countUpTime = 59.99f;
        world.Game.Host.PointerUp(0);
        world.Step();

        // 59.99 s plus one frame passes 60 s, so the clear and the time-over fall due in the same
        // frame and the find has to win.
        Assert.True(world.Scene.countUpTime >= 60f);
        Assert.Equal(S.CLEAR_DELAY, world.State);
        world.StepUntil(() => world.State == S.RESULT);
        Assert.DoesNotContain(S.TIME_OVER, world.States);
        Assert.DoesNotContain(S.TIME_TO_LOOK_COUNTDOWN, world.States);
        Assert.Equal((int)Pro.STAGE_STAT.WAITING_CLEAR, world.Pro.GetStageClearStat(1));
    }

    [Fact]
    public void AFrozenGameHoldsTheCollectAnimationsAndTheClearRoutine()
    {
        world.Play(1);
        for (var n = 1; n <= 6; n++)
        {
            world.TapCat(n);
        }
        var lastFind = world.Now;
        Kurunoki.Engine.Timing.Time.TimeScale = 0f;
        // Frames are counted here because world.Now stands still at time scale 0. The 4.5 s are
        // scaled time, so the wait goes on after the thaw without having lost or gained any.
        world.Steps(300);

        Assert.Equal(S.CLEAR_DELAY, world.State);
        Assert.Equal(lastFind, world.Now, 6);

        Kurunoki.Engine.Timing.Time.TimeScale = 1f;
        world.StepUntil(() => world.State == S.RESULT);
        Assert.True(world.Now - lastFind >= 4.5 - 1e-6);
    }

    [Fact]
    public void AFoundEffectThatCannotBurnOutIsRemovedAllTheSameSoTheClearComes()
    {
        world.Play(1);
        for (var n = 1; n <= 5; n++)
        {
            world.TapCat(n);
        }
        world.TapCat(6);
        // Parked where its particles never age: only the scene's own bound can remove it.
        world.StepSeconds(1.4);
        // The reference is kept because the C# object outlives its removal from the scene, and
        // IsAlive can then tell that it was destroyed.
        var stuck = world.Scene.catGetAnims[6]!;
        stuck.SetActive(false);

        world.StepUntil(() => world.State == S.RESULT, 600);

        Assert.False(stuck.IsAlive());
    }

    public void Dispose() => world.Dispose();
}
