using System.Diagnostics;
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Stage.Sets;
using Xunit.Abstractions;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

/// <summary>Every shipped picture played as a player plays it: the start board run out, every target cat tapped
/// through the screen where the cat is the first thing under the stage's hit area, and the stage cleared.</summary>
public sealed class EveryStagePlaysTests(ITestOutputHelper output)
{
    /// <summary>The board and the clear's wait are timed on the game's clock, not per frame; coarse steps reach
    /// their ends in fewer frames.</summary>
    private const float CoarseStep = 0.1f;

    private readonly List<RaycastHit> hits = [];

    public static TheoryData<int> SaveNumbers =>
        [.. File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Resources", "TEXT", "StageData.txt")).Skip(1)
            .Where(l => l.Length > 0).Select(l => int.Parse(l.Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture))];

    [Theory]
    [MemberData(nameof(SaveNumbers))]
    public void EveryCatOfTheStageCanBeTappedAndFindingThemAllClearsIt(int stage)
    {
        var watch = Stopwatch.StartNew();
        using var world = new StageWorld(StagePictureLoader.Load);
        // A fresh save opens the first page only; the later stages are played as once released.
        world.Pro.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(stage));

        world.Enter(stage);
        Assert.False(world.Scene.IsPictureMissing, "stage " + stage + " has no picture");
        Assert.Equal(S.START_DELAY, world.State);
        StepUntil(world, () => world.State == S.TIME_TO_LOCK, CoarseStep, 200);

        var set = world.Scene.selectStageClass!;
        var cats = Enumerable.Range(1, set.Cats.Length - 1).Where(n => set.Cats[n] is not null).ToList();
        Assert.Equal(6, cats.Count);
        var unreachable = cats.Where(n => PointOn(world, set.Cats[n]!) is null).Select(n => set.Cats[n]!.Name).ToList();
        Assert.True(unreachable.Count == 0, $"stage {stage}: no point reaches {string.Join(", ", unreachable)} through the hit area");

        foreach (var n in cats)
        {
            var cat = set.Cats[n]!;
            Tap(world, PointOn(world, cat)!.Value);
            Assert.False(cat.ActiveSelf, $"stage {stage}: tapping {cat.Name} did not find it");
            if (n != cats[^1])
            {
                Assert.Equal(S.TIME_TO_LOCK, world.State);
            }
        }

        Assert.Equal(S.CLEAR_DELAY, world.State);
        Assert.Equal((int)Pro.STAGE_STAT.WAITING_CLEAR, world.Pro.GetStageClearStat(stage));
        StepUntil(world, () => world.State == S.RESULT, CoarseStep, 200);
        Assert.Equal([S.START_DELAY, S.TIME_TO_LOCK, S.CLEAR_DELAY, S.RESULT], world.States);
        output.WriteLine($"stage {stage}: {watch.Elapsed.TotalMilliseconds:F0} ms");
    }

    private static void StepUntil(StageWorld world, Func<bool> condition, float delta, int maxFrames)
    {
        for (var i = 0; !condition(); i++)
        {
            Assert.True(i < maxFrames, $"the condition did not hold within {maxFrames} steps; the scene is in {world.State}");
            world.Step(delta);
        }
    }

    /// <summary>A press and release one frame apart, as a quick tap; the scene judges it on the frame after.</summary>
    private static void Tap(StageWorld world, Vector2 at)
    {
        world.Game.Host.PointerDown(0, at);
        world.Step();
        world.Game.Host.PointerUp(0);
        world.Step();
        world.Step();
    }

    /// <summary>A screen point where the cat is the first thing under the hit area: near its pivot first, then
    /// anywhere over its collider's bounds.</summary>
    private Vector2? PointOn(StageWorld world, GameObject cat)
    {
        var camera = Camera.Main!;
        var pivot = camera.WorldToScreenPoint(new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y));
        for (var r = 0; r <= 40; r += 4)
        {
            for (var a = 0; a < 360; a += 30)
            {
                var at = pivot + (r * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)));
                if (FirstUnderHitArea(world, at) == cat)
                {
                    return at;
                }
            }
        }
        foreach (var collider in cat.GetComponentsInChildren<Collider2D>())
        {
            var bounds = collider.Bounds;
            var min = camera.WorldToScreenPoint(bounds.Min);
            var max = camera.WorldToScreenPoint(bounds.Max);
            for (var y = MathF.Min(min.Y, max.Y); y <= MathF.Max(min.Y, max.Y); y += 2f)
            {
                for (var x = MathF.Min(min.X, max.X); x <= MathF.Max(min.X, max.X); x += 2f)
                {
                    if (FirstUnderHitArea(world, new Vector2(x, y)) == cat)
                    {
                        return new Vector2(x, y);
                    }
                }
            }
        }
        return null;
    }

    private GameObject? FirstUnderHitArea(StageWorld world, Vector2 screen)
    {
        Raycaster.RaycastAll(screen, hits);
        var index = hits.FindIndex(h => h.GameObject == world.Scene.StageHitArea);
        return index >= 0 && index + 1 < hits.Count ? hits[index + 1].GameObject : null;
    }
}
