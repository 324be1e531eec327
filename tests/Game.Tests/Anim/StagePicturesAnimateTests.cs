using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Stage;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>The real pictures that hold the ferris wheel, the Halloween to horror decorations and the stage cats
/// that move by script, played for a minute of game time: every one of those classes is built and none logs a
/// warning or an error.</summary>
public sealed class StagePicturesAnimateTests
{
    // AMUSEMENT, HANAMI, HALLOWEEN, HORROR and HEAVEN (with hell), and the stages of the shaking and walking cats.
    [Theory]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(17)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(21)]
    public void ThePictureAnimatesForAMinuteWithoutAComplaint(int stage)
    {
        using var world = new StageWorld(StagePictureLoader.Load);
        world.Pro.ChangeStageStat(stage, (int)Kurunoki.Game.Framework.Progress.Pro.STAGE_STAT.RELEASED);
        world.Enter(stage);
        var notBuilt = world.Game.Logs.Lines.Select(l => l.Message).Where(m => m.Contains("is not built yet", StringComparison.Ordinal))
            .Select(m => m[(m.IndexOf(':', StringComparison.Ordinal) + 2)..m.IndexOf(' ', m.IndexOf(':', StringComparison.Ordinal) + 2)]).ToList();
        Assert.DoesNotContain(notBuilt, IsOurs);
        var before = world.Game.Logs.Lines.Count;

        for (var i = 0; i < 600; i++)
        {
            world.Step(0.1f);
        }

        var complaints = world.Game.Logs.Lines.Skip(before).Where(l => l.Level >= LogLevel.Warning && !IsOffline(l.Message)).Select(l => l.Message).ToList();
        Assert.True(complaints.Count == 0, string.Join("\n", complaints));
        Assert.True(world.Scene.selectStageClass!.AnimCats.OfType<CatAnimBase>().All(c => c.GetType() != typeof(CatAnimBase)));
    }

    // The headless world has no app server: its requests fail and say so; that is not the pictures' concern.
    private static bool IsOffline(string message) =>
        message.StartsWith("[HttpRequest]", StringComparison.Ordinal) || message.StartsWith("[API]", StringComparison.Ordinal);

    private static bool IsOurs(string name) =>
        name.StartsWith("BgHalloween", StringComparison.Ordinal) || name.StartsWith("BgHanami", StringComparison.Ordinal)
        || name.StartsWith("BgHeaven", StringComparison.Ordinal) || name.StartsWith("BgHell", StringComparison.Ordinal)
        || name.StartsWith("BgHorror", StringComparison.Ordinal) || name == "BgAmusementFerrisWheelAnim"
        || name.StartsWith("CatAnim", StringComparison.Ordinal);
}
