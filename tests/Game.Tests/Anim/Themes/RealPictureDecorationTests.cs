using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Stage;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The decorations of the themes from ALICE to FOREST on their real pictures, played for a minute without
/// the clock: each one is its own class, none logs a complaint, and each visibly changes.</summary>
public sealed class RealPictureDecorationTests
{
    /// <summary>Decorations that another group of classes brings (here the ferris wheel), by object name.</summary>
    private static readonly string[] BuiltElsewhere = ["ferris"];

    [Theory]
    [InlineData(1)] // CAFE
    [InlineData(4)] // ALLEY
    [InlineData(5)] // BATH
    [InlineData(6)] // FOREST
    [InlineData(8)] // AMUSEMENT
    [InlineData(15)] // DESERT
    [InlineData(16)] // CIRCUS
    [InlineData(18)] // BUILDING
    [InlineData(19)] // ALICE
    [InlineData(20)] // AUTUMN
    [InlineData(21)] // FACTORY
    [InlineData(23)] // ETO
    public void EveryDecorationRunsAMinuteOnItsPictureAndVisiblyMoves(int stage)
    {
        using var world = new StageWorld(StagePictureLoader.Load);
        world.Pro.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
        world.Play(stage, endless: true);
        var set = world.Scene.selectStageClass!;
        var decos = set.BgAnims.Concat(set.BgAnimCats).OfType<BgAnimBase>().Where(d => !BuiltElsewhere.Contains(d.GameObject.Name)).ToList();
        Assert.NotEmpty(decos);
        Assert.All(decos, d => Assert.NotEqual(typeof(BgAnimBase), d.GetType()));

        var first = decos.ToDictionary(d => d, Look);
        var changed = new HashSet<BgAnimBase>();
        var emptied = new HashSet<string>();
        // Looked at every 0.7 s, off the beat of the half-second hops, for a minute.
        for (var look = 0; look < 86; look++)
        {
            world.StepSeconds(0.7);
            changed.UnionWith(decos.Where(d => Look(d) != first[d]));

            // A frame the atlas lacks would leave the renderer with no sprite.
            emptied.UnionWith(decos.Where(d => d.spriteRenderer is { Sprite: null }).Select(d => d.GetType().Name));
        }

        // The rest of the game warns of its missing servers here; only the picture's and the decorations' own count.
        var complaints = world.Game.Logs.Lines.Where(l => l.Level >= LogLevel.Warning && IsAboutThePicture(l.Message)).Select(l => l.Message).ToList();
        Assert.True(complaints.Count == 0, $"stage {stage}: {string.Join("\n", complaints)}");
        Assert.True(emptied.Count == 0, $"stage {stage}: lost their sprite: {string.Join(", ", emptied)}");
        var still = decos.Except(changed).Select(d => d.GetType().Name).ToList();
        Assert.True(still.Count == 0, $"stage {stage}: never changed: {string.Join(", ", still)}");
    }

    private static bool IsAboutThePicture(string message) =>
        message.StartsWith("[Bg", StringComparison.Ordinal) || message.StartsWith("[Stage", StringComparison.Ordinal)
        || message.Contains("Exception", StringComparison.Ordinal);

    /// <summary>What a player sees of a decoration and its parts, as text so that looks compare by value.</summary>
    private static string Look(BgAnimBase deco)
    {
        var parts = new[] { deco.Transform }.Concat(Children(deco.Transform)).Concat(References(deco));
        return string.Join("|", parts.Select(t =>
        {
            var renderer = t.GetComponent<SpriteRenderer>();
            return $"{t.GameObject.ActiveSelf} {Round(t.LocalPosition)} {t.LocalEulerAngles.Z:F2} {Round(t.LocalScale)} {renderer?.Sprite?.Name} {renderer?.Color.A:F2}";
        }));
    }

    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            yield return parent.GetChild(i);
        }
    }

    private static IEnumerable<Transform> References(BgAnimBase deco)
    {
        var refs = deco.GetComponent<StageRefs>();
        return new[] { refs?.Get("RotateRaceTrans"), refs?.Get("MoveTrans") }.OfType<Transform>();
    }

    private static string Round(Vector3 v) => $"{v.X:F2},{v.Y:F2}";
}
