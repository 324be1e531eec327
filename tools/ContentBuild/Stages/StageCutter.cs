using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>Renders views of a picture and cuts them into trimmed sprites whose pivot keeps its place in the picture.</summary>
public static class StageCutter
{
    /// <summary>Stage pictures are drawn at 3 pixels per unit: the zoom reaches 3.</summary>
    public const double PixelsPerUnit = 3;

    /// <summary>Icons and hint pictures of the cats and items.</summary>
    public const double IconPixelsPerUnit = 2;

    public static RasterImage Render(StageSource source, string svgText, double ppu)
    {
        var size = new SvgDocumentSize(0, 0, StageSource.Width, source.Height);
        var width = (int)Math.Ceiling((StageSource.Width * ppu) - 1e-6);
        var height = (int)Math.Ceiling((source.Height * ppu) - 1e-6);
        try
        {
            return SvgRasterizer.RasterizeRegion(svgText, size, (0, 0, StageSource.Width, source.Height), width, height);
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(source.File, e.Message, e);
        }
    }

    /// <summary>Cuts a rendering. <paramref name="pivot"/> null puts the pivot at the centre of what is drawn;
    /// <paramref name="hit"/> is "alpha", "box", "none" or "picture" (a box over the whole picture).</summary>
    public static CutSprite Cut(
        StageSource source, string what, string name, RasterImage full, double ppu, (double X, double Y)? pivot, string hit, bool mayTile)
    {
        var trim = full.OpaqueBounds()
            ?? throw new ContentBuildException(source.File, $"{what} draws nothing (every pixel is clear)", null);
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
            sprites.Add(new PreparedSprite(bandName, source.File, full.Crop(band), pivotX, pivotY, ppu, null, null));
        }

        return new CutSprite(sprites, pivotUnits, Outline(full, trim, hit, ppu, pivotPx, source.Height));
    }

    private static IReadOnlyList<IReadOnlyList<float>>? Outline(RasterImage full, PixelRect trim, string hit, double ppu, (double X, double Y) pivotPx, double pictureHeight)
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
                pixels = [.. ConvexHull.OfAlpha(full.Crop(trim)).Select(p => (p.X + trim.X, p.Y + trim.Y))];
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
