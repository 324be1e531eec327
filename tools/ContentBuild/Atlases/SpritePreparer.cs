namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Rasterises one SVG, trims its clear margins and works out pivot, border and hit shape for the trimmed image.</summary>
public static class SpritePreparer
{
    public static PreparedSprite Prepare(string name, string sourceFile, string svgText, SpriteSidecar sidecar, double pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(sidecar);
        var (full, size) = SvgRasterizer.Rasterize(svgText, pixelsPerUnit);
        return FromRaster(name, sourceFile, full, size, sidecar, pixelsPerUnit);
    }

    public static PreparedSprite FromRaster(string name, string sourceFile, RasterImage full, SvgDocumentSize size, SpriteSidecar sidecar, double ppu)
    {
        ArgumentNullException.ThrowIfNull(full);
        ArgumentNullException.ThrowIfNull(sidecar);

        // Pivot in full-raster pixels, y down; it stays where the artist put it whatever is trimmed.
        var pivotPx = sidecar.PivotX * size.Width * ppu;
        var pivotPyDown = (1 - sidecar.PivotY) * size.Height * ppu;

        // A fully clear drawing keeps one clear pixel, so the name still resolves to a (blank) sprite.
        var trim = full.OpaqueBounds() ?? new PixelRect(Math.Clamp((int)pivotPx, 0, full.Width - 1), Math.Clamp((int)pivotPyDown, 0, full.Height - 1), 1, 1);
        var image = full.Crop(trim);
        var pivotX = (pivotPx - trim.X) / trim.W;
        var pivotY = (trim.Bottom - pivotPyDown) / trim.H;

        IReadOnlyList<float>? border = null;
        if (sidecar.Border is { } b)
        {
            // Design units to pixels of the trimmed image: margins cut away shorten the border.
            border =
            [
                ClampBorder((b[0] * ppu) - trim.X, trim.W),
                ClampBorder((b[1] * ppu) - (full.Height - trim.Bottom), trim.H),
                ClampBorder((b[2] * ppu) - (full.Width - trim.Right), trim.W),
                ClampBorder((b[3] * ppu) - trim.Y, trim.H),
            ];
        }

        List<(double X, double Y)>? pixelOutline = null;
        if (sidecar.HitPolygon is { } polygon)
        {
            // Sidecar points are in the SVG's own coordinates (viewBox units, y down).
            pixelOutline = [.. polygon.Select(p => ((p.X - size.MinX) * ppu, (p.Y - size.MinY) * ppu))];
        }
        else if (sidecar.HitKind == "box")
        {
            pixelOutline = [(trim.X, trim.Y), (trim.Right, trim.Y), (trim.Right, trim.Bottom), (trim.X, trim.Bottom)];
        }
        else if (sidecar.HitKind == "alpha")
        {
            pixelOutline = [.. ConvexHull.OfAlpha(image).Select(p => (p.X + trim.X, p.Y + trim.Y))];
            if (pixelOutline.Count < 3)
            {
                pixelOutline = [(trim.X, trim.Y), (trim.Right, trim.Y), (trim.Right, trim.Bottom), (trim.X, trim.Bottom)];
            }
        }

        // Hit points: design units relative to the pivot, y up.
        var hit = pixelOutline?
            .Select(p => (IReadOnlyList<float>)[(float)Math.Round((p.X - pivotPx) / ppu, 3), (float)Math.Round((pivotPyDown - p.Y) / ppu, 3)])
            .ToList();
        return new PreparedSprite(name, sourceFile, image, pivotX, pivotY, ppu, border, hit);
    }

    private static float ClampBorder(double value, int side) => (float)Math.Round(Math.Clamp(value, 0, side), 2);
}
