using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>Renders views of a picture and cuts them into trimmed sprites whose pivot keeps its place in the picture.</summary>
public static class StageCutter
{
    /// <summary>Stage pictures are drawn at 3 pixels per unit: the zoom reaches 3.</summary>
    public const double PixelsPerUnit = 3;

    /// <summary>Icons and hint pictures of the cats and items.</summary>
    public const double IconPixelsPerUnit = 2;

    /// <summary>The largest side of a cat or item icon, in design units.</summary>
    public const double IconMaxUnits = 64;

    // Units of margin around what a coarse rendering finds, for antialiased edges it shows too faintly.
    private const double ProbeMargin = 3;

    /// <summary>Renders a view of the picture, only around what it draws: a coarse rendering finds where that is,
    /// then that region is rendered on the same pixel grid as the whole picture would be.</summary>
    public static PartRaster Render(StageSource source, string svgText, double ppu)
    {
        var probe = RenderRegion(source, svgText, (0, 0, StageSource.Width, source.Height), 1);
        if (probe.OpaqueBounds() is not { } found)
        {
            return new PartRaster(new RasterImage(1, 1), 0, 0);
        }

        var fullWidth = (int)Math.Ceiling((StageSource.Width * ppu) - 1e-6);
        var fullHeight = (int)Math.Ceiling((source.Height * ppu) - 1e-6);
        var x0 = Math.Clamp((int)Math.Floor((found.X - ProbeMargin) * ppu), 0, fullWidth - 1);
        var y0 = Math.Clamp((int)Math.Floor((found.Y - ProbeMargin) * ppu), 0, fullHeight - 1);
        var x1 = Math.Clamp((int)Math.Ceiling((found.Right + ProbeMargin) * ppu), x0 + 1, fullWidth);
        var y1 = Math.Clamp((int)Math.Ceiling((found.Bottom + ProbeMargin) * ppu), y0 + 1, fullHeight);
        var image = RenderRegion(source, svgText, (x0 / ppu, y0 / ppu, (x1 - x0) / ppu, (y1 - y0) / ppu), ppu);
        return new PartRaster(image, x0, y0);
    }

    private static RasterImage RenderRegion(StageSource source, string svgText, (double X, double Y, double W, double H) region, double ppu)
    {
        var size = new SvgDocumentSize(0, 0, StageSource.Width, source.Height);
        var width = Math.Max(1, (int)Math.Round(region.W * ppu));
        var height = Math.Max(1, (int)Math.Round(region.H * ppu));
        try
        {
            return SvgRasterizer.RasterizeRegion(svgText, size, region, width, height);
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(source.File, e.Message, e);
        }
    }

    /// <summary>Cuts a rendering. <paramref name="pivot"/> null puts the pivot at the centre of what is drawn;
    /// <paramref name="hit"/> is "alpha", "box", "none" or "picture" (a box over the whole picture).</summary>
    public static CutSprite Cut(
        StageSource source, string what, string name, PartRaster raster, double ppu, (double X, double Y)? pivot, string hit, bool mayTile)
    {
        ArgumentNullException.ThrowIfNull(raster);
        var full = raster.Image;
        var local = full.OpaqueBounds()
            ?? throw new ContentBuildException(source.File, $"{what} draws nothing (every pixel is clear)", null);

        // Pixel rectangles below are on the whole picture's grid; the rendering starts at (raster.X, raster.Y).
        var trim = local with { X = local.X + raster.X, Y = local.Y + raster.Y };
        var pivotUnits = pivot ?? ((trim.X + (trim.W / 2.0)) / ppu, (trim.Y + (trim.H / 2.0)) / ppu);
        var pivotPx = (pivotUnits.X * ppu, pivotUnits.Y * ppu);

        var bands = new List<PixelRect>();
        if (trim.H <= SvgRasterizer.MaxSide && trim.W <= SvgRasterizer.MaxSide)
        {
            bands.Add(trim);
        }
        else if (!mayTile)
        {
            throw new ContentBuildException(
                source.File,
                $"{what} is {trim.W / ppu:0} x {trim.H / ppu:0} units; at most {SvgRasterizer.MaxSide / ppu:0} units on a side (only the background and props may be larger)",
                null);
        }
        else
        {
            for (var y = trim.Y; y < trim.Bottom; y += SvgRasterizer.MaxSide)
            {
                bands.Add(new PixelRect(trim.X, y, trim.W, Math.Min(SvgRasterizer.MaxSide, trim.Bottom - y)));
            }
        }

        var sprites = new List<PreparedSprite>(bands.Count);
        for (var i = 0; i < bands.Count; i++)
        {
            var band = bands[i];
            var bandName = bands.Count == 1 ? name : $"{name}~{i + 1}";
            var pivotX = (pivotPx.Item1 - band.X) / band.W;
            var pivotY = (band.Bottom - pivotPx.Item2) / band.H;
            sprites.Add(new PreparedSprite(bandName, source.File, full.Crop(band with { X = band.X - raster.X, Y = band.Y - raster.Y }), pivotX, pivotY, ppu, null, null));
        }

        return new CutSprite(sprites, pivotUnits, Outline(full.Crop(local), trim, hit, ppu, pivotPx, source.Height));
    }

    private static IReadOnlyList<IReadOnlyList<float>>? Outline(RasterImage trimmed, PixelRect trim, string hit, double ppu, (double X, double Y) pivotPx, double pictureHeight)
    {
        List<(double X, double Y)> pixels;
        switch (hit)
        {
            case "none":
                return null;
            case "picture":
                var w = StageSource.Width * ppu;
                var h = pictureHeight * ppu;
                pixels = [(0, 0), (w, 0), (w, h), (0, h)];
                break;
            case "box":
                pixels = Box(trim);
                break;
            default:
                pixels = [.. ConvexHull.OfAlpha(trimmed).Select(p => (p.X + trim.X, p.Y + trim.Y))];
                if (pixels.Count < 3)
                {
                    pixels = Box(trim);
                }

                break;
        }

        return [.. pixels.Select(p => (IReadOnlyList<float>)[(float)Math.Round((p.X - pivotPx.X) / ppu, 3), (float)Math.Round((pivotPx.Y - p.Y) / ppu, 3)])];
    }

    private static List<(double X, double Y)> Box(PixelRect r) => [(r.X, r.Y), (r.Right, r.Y), (r.Right, r.Bottom), (r.X, r.Bottom)];
}
