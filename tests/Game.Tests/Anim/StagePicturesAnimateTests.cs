using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Stage;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>Each of the thirty shipped pictures played for most of a minute at the game's frame rate, with every
/// decoration and stage cat running: nothing logs a warning or an error, every stage cat is its own class, and once
/// every cycle has run through once, a frame that builds no tween (nor follows one that did, since a new sequence
/// takes its first step a frame later) allocates nothing.</summary>
public sealed class StagePicturesAnimateTests
{
    private const float Frame = 1f / 30f;

    /// <summary>Long enough for the longest decoration cycle to have run once, so the pools hold what play needs.</summary>
    private const int WarmFrames = 25 * 30;

    /// <summary>Short of the clock's end, so the time-up's own work stays out of the measure.</summary>
    private const int MeasuredFrames = 30 * 30;

    public static TheoryData<int> Stages => [.. Enumerable.Range(1, Pro.STAGE_DISCOVER_MAX)];

    [Theory]
    [MemberData(nameof(Stages))]
    public void ThePictureAnimatesWithoutAComplaintAndItsSteadyFramesAllocateNothing(int stage)
    {
        using var world = new StageWorld(StagePictureLoader.Load);
        world.Pro.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
        world.Play(stage);
        var before = world.Game.Logs.Lines.Count;
        for (var i = 0; i < WarmFrames; i++)
        {
            world.Step(Frame);
        }

        var tweens = TweenManager.Current;
        var garbage = new List<string>();
        var previousMade = tweens.MadeCount;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var made = tweens.MadeCount;
            var lines = world.Game.Logs.Lines.Count;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Frame);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // A frame that writes a log line (the debug build's diagnostics, the headless world's failing requests)
            // pays for the line; that is not the pictures' work.
            var steady = made == previousMade && tweens.MadeCount == made && world.Game.Logs.Lines.Count == lines;
            previousMade = made;
            if (steady && allocated > 0)
            {
                garbage.Add($"{world.Now:F2} s: {allocated} B");
            }
        }

        Assert.Equal(Kurunoki.Game.Stage.GameScene.SCENE_STAT.TIME_TO_LOCK, world.State);
        var complaints = world.Game.Logs.Lines.Skip(before).Where(l => l.Level >= LogLevel.Warning && !IsOffline(l.Message)).Select(l => l.Message).ToList();
        Assert.True(complaints.Count == 0, string.Join("\n", complaints));
        Assert.DoesNotContain(world.Game.Logs.Lines, l => l.Message.Contains("is not built yet", StringComparison.Ordinal));
        Assert.True(world.Scene.selectStageClass!.AnimCats.OfType<CatAnimBase>().All(c => c.GetType() != typeof(CatAnimBase)));
        Assert.True(garbage.Count == 0, $"stage {stage} allocated in steady frames: {string.Join(", ", garbage)}");
    }

    // The headless world has no app server: its requests fail and say so; that is not the pictures' concern.
    private static bool IsOffline(string message) =>
        message.StartsWith("[HttpRequest]", StringComparison.Ordinal) || message.StartsWith("[API]", StringComparison.Ordinal);
}
