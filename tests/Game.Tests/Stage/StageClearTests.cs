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
        var states = new List<S> { world.State };
        world.StepUntil(() =>
        {
            if (states[^1] != world.State)
            {
                states.Add(world.State);
            }
            return world.State == S.TIME_TO_LOCK;
        });
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(1));
        for (var n = 1; n <= 5; n++)
        {
            world.TapCat(n);
        }
        Assert.Equal(S.TIME_TO_LOCK, world.State);
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(1));

        world.TapCat(6);
        var lastFind = world.Now;
        Assert.Equal(S.CLEAR_DELAY, world.State);
        Assert.Equal((int)Pro.STAGE_STAT.WAITING_CLEAR, world.Pro.GetStageClearStat(1));
        Assert.Equal((int)Pro.STAGE_STAT.WAITING_RELEASE, world.Pro.GetStageClearStat(5));

        var scene = world.Scene;
        world.StepUntil(() =>
        {
            if (world.State == S.RESULT)
            {
                return true;
            }
            return false;
        });
        var opened = world.Now;
        Assert.True(opened - lastFind >= 4.5 - 1e-6, $"the clear pop-up opened {opened - lastFind:F3} s after the last find");
        Assert.True(opened - lastFind < 4.5 + 0.2, $"the clear pop-up opened late: {opened - lastFind:F3} s");
        Assert.Equal(S.CLEAR_DELAY, (S)scene.oldSceneStat);
        Assert.All(Enumerable.Range(1, 6), n => Assert.False(scene.catGetAnims[n].IsAlive()));
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(1, scene.catCollects[n]));
    }

    public void Dispose() => world.Dispose();
}
