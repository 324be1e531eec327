/*
 * Turns a bundle's source folder into a filled BundleWriter. Build reads the folder's settings,
 * prepares each SVG with its optional sidecar, adds sprites derived from stage pictures, converts
 * them for a grey atlas and lets AtlasComposer lay them out, then writes pages, records and
 * prefabs. Settings, sidecars and the prefab list may be absent and then fall back to a default or
 * an empty list. A FormatException from any of these files is rethrown as a ContentBuildException
 * that carries the file's path.
 */
using Kurunoki.ContentBuild.Stages;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Builds one atlas bundle from its folder of SVGs (or, for the grey thumbnails, from the colour ones).</summary>
public static class AtlasBundleBuilder
{
    public static (BundleWriter Writer, AtlasBuildResult Atlas) Build(BundlePlan plan, StagePictureSet? pictures = null)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var settings = ReadSettings(plan.SourceDirectory);
        // Stage pictures are left out here because they only serve as the source of the derived
        // sprites below.
        var svgs = plan.Inputs.Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) && !plan.StagePictures.Contains(f)).ToList();
        CheckUniqueNames(svgs);

        var prepared = new PreparedSprite[svgs.Count];
        // Each index writes only its own slot, so the threads need no lock and the sprites keep
        // the order of svgs. A failure in PrepareOne comes out of Parallel.For inside an
        // AggregateException.
        Parallel.For(0, svgs.Count, i => prepared[i] = PrepareOne(svgs[i], settings.PixelsPerUnit));
        var derived = plan.StagePictures.Count == 0
            ? []
            : StageDerivedSprites.For(plan, (pictures ?? new StagePictureSet()).GetAll(plan.StagePictures));
        // CheckUniqueNames saw only the SVG names, so derived names need this check of their own.
        StageDerivedSprites.CheckNoClash(prepared, derived);

        // Each stage's own sprites get pages of their own, so only the stage being played decodes them.
        var all = prepared.Select(s => (Sprite: s, Group: (string?)null)).Concat(derived).ToList();
        if (plan.Kind == BundleKind.GrayAtlas)
        {
            // Done before composing, and with each sprite's group kept, so the grey atlas is split
            // into pages by the same groups.
            all = [.. all.Select(s => (GrayThumbnail.Derive(s.Sprite), s.Group))];
        }

        var atlas = AtlasComposer.Compose([.. all.Select(s => s.Sprite)], [.. all.Select(s => s.Group)]);
        var writer = new BundleWriter(plan.Name);
        for (var page = 0; page < atlas.Pages.Count; page++)
        {
            writer.AddPage(page, PngCodec.EncodePage(atlas.Pages[page]));
        }

        foreach (var record in atlas.Sprites)
        {
            writer.AddSprite(record);
        }

        foreach (var prefab in ReadPrefabs(plan.SourceDirectory))
        {
            writer.AddPrefab(prefab);
        }

        return (writer, atlas);
    }

    /// <summary>The sprite name of an SVG: its file name without ".svg" (folders below the bundle only order files).</summary>
    public static string SpriteName(string svgPath) => Path.GetFileNameWithoutExtension(svgPath);

    private static PreparedSprite PrepareOne(string svgPath, double ppu)
    {
        // For example, a/cat.svg looks for a/cat.sprite.json.
        var sidecarPath = Path.ChangeExtension(svgPath, null) + ".sprite.json";
        SpriteSidecar sidecar;
        try
        {
            sidecar = File.Exists(sidecarPath) ? SpriteSidecar.Parse(File.ReadAllText(sidecarPath)) : SpriteSidecar.Default;
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(sidecarPath, e.Message, e);
        }

        // Kept apart from the sidecar's try block so that the error names the file that is really
        // at fault.
        try
        {
            return SpritePreparer.Prepare(SpriteName(svgPath), svgPath, File.ReadAllText(svgPath), sidecar, ppu);
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(svgPath, e.Message, e);
        }
    }

    private static IReadOnlyList<string> ReadPrefabs(string directory)
    {
        var path = Path.Combine(directory, PrefabList.FileName);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return PrefabList.Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(path, e.Message, e);
        }
    }

    private static BundleSettings ReadSettings(string directory)
    {
        var path = Path.Combine(directory, BundleSettings.FileName);
        if (!File.Exists(path))
        {
            return BundleSettings.Default;
        }

        try
        {
            return BundleSettings.Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(path, e.Message, e);
        }
    }

    private static void CheckUniqueNames(List<string> svgs)
    {
        // Folders are not part of a sprite name, so a/cat.svg and b/cat.svg clash, while Cat.svg
        // and cat.svg do not, as the comparison is ordinal.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var svg in svgs)
        {
            var name = SpriteName(svg);
            if (!seen.TryAdd(name, svg))
            {
                throw new ContentBuildException(svg, $"sprite name \"{name}\" is also used by {seen[name]}", null);
            }
        }
    }
}
