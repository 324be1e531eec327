using System.Reflection;

namespace Kurunoki.Game.Tests.Architecture;

/// <summary>The game's layer order (src/Game/README.md): a file uses its own layer and the ones below it; the few
/// upward calls the managers make are listed here, type to type, and nothing else may reach up.</summary>
public sealed class LayerOrderTests
{
    /// <summary>Every upward use in the game today, from type to type.</summary>
    private static readonly HashSet<(string From, string To)> AllowedUpwardUses =
    [
        // Start-up and the root set up the online services and the ad manager and hand the ads their callbacks.
        ("MainShori", "MyDB"),
        ("MainShori", "MyFirebase"),
        ("MainShori", "MyPushNotifications"),
        ("MainShori", "MyOptIn"),
        ("MainShori", "MyUMP"),
        ("MainShori", "MyTenjin"),
        ("MainShori", "AdManager"),
        ("MainEngine", "ServerAccessManager"),
        ("MainEngine", "AdManager"),
        ("MainEngine", "InterAdType"),
        ("MainEngine", "VideoAdType"),
        // The root's constants choose the provider of each ad role.
        ("MainEngine", "BannerAdProvider"),
        ("MainEngine", "RectanAdProvider"),
        ("MainEngine", "VideoAdProvider"),
        // The scene switcher asks the opt-in gate and plays the interstitials between scenes.
        ("SceneController", "MyOptIn"),
        ("SceneController", "AdManager"),
        ("SceneController", "InterAdType"),
        ("SceneController", "InterstitialResult"),
        ("SceneController", "VideoAdErrorDetail"),
        ("InterAdScene", "BaseInterAdMC"),
        ("InterAdScene", "InterAdType"),
        // Utilities read the root's display height and figures and keep their settings in the save store.
        ("MyUtil", "MainEngine"),
        ("SysUtil", "MainEngine"),
        ("SysUtil", "GameStore"),
        ("VibrationUtil", "GameStore"),
    ];

    private static string GameSourceFolder =>
        typeof(LayerOrderTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameSourceFolder").Value!;

    private static IEnumerable<LayerScan.Source> GameSources()
    {
        var root = Path.GetFullPath(GameSourceFolder);
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => new LayerScan.Source(Path.Combine("src", "Game", Path.GetRelativePath(root, path)), File.ReadAllLines(path)));
    }

    [Fact]
    public void The_game_reaches_up_the_layer_order_only_through_the_listed_type_pairs()
    {
        var result = LayerScan.Scan(GameSources());
        var uses = result.Uses.OrderBy(u => u.Path, StringComparer.Ordinal).ThenBy(u => u.Line).ToList();

        var failures = result.Problems
            .Concat(uses.Where(u => !AllowedUpwardUses.Contains((u.From, u.To))).Select(u => u + ": a back-edge; invert it or, for a manager's call, list the pair"))
            .Concat(AllowedUpwardUses.Where(p => !uses.Any(u => (u.From, u.To) == p)).Select(p => $"{p.From} -> {p.To} is listed but no longer used; remove it"))
            .ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    private static LayerScan.Source Lines(string path, params string[] lines) => new(path, lines);

    private static readonly LayerScan.Source RootFile = Lines("src/Game/Framework/Root/MainEngine.cs",
        "namespace Kurunoki.Game.Framework.Root;",
        "",
        "public sealed class MainEngine",
        "{",
        "    public static float DisplayHeight => 1120f;",
        "}");

    [Theory]
    [InlineData("using Kurunoki.Game.Framework.Root;", "        return MainEngine.DisplayHeight;")]
    [InlineData("", "        return Kurunoki.Game.Framework.Root.MainEngine.DisplayHeight;")]
    public void A_planted_back_edge_is_found_with_its_file_and_line(string usingLine, string use)
    {
        var helper = Lines("src/Game/Util/Helper.cs",
            usingLine,
            "namespace Kurunoki.Game.Util;",
            "",
            "public static class Helper",
            "{",
            "    // MainEngine named in a comment or a \"MainEngine\" text is no use.",
            "    public static float Height()",
            "    {",
            use,
            "    }",
            "}");

        var result = LayerScan.Scan([RootFile, helper]);

        Assert.Empty(result.Problems);
        var found = Assert.Single(result.Uses);
        Assert.Equal("src/Game/Util/Helper.cs:9: Helper (Util) uses MainEngine (Framework)", found.ToString());
    }

    [Fact]
    public void An_upward_using_with_nothing_of_it_used_is_a_problem_too()
    {
        var helper = Lines("src/Game/Util/Helper.cs",
            "using Kurunoki.Game.Framework.Root;",
            "namespace Kurunoki.Game.Util;",
            "",
            "public static class Helper",
            "{",
            "}");

        var result = LayerScan.Scan([RootFile, helper]);

        Assert.Empty(result.Uses);
        Assert.Equal("src/Game/Util/Helper.cs:1: using Kurunoki.Game.Framework.Root reaches up to a higher layer and nothing of it is used; remove it", Assert.Single(result.Problems));
    }
}
