using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Stage;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The net under the thin decoration classes: each of these themes played headless on its shipped picture,
/// driven by its stage set for most of a minute. Every decoration is its own class, visibly changes (place, turn,
/// size, colour or frame) and nothing is logged as an error or a warning about it.</summary>
public sealed class ThemeDecorationsPlayTests
{
    private const float StepSeconds = 1f / 20f;

    public static TheoryData<string> Themes =>
        ["MATURI", "MUSEUM", "NIGHT", "PARK", "SEA", "SNOW", "SPORTS", "TRAIN", "UKIYOE", "UNIVERSE", "WINTER", "YUMEKAWA", "ZOO"];

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryDecorationOfTheThemeMovesThroughMostOfAMinuteOfPlay(string tag)
    {
        using var world = new StageWorld(StagePictureLoader.Load);
        var stage = StageOf(tag);
        world.Pro.ChangeStageStat(stage, (int)Pro.STAGE_STAT.RELEASED);
        world.Play(stage);
        var set = world.Scene.selectStageClass!;
        var decorations = set.BgAnims.Concat(set.BgAnimCats).OfType<BgAnimBase>().ToList();
        Assert.NotEmpty(decorations);
        Assert.All(decorations, d => Assert.True(StageClassRegistry.IsBuilt(d.GetType().Name), $"{d.GameObject.Name} is a plain {d.GetType().Name}"));

        var first = decorations.Select(Look).ToList();
        var changed = new bool[decorations.Count];
        for (var second = 0f; second < 50f; second += StepSeconds)
        {
            world.Step(StepSeconds);
            for (var i = 0; i < decorations.Count; i++)
            {
                changed[i] |= Look(decorations[i]) != first[i];
            }
        }

        Assert.Equal(S.TIME_TO_LOCK, world.State);
        var still = decorations.Where((_, i) => !changed[i]).Select(d => d.GameObject.Name).ToList();
        Assert.True(still.Count == 0, $"{tag}: {string.Join(", ", still)} never moved");
        var complaints = world.Game.Logs.Lines
            .Where(l => l.Level >= LogLevel.Warning && l.Message.StartsWith("[Bg", StringComparison.Ordinal))
            .Select(l => l.Message).ToList();
        Assert.Empty(complaints);
        Assert.DoesNotContain(world.Game.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    // What a player would see change: anything under the decoration's root object that moves, turns, scales,
    // changes colour or sprite.
    private static string Look(BgAnimBase deco)
    {
        var parts = deco.Transform.GetComponentsInChildren<Kurunoki.Engine.Objects.Transform>(true);
        var look = new System.Text.StringBuilder();
        foreach (var t in parts)
        {
            look.Append(Round(t.Position)).Append(Round(t.EulerAngles)).Append(Round(t.LossyScale));
            if (t.GetComponent<SpriteRenderer>() is { } r)
            {
                look.Append(r.Sprite?.Name).Append(Math.Round(r.Color.A, 2)).Append(Math.Round(r.Color.R, 2));
            }
        }

        foreach (var reference in new[] { "BgAnimMove", "BgAnimsMoveTrans" })
        {
            if (deco.GetComponent<StageRefs>()?.Get(reference) is { } moved)
            {
                look.Append(Round(moved.Position));
            }
        }

        return look.ToString();
    }

    private static string Round(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F1},{v.Y:F1},{v.Z:F1})");

    private static int StageOf(string tag) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Resources", "TEXT", "StageData.txt")).Skip(1)
            .Select(l => l.Split('\t')).Where(c => c.Length > 1 && c[1] == tag)
            .Select(c => int.Parse(c[0], CultureInfo.InvariantCulture)).Single();
}
