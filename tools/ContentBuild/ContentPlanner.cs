/*
 * Turns the folder layout into the BundlePlan list that ContentBuilder builds and InputHasher
 * fingerprints. Stage pictures are collected first, because several atlases also list them as
 * inputs. Atlas and sound names are the known ones joined with the subfolders found, so a known
 * bundle gets a plan even without sources. A plan's inputs must be complete, since a change in an
 * unlisted file causes no rebuild.
 */
namespace Kurunoki.ContentBuild;

/// <summary>Finds the bundles to build under a content folder: atlases/, sounds/ and text/.</summary>
public static class ContentPlanner
{
    /// <summary>The pseudo-bundle of the master texts (Resources/TEXT and Resources/CSV).</summary>
    public const string TextsName = "Resources";

    public static List<BundlePlan> Plan(string contentDirectory)
    {
        var plans = new List<BundlePlan>();
        var stageRoot = Path.Combine(contentDirectory, "stages");
        // Searches only the top level of the folder, unlike the Files helper, which goes into
        // subfolders.
        var pictures = Directory.Exists(stageRoot) ? Directory.GetFiles(stageRoot, "*.svg").Order(StringComparer.Ordinal).ToList() : [];
        var stageData = Path.Combine(contentDirectory, "text", "TEXT", "StageData.tsv");
        var stageCats = Path.Combine(stageRoot, Stages.StageCatTable.FileName);
        foreach (var picture in pictures)
        {
            // One bundle per picture, so editing a drawing rebuilds one stage bundle, while
            // editing the stage data rebuilds them all.
            plans.Add(new BundlePlan(Stages.StagePictureBuilder.BundlePrefix + Stages.StagePictureBuilder.TagOf(picture), BundleKind.Stage, stageRoot, [picture, .. Existing(stageData)], [picture]));
        }

        var atlasRoot = Path.Combine(contentDirectory, "atlases");
        // The set merges known names with folders of the same name and gives a fixed order.
        var atlasNames = new SortedSet<string>(KnownBundles.Atlases, StringComparer.Ordinal);
        atlasNames.UnionWith(SubdirectoryNames(atlasRoot));
        foreach (var name in atlasNames)
        {
            if (name == KnownBundles.SelectThumbsGray)
            {
                var thumbs = Path.Combine(atlasRoot, KnownBundles.SelectThumbs);
                // Planned from the colour thumbnails' folder, so a change there rebuilds both
                // bundles. A folder named after the gray bundle itself is not used.
                plans.Add(new BundlePlan(name, BundleKind.GrayAtlas, thumbs, [.. AtlasInputs(thumbs), .. pictures], pictures));
                continue;
            }

            var directory = Path.Combine(atlasRoot, name);
            if (KnownBundles.TakesStageSprites(name) && pictures.Count > 0)
            {
                // The stage cats' frames go to the picture the stage-cat table names, in the stage list's order.
                List<string> tables = name == KnownBundles.StageCatFrames ? [.. Existing(stageCats), .. Existing(stageData)] : [];
                // Each picture is an input here, so editing any one of them rebuilds this whole
                // atlas.
                plans.Add(new BundlePlan(name, BundleKind.Atlas, directory, [.. AtlasInputs(directory), .. pictures, .. tables], pictures));
                continue;
            }

            plans.Add(new BundlePlan(name, BundleKind.Atlas, directory, AtlasInputs(directory)));
        }

        var soundRoot = Path.Combine(contentDirectory, "sounds");
        var soundNames = new SortedSet<string>(KnownBundles.Sounds, StringComparer.Ordinal);
        soundNames.UnionWith(SubdirectoryNames(soundRoot));
        foreach (var name in soundNames)
        {
            var directory = Path.Combine(soundRoot, name);
            // A known bundle without a folder gets an empty input list, and its plan is still
            // added.
            plans.Add(new BundlePlan(name, BundleKind.Sound, directory, Files(directory, "*.json")));
        }

        var textRoot = Path.Combine(contentDirectory, "text");
        var texts = Files(Path.Combine(textRoot, "TEXT"), "*.tsv").Concat(Files(Path.Combine(textRoot, "CSV"), "*.csv")).ToList();
        plans.Add(new BundlePlan(TextsName, BundleKind.Texts, textRoot, texts));
        return plans;
    }

    /// <summary>
    /// Sorted again after joining, since the searches are only sorted one by one.
    /// </summary>
    private static List<string> AtlasInputs(string directory) =>
        [.. Files(directory, "*.svg").Concat(Files(directory, "*.sprite.json")).Concat(Files(directory, Atlases.BundleSettings.FileName)).Concat(Files(directory, Atlases.PrefabList.FileName)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Yields no path or one, so an optional file can be spread into an input list.
    /// </summary>
    private static IEnumerable<string> Existing(string file) => File.Exists(file) ? [file] : [];

    private static IEnumerable<string> SubdirectoryNames(string root) =>
        Directory.Exists(root) ? Directory.GetDirectories(root).Select(Path.GetFileName).OfType<string>() : [];

    /// <summary>
    /// A missing folder gives an empty list. The sort is needed because Directory.GetFiles
    /// guarantees no order.
    /// </summary>
    private static List<string> Files(string directory, string pattern) =>
        Directory.Exists(directory)
            ? [.. Directory.GetFiles(directory, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
}
