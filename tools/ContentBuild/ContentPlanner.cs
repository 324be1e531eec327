namespace Kurunoki.ContentBuild;

/// <summary>Finds the bundles to build under a content folder: atlases/, sounds/ and text/.</summary>
public static class ContentPlanner
{
    /// <summary>The pseudo-bundle of the master texts (Resources/TEXT and Resources/CSV).</summary>
    public const string TextsName = "Resources";

    public static List<BundlePlan> Plan(string contentDirectory)
    {
        var plans = new List<BundlePlan>();
        var atlasRoot = Path.Combine(contentDirectory, "atlases");
        var atlasNames = new SortedSet<string>(KnownBundles.Atlases, StringComparer.Ordinal);
        atlasNames.UnionWith(SubdirectoryNames(atlasRoot));
        foreach (var name in atlasNames)
        {
            if (name == KnownBundles.SelectThumbsGray)
            {
                var thumbs = Path.Combine(atlasRoot, KnownBundles.SelectThumbs);
                plans.Add(new BundlePlan(name, BundleKind.GrayAtlas, thumbs, AtlasInputs(thumbs)));
                continue;
            }

            var directory = Path.Combine(atlasRoot, name);
            plans.Add(new BundlePlan(name, BundleKind.Atlas, directory, AtlasInputs(directory)));
        }

        var soundRoot = Path.Combine(contentDirectory, "sounds");
        var soundNames = new SortedSet<string>(KnownBundles.Sounds, StringComparer.Ordinal);
        soundNames.UnionWith(SubdirectoryNames(soundRoot));
        foreach (var name in soundNames)
        {
            var directory = Path.Combine(soundRoot, name);
            plans.Add(new BundlePlan(name, BundleKind.Sound, directory, Files(directory, "*.json")));
        }

        var textRoot = Path.Combine(contentDirectory, "text");
        var texts = Files(Path.Combine(textRoot, "TEXT"), "*.tsv").Concat(Files(Path.Combine(textRoot, "CSV"), "*.csv")).ToList();
        plans.Add(new BundlePlan(TextsName, BundleKind.Texts, textRoot, texts));
        return plans;
    }

    private static List<string> AtlasInputs(string directory) =>
        [.. Files(directory, "*.svg").Concat(Files(directory, "*.sprite.json")).Concat(Files(directory, Atlases.BundleSettings.FileName)).Concat(Files(directory, Atlases.PrefabList.FileName)).Order(StringComparer.Ordinal)];

    private static IEnumerable<string> SubdirectoryNames(string root) =>
        Directory.Exists(root) ? Directory.GetDirectories(root).Select(Path.GetFileName).OfType<string>() : [];

    private static List<string> Files(string directory, string pattern) =>
        Directory.Exists(directory)
            ? [.. Directory.GetFiles(directory, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
}
