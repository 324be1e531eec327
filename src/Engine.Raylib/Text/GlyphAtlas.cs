namespace Kurunoki.Engine.Raylib.Text;

/// <summary>Places glyph images in rows on a square power-of-two page, growing the page until all fit. (Raylib's own
/// atlas sizing is too tight for small sets and silently drops the glyphs that do not fit.)</summary>
public static class GlyphAtlas
{
    public const int Padding = 2;
    public const int MaxSize = 8192;

    /// <summary>The page size and each image's corner; throws when even the largest page cannot hold them.</summary>
    public static (int Size, (int X, int Y)[] Places) Pack(ReadOnlySpan<(int Width, int Height)> images)
    {
        var area = 0L;
        var widest = 1;
        foreach (var (w, h) in images)
        {
            area += (long)(w + (2 * Padding)) * (h + (2 * Padding));
            widest = Math.Max(widest, w + (2 * Padding));
        }
        var size = 64;
        while (size < MaxSize && ((long)size * size < area || size < widest))
        {
            size *= 2;
        }
        var places = new (int X, int Y)[images.Length];
        for (; size <= MaxSize; size *= 2)
        {
            if (TryRows(images, size, places))
            {
                return (size, places);
            }
        }
        throw new InvalidOperationException($"{images.Length} glyphs do not fit on a {MaxSize} x {MaxSize} atlas page.");
    }

    private static bool TryRows(ReadOnlySpan<(int Width, int Height)> images, int size, (int X, int Y)[] places)
    {
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < images.Length; i++)
        {
            var w = images[i].Width + (2 * Padding);
            var h = images[i].Height + (2 * Padding);
            if (x + w > size)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            if (y + h > size || w > size)
            {
                return false;
            }
            places[i] = (x + Padding, y + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return true;
    }
}
