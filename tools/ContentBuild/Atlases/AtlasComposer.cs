using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Packs prepared sprites into pages and writes their records (rectangles bottom-left origin, y up).</summary>
public static class AtlasComposer
{
    /// <summary>Packs the sprites; with <paramref name="groups"/> (one entry per sprite) sprites of different groups
    /// never share a page: the ungrouped (null) ones first, then each group in the order it first appears.</summary>
    public static AtlasBuildResult Compose(IReadOnlyList<PreparedSprite> sprites, IReadOnlyList<string?>? groups = null)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var placements = new Placement[sprites.Count];
        var pages = new List<RasterImage>();
        var order = groups is null ? [null] : groups.Distinct().OrderBy(g => g is null ? 0 : 1).ToList();
        foreach (var group in order)
        {
            var members = Enumerable.Range(0, sprites.Count).Where(i => groups is null || groups[i] == group).ToList();
            var pack = AtlasPacker.Pack([.. members.Select(i => (sprites[i].Image.Width, sprites[i].Image.Height))]);
            for (var m = 0; m < members.Count; m++)
            {
                placements[members[m]] = pack.Placements[m] with { Page = pack.Placements[m].Page + pages.Count };
            }

            pages.AddRange(pack.Pages.Select(p => new RasterImage(p.Width, p.Height)));
        }

        var records = new List<SpriteRecord>(sprites.Count);
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var (page, rect) = placements[i];
            sprite.Image.CopyTo(pages[page], rect.X, rect.Y);
            EdgeBleed.Apply(pages[page], rect.Inflate(AtlasPacker.Padding / 2));
            records.Add(new SpriteRecord
            {
                Name = sprite.Name,
                Page = page,
                X = rect.X,
                Y = pages[page].Height - rect.Bottom,
                W = rect.W,
                H = rect.H,
                PivotX = (float)Math.Round(sprite.PivotX, 5),
                PivotY = (float)Math.Round(sprite.PivotY, 5),
                Ppu = (float)sprite.PixelsPerUnit,
                Border = sprite.Border,
                Hit = sprite.Hit,
            });
        }

        // Records in name order, so the manifest reads the same whatever the packing order.
        return new AtlasBuildResult(pages, [.. records.OrderBy(r => r.Name, StringComparer.Ordinal)]);
    }
}
