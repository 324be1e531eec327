using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Packs prepared sprites into pages and writes their records (rectangles bottom-left origin, y up).</summary>
public static class AtlasComposer
{
    public static AtlasBuildResult Compose(IReadOnlyList<PreparedSprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var pack = AtlasPacker.Pack([.. sprites.Select(s => (s.Image.Width, s.Image.Height))]);
        var pages = pack.Pages.Select(p => new RasterImage(p.Width, p.Height)).ToList();
        var records = new List<SpriteRecord>(sprites.Count);
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var (page, rect) = pack.Placements[i];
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
