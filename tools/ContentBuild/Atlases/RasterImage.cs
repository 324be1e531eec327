/*
 * Holds an image as one byte array in R, G, B, A order without row padding, so pixel (x, y) starts
 * at ((y * Width) + x) * 4. The constructor enforces the matching length, and the methods rely on
 * it for their indexing. The array is exposed for direct writing, as EdgeBleed does, while Crop
 * and CopyTo copy whole rows between images.
 */
namespace Kurunoki.ContentBuild.Atlases;

/// <summary>An RGBA image with straight (not premultiplied) alpha, rows top first.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[]? rgba = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        // A supplied array is kept, not copied, so later changes to it show in the image. A 3 x 2
        // image needs exactly 24 bytes.
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        }
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public byte Alpha(int x, int y) => Rgba[(((y * Width) + x) * 4) + 3];

    /// <summary>The smallest rectangle holding every pixel with alpha above zero, or null when all are clear.</summary>
    public PixelRect? OpaqueBounds()
    {
        // The bounds start inverted, so maxX is still -1 after the scan only if no pixel had
        // alpha.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = y * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                if (Rgba[row + (x * 4) + 3] != 0)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = y;
                }
            }
        }

        // The maxima are inclusive, hence the + 1: columns 2 to 5 give a width of 4.
        return maxX < 0 ? null : new PixelRect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// The rectangle must lie within the image, since rows are copied without clipping.
    /// </summary>
    public RasterImage Crop(PixelRect rect)
    {
        var result = new RasterImage(rect.W, rect.H);
        for (var y = 0; y < rect.H; y++)
        {
            Array.Copy(Rgba, (((rect.Y + y) * Width) + rect.X) * 4, result.Rgba, y * rect.W * 4, rect.W * 4);
        }

        return result;
    }

    /// <summary>Copies this image into <paramref name="target"/> with its top-left corner at (x, y).</summary>
    public void CopyTo(RasterImage target, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var row = 0; row < Height; row++)
        {
            // Replaces the target's pixels, alpha included, without blending; the caller makes
            // sure the image fits at (x, y).
            Array.Copy(Rgba, row * Width * 4, target.Rgba, (((y + row) * target.Width) + x) * 4, Width * 4);
        }
    }
}
