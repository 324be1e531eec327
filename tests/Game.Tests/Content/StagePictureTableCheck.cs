/*
 * Reads a stage's placement table from its bundle and collects the ways it disagrees with the hint
 * rows, the sprite bundles, the class registry and the stage-cat table. Check is the entry point:
 * it answers early with a single problem when the table is absent or malformed, and otherwise runs
 * four independent checks that append to one shared list. The constructor loads the two text
 * tables once, and the sprite names of each bundle are cached, so one instance can check several
 * stages cheaply.
 */
using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Content;

/// <summary>
/// Checks a built stage picture against what the stage scene will ask of it: the target cats with their hints,
/// the items, hit shapes on everything clickable, the penalty area, every sprite, every class name and the
/// stage-cat table. Answers the problems found, each naming the stage and the part.
/// </summary>
internal sealed class StagePictureTableCheck
{
    private readonly string streamingAssets;
    private readonly HashSet<(string Tag, int No)> hints;
    /// <summary>
    /// Holds each stage's cat numbers in ascending order, which CheckStageCats relies on when it
    /// compares them as a sequence.
    /// </summary>
    private readonly Dictionary<string, int[]> stageCats;
    /// <summary>
    /// Filled by SpritesOf on first use and kept for the life of the checker, so a bundle rebuilt
    /// meanwhile is not read again.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> sprites = new(StringComparer.Ordinal);

    public StagePictureTableCheck(string streamingAssets, string hintDataFile, string stageCatsFile)
    {
        this.streamingAssets = streamingAssets;
        // Skips the header, then drops rows whose second column is missing or not a whole number.
        // A row starting with CAFE, tab, 11 becomes the pair (CAFE, 11).
        hints = [.. File.ReadAllLines(hintDataFile).Skip(1).Select(l => l.Split('\t')).Where(f => f.Length >= 2 && int.TryParse(f[1], out _)).Select(f => (f[0], int.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture)))];
        // A row of PARK, tab, 4,16,37 becomes PARK with [4, 16, 37]. Unlike the hint rows, bad
        // rows are not skipped: a missing tab, a non-number or a repeated stage name throws from
        // the constructor.
        stageCats = File.ReadAllLines(stageCatsFile).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t'))
            .ToDictionary(f => f[0], f => f[1].Split(',').Select(n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).Order().ToArray(), StringComparer.Ordinal);
    }

    /// <summary>The themes that have a built picture.</summary>
    public static IReadOnlyList<string> BuiltTags(string streamingAssets) =>
        [.. Directory.GetFiles(streamingAssets, StagePictureLoader.BundlePrefix + "*").Select(Path.GetFileName).OfType<string>()
            .Where(n => !n.Contains(".tmp", StringComparison.Ordinal)).Select(n => n[StagePictureLoader.BundlePrefix.Length..]).Order(StringComparer.Ordinal)];

    public List<string> Check(string tag)
    {
        var problems = new List<string>();
        StagePlacement placement;
        // The archive is needed just to read the table, so it is closed before the checks start
        // opening sprite bundles, among them this same one.
        using (var archive = BundleArchive.Open(Path.Combine(streamingAssets, StagePictureLoader.BundlePrefix + tag)))
        {
            var entry = archive.Manifest.Texts.FirstOrDefault(t => t.Name == StagePictureLoader.PlacementName);
            if (entry is null)
            {
                return [$"{tag}: the bundle has no placement table"];
            }

            try
            {
                // Only a FormatException becomes a reported problem; another kind of failure
                // leaves Check as an exception.
                placement = StagePlacementReader.Read(archive.ReadEntry(entry.Entry));
            }
            catch (FormatException e)
            {
                return [$"{tag}: the placement table is malformed: {e.Message}"];
            }
        }

        // A fault found by one check does not stop the next, so a single run lists the faults of
        // all four.
        CheckTargets(tag, placement, problems);
        CheckSprites(tag, placement, problems);
        CheckClasses(tag, placement, problems);
        CheckStageCats(tag, placement, problems);
        return problems;
    }

    private void CheckTargets(string tag, StagePlacement placement, List<string> problems)
    {
        // Cats and items share one hint numbering, with items offset by 10: cat 2 needs hint NO 2
        // and item 2 needs NO 12.
        foreach (var (kind, count, hintBase) in new[] { (StagePartKinds.Cat, 6, 0), (StagePartKinds.Item, 3, 10) })
        {
            var numbers = placement.Parts.Where(p => p.Kind == kind).Select(p => p.No).Order().ToList();
            // Comparing the sorted numbers with 1..count catches gaps, extras and repeats at once:
            // [1, 2, 2, 4, 5, 6] fails for cats though it has six entries.
            if (!numbers.SequenceEqual(Enumerable.Range(1, count)))
            {
                problems.Add($"{tag}: {count} {kind} parts numbered 1..{count} are needed; found [{string.Join(", ", numbers)}]");
            }

            foreach (var no in Enumerable.Range(1, count).Where(n => !hints.Contains((tag, hintBase + n))))
            {
                problems.Add($"{tag}: HintData has no row NO {hintBase + no} for {kind} {no}");
            }
        }

        var clickable = placement.Parts.Where(p => p.Kind is StagePartKinds.Cat or StagePartKinds.Item or StagePartKinds.Background).ToList();
        // The pattern fails on null, so a stage without a penalty area skips this block.
        if (PenaltyIndex(tag) is int index)
        {
            var area = placement.Parts.FirstOrDefault(p => p.Kind == StagePartKinds.Deco && p.No == index);
            if (area is null)
            {
                problems.Add($"{tag}: the penalty area is BgAnims[{index}], and the picture has no deco number {index}");
            }
            else
            {
                // A deco part is not clickable as such; the one used as penalty area joins the
                // list so that its hit shape is checked too.
                clickable.Add(area);
            }
        }

        // The negated pattern catches a null Hit as well as one with fewer than three entries.
        foreach (var part in clickable.Where(p => p.Hit is not { Count: >= 3 }))
        {
            problems.Add($"{tag}: part \"{part.Id}\" ({part.Kind} {part.No}) is tapped in play but has no hit shape");
        }
    }

    private void CheckSprites(string tag, StagePlacement placement, List<string> problems)
    {
        var own = StagePictureLoader.BundlePrefix + tag;
        var wanted = new List<(string Bundle, string Sprite, string For)>();
        foreach (var part in placement.Parts)
        {
            // A part's own sprites and pieces must be in the stage's bundle, while its animation
            // frames come from atlases shared between stages. The part's id travels along so that
            // a report can say who needs the sprite.
            wanted.AddRange(part.Sprites.Select(s => (own, s, part.Id)));
            wanted.AddRange(part.Pieces.Select(p => (own, p.Sprite, part.Id)));
            var atlas = part.Kind == StagePartKinds.AnimCat ? "resources_catanim_sprite" : "resources_bganim_sprite";
            wanted.AddRange(part.Frames.Select(f => (atlas, f, part.Id)));
            // The registry tells how many frames the animating class will show, by set number for
            // stage cats and by class name for the rest. This finds frames the code uses even if
            // the table does not list them.
            var used = part.Kind == StagePartKinds.AnimCat
                ? StageClassRegistry.StageCatFramesUsed(part.Set)
                : StageClassRegistry.DecorationFramesUsed(part.Class ?? "");
            var prefix = part.Kind == StagePartKinds.AnimCat ? $"CatAnim{part.Set}_" : $"BgAnime_{tag}_{part.Set}_";
            // For set 16 with 3 frames used, this asks for CatAnim16_1 to CatAnim16_3. A count of
            // 0 gives an empty range and so no demands.
            wanted.AddRange(Enumerable.Range(1, used).Select(f => (atlas, prefix + f, part.Id + $" ({part.Class} shows frames 1..{used})")));
        }

        // The icons and thumbnails are wanted whatever the placement holds; 6 and 3 match the cat
        // and item counts in CheckTargets.
        wanted.AddRange(Enumerable.Range(1, 6).Select(n => ("resources_stagecat_sprite", $"Cat_{tag}_{n}", "the cat icons")));
        wanted.AddRange(Enumerable.Range(1, 3).Select(n => ("resources_stageitem_sprite", $"Item_{tag}_{n}", "the item icons")));
        wanted.Add(("resources_select_thumb_sprite", $"Thumb_{tag}", "the select screen"));
        wanted.Add(("resources_select_thumb_gray_sprite", $"Thumb_{tag}_g", "the select screen"));
        // Distinct compares the user as well, so a missing sprite needed by two parts is reported
        // once for each of them.
        foreach (var (bundle, sprite, user) in wanted.Distinct())
        {
            if (!SpritesOf(bundle).Contains(sprite))
            {
                problems.Add($"{tag}: {bundle} has no sprite \"{sprite}\" (needed by {user})");
            }
        }
    }

    private static void CheckClasses(string tag, StagePlacement placement, List<string> problems)
    {
        foreach (var part in placement.Parts.Where(p => p.Kind is StagePartKinds.Deco or StagePartKinds.DecoCat or StagePartKinds.AnimCat))
        {
            var name = part.Class ?? "";
            // Stage-cat classes and decoration classes are looked up separately, so a decoration
            // naming a stage-cat class is not accepted through the cat lookup. A name that is
            // neither known nor built is reported as unknown.
            var known = part.Kind == StagePartKinds.AnimCat ? StageClassRegistry.StageCatNumber(name) > 0 : StageClassRegistry.DecorationClasses.Contains(name);
            if (!known || !StageClassRegistry.IsBuilt(name))
            {
                // Every class is built, so a name without a class of its own would play as a still picture.
                problems.Add($"{tag}: part \"{part.Id}\" names the {(known ? "unbuilt" : "unknown")} class \"{name}\"");
            }
        }
    }

    private void CheckStageCats(string tag, StagePlacement placement, List<string> problems)
    {
        var placed = placement.Parts.Where(p => p.Kind == StagePartKinds.AnimCat).Select(p => p.Set).Order().ToArray();
        // A stage absent from the table counts as an empty row, so it passes as long as its
        // picture places no stage cats.
        var row = stageCats.GetValueOrDefault(tag, []);
        if (!placed.SequenceEqual(row))
        {
            problems.Add($"{tag}: the picture places stage cats [{string.Join(", ", placed)}] but stagecats.tsv lists [{string.Join(", ", row)}]");
        }
    }

    /// <summary>
    /// The number is matched against the No of a deco part, so renumbering the decorations of one
    /// of these stages means changing it here too.
    /// </summary>
    private static int? PenaltyIndex(string tag) => tag switch
    {
        "DESERT" => 2,
        "HALLOWEEN" => 8,
        "HANAMI" => 1,
        "TRAIN" => 3,
        _ => null,
    };

    private HashSet<string> SpritesOf(string bundle)
    {
        // The names are stored after the archive has been read in full, so a failed read leaves no
        // half-filled entry behind.
        if (!sprites.TryGetValue(bundle, out var names))
        {
            using var archive = BundleArchive.Open(Path.Combine(streamingAssets, bundle));
            names = [.. archive.Manifest.Sprites.Select(s => s.Name)];
            sprites[bundle] = names;
        }

        return names;
    }
}
