/*
 * Converts between RasterImage and encoded bytes through SkiaSharp, describing the pixels as 8-bit
 * RGBA with unpremultiplied alpha to match RasterImage.Rgba. The two public encoders share one
 * private method and differ only in the options they pass. Pixel arrays are pinned while native
 * code reads or writes them through a raw pointer.
 */
using SkiaSharp;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>PNG encoding and decoding of straight-alpha RGBA images.</summary>
public static class PngCodec
{
    /// <summary>Atlas pages are written unfiltered: the game decodes them at start-up, where undoing the
    /// per-row filters cost more than the few extra bytes an unfiltered page takes.</summary>
    private static readonly SKPngEncoderOptions PageOptions = new(SKPngEncoderFilterFlags.NoFilters, 6);

    public static byte[] Encode(RasterImage image) => Encode(image, SKPngEncoderOptions.Default);

    public static byte[] EncodePage(RasterImage image) => Encode(image, PageOptions);

    private static byte[] Encode(RasterImage image, SKPngEncoderOptions options)
    {
        ArgumentNullException.ThrowIfNull(image);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* pixels = image.Rgba)
            {
                // The pixmap wraps the pinned array without copying it, so encoding must finish
                // inside the fixed block. ToArray then copies the result out before the native
                // data is disposed.
                using var pixmap = new SKPixmap(info, (nint)pixels, image.Width * 4);
                using var data = pixmap.Encode(options)
                    ?? throw new InvalidOperationException("PNG encoding failed");
                return data.ToArray();
            }
        }
    }

    public static RasterImage Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        // FromEncodedData answers null for bytes it cannot decode, which becomes a FormatException
        // here.
        using var decoded = SKImage.FromEncodedData(png) ?? throw new FormatException("not a PNG image");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[decoded.Width * decoded.Height * 4];
        unsafe
        {
            fixed (byte* target = pixels)
            {
                // Converts the decoded image's own colour type and alpha to the layout in info,
                // with rows packed at width * 4 bytes.
                if (!decoded.ReadPixels(info, (nint)target, decoded.Width * 4, 0, 0, SKImageCachingHint.Disallow))
                {
                    throw new FormatException("the PNG image cannot be converted to RGBA");
                }
            }
        }

        return new RasterImage(decoded.Width, decoded.Height, pixels);
    }
}
