/*
 * Checks the board shown before a stage: when it falls, sounds, opens its sides and ends, and that
 * play waits for it. xUnit makes a new instance for each test, so each one boots its own
 * StageWorld and disposes it afterwards. Tests that time the animation enter through EnterToStart,
 * which stops in the first frame of START_DELAY, so seconds and frames count from there.
 */
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StartBoardTests : IDisposable
{
    private readonly StageWorld world = new();

    /// <summary>
    /// Falls back to 1, full volume, when the dictionary holds no entry for the main music.
    /// </summary>
    private float MusicFactor => world.Sound.__normalizeDic.TryGetValue(Pro.BGM_MAIN, out var f) ? f : 1f;

    [Fact]
    public void TheBoardDropsInSoundsAtThreeSecondsOpensTheSidesAndEndsAfterEight()
    {
        world.EnterToStart(1);
        var board = world.Scene.BeforeStartAnim!;
        var started = world.Now;
        var above = board.BoardAnim!.Transform.Position;
        var left = board.SlideLeft!.Transform.Position.X;
        var right = board.SlideRight!.Transform.Position.X;
        Assert.True(board.isAnim());
        Assert.Equal(0.5f, MusicFactor);

        world.StepSeconds(0.9);
        Assert.Equal(above.Y, board.BoardAnim.Transform.Position.Y, 1);
        world.StepUntil(() => world.Heard(BeforeStartAnim.StageStartSe));
        Assert.Equal(3.0, world.Now - started, 1);
        Assert.Equal(above.Y - BeforeStartAnim.FALL_LENGTH, board.BoardAnim.Transform.Position.Y, 1);

        // About 6.9 s after the start the sides are still shut; they have opened fully by 8 s.
        world.StepSeconds(3.9);
        Assert.Equal(left, board.SlideLeft.Transform.Position.X, 1);
        Assert.Equal(S.START_DELAY, world.State);
        world.StepUntil(() => !board.isAnim());
        Assert.Equal(8.0, world.Now - started, 1);
        Assert.Equal(left - BeforeStartAnim.SLIDE_LENGTH, board.SlideLeft.Transform.Position.X, 1);
        Assert.Equal(right + BeforeStartAnim.SLIDE_LENGTH, board.SlideRight.Transform.Position.X, 1);
        Assert.False(board.GameObject.ActiveSelf);
        Assert.Equal(1f, MusicFactor);
        // The scene leaves START_DELAY by the frame after the board ends, hence one more step
        // before its state is read.
        world.Step();
        Assert.Equal(S.TIME_TO_LOCK, world.State);
        Assert.Equal(0f, world.Scene.countUpTime, 2);
    }

    [Fact]
    public void TheHeadNodsEverySecondAndTheTailSwingsEveryPointEightSeconds()
    {
        world.EnterToStart(1);
        var board = world.Scene.BeforeStartAnim!;
        var head = board.catHeadImage!;
        var tail = board.CatTail!.Transform;
        var first = head.Sprite;

        // The loops took their first step in the frame the board started: 12 frames make 0.4 s.
        world.Steps(11);
        Assert.Equal(22f, Normalised(tail.LocalEulerAngles.Z), 1);
        world.Steps(12);
        Assert.Equal(-22f, Normalised(tail.LocalEulerAngles.Z), 1);
        Assert.Same(first, head.Sprite);
        // 12 + 12 + 6 frames make 1 s, the first nod; 29 more stay just short of 2 s, and the next
        // 2 pass it.
        world.Steps(6);
        var second = head.Sprite;
        Assert.NotSame(first, second);
        world.Steps(29);
        Assert.Same(second, head.Sprite);
        world.Steps(2);
        Assert.Same(first, head.Sprite);
        Assert.Same(Kurunoki.Game.Framework.Masters.SpriteDataMaster.Instance.getGameAnim(BeforeStartAnim.HeadSprite2), second);
        // Two nulls would also satisfy Assert.Same, so the sprite must be shown to exist.
        Assert.NotNull(second);
    }

    [Fact]
    public void NoLimitPlayHidesTheSearchMessageAndLowersTheCircles()
    {
        world.EnterToStart(1, endless: true);
        var board = world.Scene.BeforeStartAnim!;

        Assert.False(board.MessageSeek!.ActiveSelf);
        var y = board.CatCircles!.LocalPosition.Y;
        // A second AnimInit must not lower the circles again.
        board.AnimInit();
        Assert.Equal(y, board.CatCircles.LocalPosition.Y);
        Assert.Equal(-90f, y, 1);
    }

    [Fact]
    public void AFrozenGameHoldsTheBoardAndTheClockDoesNotStartBeforeItEnds()
    {
        world.Enter(1);
        world.StepSeconds(2.0);
        Kurunoki.Engine.Timing.Time.TimeScale = 0f;
        // Counted in frames because StepSeconds would never return while scaled time stands still;
        // 400 frames outlast the 8 s board.
        world.Steps(400);
        Assert.Equal(S.START_DELAY, world.State);
        Assert.True(world.Scene.BeforeStartAnim!.isAnim());
        Kurunoki.Engine.Timing.Time.TimeScale = 1f;
        world.StepUntil(() => world.State == S.TIME_TO_LOCK);
        Assert.Equal("01:00", world.Clock);
    }

    /// <summary>
    /// Maps an angle to -180 up to 180, so 338 becomes 878 % 360 - 180 = -22.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees + 540f) % 360f) - 180f;

    public void Dispose() => world.Dispose();
}
