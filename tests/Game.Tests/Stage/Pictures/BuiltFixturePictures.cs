extern alias contentbuild;

using System.Reflection;
using System.Text;
using Kurunoki.Engine.Assets.BundleFormat;
using ContentBuilder = contentbuild::Kurunoki.ContentBuild.ContentBuilder;

namespace Kurunoki.Game.Tests.Stage.Pictures;

/// <summary>
/// The fixture picture built once per test run into a folder of its own (never the game's content): CAFE as drawn,
/// PARK with faults only the table check sees, ZOO and ALLEY as bundles whose placement tables are malformed.
/// </summary>
internal static class BuiltFixturePictures
{
    private static readonly Lazy<string> Built = new(Build);

    public static string RepositoryRoot { get; } = Path.GetFullPath(Path.Combine(
        typeof(BuiltFixturePictures).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameSourceFolder").Value!, "..", ".."));

    public static string FixturePicture => File.ReadAllText(Path.Combine(RepositoryRoot, "tests", "Fixtures", "StagePicture", "picture.svg"));

    /// <summary>The built StreamingAssets folder.</summary>
    public static string StreamingAssets => Path.Combine(Built.Value, "out", "StreamingAssets");

    /// <summary>The built master texts (Resources/TEXT).</summary>
    public static string Texts => Path.Combine(Built.Value, "out", "Resources", "TEXT");

    private static string Build()
    {
        var root = Path.Combine(Path.GetTempPath(), "kurunoki-stage-fixture-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(content, "text", "TEXT"));
        Directory.CreateDirectory(Path.Combine(content, "stages"));
        foreach (var text in new[] { "StageData.tsv", "HintData.tsv" })
        {
            File.Copy(Path.Combine(RepositoryRoot, "content", "text", "TEXT", text), Path.Combine(content, "text", "TEXT", text));
        }

        File.Copy(Path.Combine(RepositoryRoot, "content", "stages", "stagecats.tsv"), Path.Combine(content, "stages", "stagecats.tsv"));
        File.WriteAllText(Path.Combine(content, "stages", "CAFE.svg"), FixturePicture);

        // PARK: builds, but names a class that does not exist, leaves out a stage cat of its row and draws too few
        // frames of another.
        var park = FixturePicture
            .Replace("\"CatAnim1\"", "\"CatAnim4\"", StringComparison.Ordinal)
            .Replace("\"CatAnim13\"", "\"CatAnim16\"", StringComparison.Ordinal)
            .Replace("BgForestMusicalScoreAnim", "BgNoSuchThingAnim", StringComparison.Ordinal);
        park = park.Remove(park.IndexOf("  <g id=\"peeker\"", StringComparison.Ordinal), park.IndexOf("  <g id=\"laneStart\"", StringComparison.Ordinal) - park.IndexOf("  <g id=\"peeker\"", StringComparison.Ordinal));
        park = park.Replace("<g data-frame=\"3\" display=\"none\"><rect x=\"206\"", "<g data-unused=\"3\" display=\"none\"><rect x=\"206\"", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(content, "stages", "PARK.svg"), park);

        var summary = new ContentBuilder(content, Path.Combine(root, "out"), Path.Combine(root, "review")).Run();
        if (!summary.Succeeded)
        {
            throw new InvalidOperationException("the fixture pictures do not build: " + string.Join("\n", summary.Errors.Select(e => e.Message)));
        }

        WritePlacementOnly(Path.Combine(root, "out", "StreamingAssets", "stage_ZOO"), "{\"version\": 1, \"tag\": \"ZOO\", \"parts\": [");
        WritePlacementOnly(Path.Combine(root, "out", "StreamingAssets", "stage_ALLEY"), "{\"version\": 1, \"tag\": \"ALLEY\", \"width\": 640, \"height\": 900, \"pixelsPerUnit\": 3, \"parts\": [{\"id\": \"x\", \"kind\": \"spaceship\"}]}");
        return root;
    }

    private static void WritePlacementOnly(string path, string json)
    {
        var writer = new BundleWriter(Path.GetFileName(path));
        writer.AddText("placement", Encoding.UTF8.GetBytes(json));
        writer.Write(path);
    }
}
