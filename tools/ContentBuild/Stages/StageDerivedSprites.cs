/*
 * Picks, for a shared bundle, the sprites that the built stage pictures contribute, and pairs each
 * with an atlas group: the stage's tag, or null for one common group. For chooses by bundle name,
 * and CatFrames handles the one case that needs the stage-cat table. CheckNoClash compares such a
 * list with the sprites drawn as separate files.
 */
using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>Which sprites of the stage pictures go into which shared atlas, grouped by the stage that uses them.</summary>
public static class StageDerivedSprites
{
    /// <summary>
    /// A bundle name not listed here gets an empty list, not an error, so a new derived bundle
    /// needs its own case.
    /// </summary>
    public static List<(PreparedSprite Sprite, string? Group)> For(BundlePlan plan, IReadOnlyList<StagePictureBuild> pictures)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(pictures);
        return plan.Name switch
        {
            KnownBundles.StageCatIcons => [.. pictures.SelectMany(p => p.CatIcons.Select(s => (s, (string?)p.Tag)))],
            KnownBundles.StageItemIcons => [.. pictures.SelectMany(p => p.ItemIcons.Select(s => (s, (string?)p.Tag)))],
            KnownBundles.DecorationFrames => [.. pictures.SelectMany(p => p.DecorationFrames.Select(s => (s, (string?)p.Tag)))],
            KnownBundles.StageCatFrames => CatFrames(plan, pictures),

            // The select screen shows every thumbnail at once: one shared group.
            KnownBundles.SelectThumbs or KnownBundles.SelectThumbsGray => [.. pictures.Select(p => (p.Thumb, (string?)null))],
            _ => [],
        };
    }

    /// <summary>A drawn sprite and one made from a picture may not share a name; the error names both files.</summary>
    public static void CheckNoClash(IReadOnlyList<PreparedSprite> drawn, IReadOnlyList<(PreparedSprite Sprite, string? Group)> derived)
    {
        // Names among the drawn sprites must already be unique, or ToDictionary throws before any
        // clash is reported.
        var byName = drawn.ToDictionary(s => s.Name, StringComparer.Ordinal);
        var errors = derived
            .Where(d => byName.ContainsKey(d.Sprite.Name))
            .Select(d => new ContentBuildException(
                byName[d.Sprite.Name].SourceFile,
                $"\"{d.Sprite.Name}\" is now made from the stage picture {d.Sprite.SourceFile}; delete this file",
                null))
            .ToList();
        // Clashes are collected first so that one run reports them all.
        if (errors.Count > 0)
        {
            throw new AggregateException(errors);
        }
    }

    /// <summary>
    /// Several themes may place the same cat, but its frames enter the atlas once, from the owner's
    /// picture. If A and B both list cat 5 and A comes first in the stage list, A's frames are
    /// taken, and B may draw a single frame, which is left out here.
    /// </summary>
    private static List<(PreparedSprite, string?)> CatFrames(BundlePlan plan, IReadOnlyList<StagePictureBuild> pictures)
    {
        var stageData = plan.Inputs.FirstOrDefault(f => Path.GetFileName(f) == "StageData.tsv")
            ?? throw new ContentBuildException(plan.SourceDirectory, "the stage cats' frames need content/text/TEXT/StageData.tsv", null);
        var tableFile = plan.Inputs.FirstOrDefault(f => Path.GetFileName(f) == StageCatTable.FileName)
            ?? throw new ContentBuildException(plan.SourceDirectory, $"the stage cats' frames need content/stages/{StageCatTable.FileName}", null);
        var table = StageCatTable.Read(tableFile, StageCatTable.ReadStageOrder(stageData));

        var result = new List<(PreparedSprite, string?)>();
        var errors = new List<ContentBuildException>();
        foreach (var picture in pictures)
        {
            // Ordered by cat number so the sprite order does not depend on the dictionary.
            foreach (var (cat, frames) in picture.CatFrames.OrderBy(c => c.Key))
            {
                var owner = table.OwnerOf(cat);
                // Tested before ownership, so a cat missing from this theme's row gets the message
                // about the row, not the one about who draws its frames.
                if (!table.CatsOf(picture.Tag).Contains(cat))
                {
                    errors.Add(new ContentBuildException(picture.Source.File, $"it places CatAnim{cat}, but the {StageCatTable.FileName} row of {picture.Tag} does not list it", null));
                }
                else if (owner != picture.Tag && frames.Count > 1)
                {
                    errors.Add(new ContentBuildException(picture.Source.File, $"CatAnim{cat}'s frames are drawn in the {owner} picture (the first stage that places it); draw only its frame 1 here", null));
                }
                else if (owner == picture.Tag)
                {
                    result.AddRange(frames.Select(f => (f, (string?)picture.Tag)));
                }
            }
        }

        // One bad cat fails the whole bundle, but only after each picture has been checked.
        return errors.Count > 0 ? throw new AggregateException(errors) : result;
    }
}
