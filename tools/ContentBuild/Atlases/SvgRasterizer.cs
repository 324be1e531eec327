using SkiaSharp;
using Svg.Skia;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Renders an SVG at a given number of pixels per design unit (the viewBox's unit).</summary>
public static class SvgRasterizer
{
    /// <summary>Largest side of one rendered sprite, so it fits an atlas page with its padding.</summary>
    public const int MaxSide = AtlasPacker.MaxPageSize - (2 * AtlasPacker.Padding);

    public static (RasterImage Image, SvgDocumentSize Size) Rasterize(string svgText, double pixelsPerUnit)
    {
        var size = SvgDocumentSize.Read(svgText);
        var width = (int)Math.Ceiling((size.Width * pixelsPerUnit) - 1e-6);
        var height = (int)Math.Ceiling((size.Height * pixelsPerUnit) - 1e-6);
        if (width > MaxSide || height > MaxSide)
        {
            throw new FormatException($"renders {width} x {height} px at {pixelsPerUnit} px per unit; an atlas sprite may be at most {MaxSide} px on a side");
        }

        return (RasterizeRegion(svgText, size, (size.MinX, size.MinY, size.Width, size.Height), width, height), size);
    }

    /// <summary>Renders the region (x, y, width, height in viewBox units) of an SVG into an image of the given pixels,
    /// without the atlas-sprite size limit (stage pictures are cut into sprites after rendering).</summary>
    public static RasterImage RasterizeRegion(string svgText, SvgDocumentSize size, (double X, double Y, double W, double H) region, int width, int height)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new FormatException($"cannot be rendered: {e.Message}", e);
        }

        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            throw new FormatException("cannot be rendered (the SVG renderer produced no picture)");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot create a {width} x {height} drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);

        // The picture is laid out in the SVG's width/height (which may differ from its viewBox): units to picture space first.
        var cull = picture.CullRect;
        var kx = cull.Width / size.Width;
        var ky = cull.Height / size.Height;
        canvas.Scale((float)(width / (region.W * kx)), (float)(height / (region.H * ky)));
        canvas.Translate((float)-(cull.Left + ((region.X - size.MinX) * kx)), (float)-(cull.Top + ((region.Y - size.MinY) * ky)));
        canvas.DrawPicture(picture);
        canvas.Flush();

        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* target = pixels)
            {
                if (!surface.ReadPixels(straight, (nint)target, width * 4, 0, 0))
                {
                    throw new InvalidOperationException("reading the rendered pixels failed");
                }
            }
        }

        return new RasterImage(width, height, pixels);
    }
}
