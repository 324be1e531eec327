using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Kurunoki.Engine.Raylib.Text;

/// <summary>Places glyph images in rows on a page of power-of-two width and just the height the rows need, widening
/// the page when they do not fit. (Raylib's own atlas sizing is too tight for small sets and silently drops the
/// glyphs that do not fit.)</summary>
public static class GlyphAtlas
{
    public const int Padding = 1;
    public const int MaxSize = 8192;

    /// <summary>The page size and each image's corner; throws when even the largest page cannot hold them.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(ReadOnlySpan<(int Width, int Height)> images)
    {
        var area = 0L;
        var widest = 1;
        foreach (var (w, h) in images)
        {
            area += (long)(w + (2 * Padding)) * (h + (2 * Padding));
            widest = Math.Max(widest, w + (2 * Padding));
        }
        var width = 64;
        while (width < MaxSize && ((long)width * width < area || width < widest))
        {
            width *= 2;
        }
        var places = new (int X, int Y)[images.Length];
        for (; width <= MaxSize; width *= 2)
        {
            var height = TryRows(images, width, places);
            if (height <= MaxSize)
            {
                return (width, Math.Max(4, (height + 3) & ~3), places);
            }
        }
        throw new InvalidOperationException($"{images.Length} glyphs do not fit on a {MaxSize} x {MaxSize} atlas page.");
    }

    /// <summary>The page as grey-and-alpha pixels: the grey stays white (the tint colours it), the alpha is each glyph's
    /// coverage. Optimised from the first call: a large bake runs it once, over millions of pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static unsafe ushort[] Compose(Raylib_cs.GlyphInfo* glyphs, (int X, int Y)[] places, int width, int height)
    {
        var pixels = GC.AllocateUninitializedArray<ushort>(width * height);
        pixels.AsSpan().Fill(0x00FF);
        var white = Vector128.Create((ushort)0x00FF);
        for (var i = 0; i < places.Length; i++)
        {
            var image = glyphs[i].Image;
            var data = (byte*)image.Data;
            if (data == null)
            {
                continue;
            }
            var (x, y) = places[i];
            for (var row = 0; row < image.Height; row++)
            {
                var source = new ReadOnlySpan<byte>(data + (row * image.Width), image.Width);
                var target = pixels.AsSpan(((y + row) * width) + x, image.Width);
                var col = 0;
                for (; col + 16 <= source.Length; col += 16)
                {
                    var (low, high) = Vector128.Widen(Vector128.Create(source.Slice(col, 16)));
                    ((low << 8) | white).CopyTo(target.Slice(col, 8));
                    ((high << 8) | white).CopyTo(target.Slice(col + 8, 8));
                }
                for (; col < source.Length; col++)
                {
                    target[col] = (ushort)(0x00FF | (source[col] << 8));
                }
            }
        }
        return pixels;
    }

    /// <summary>Packs in rows of the given width; the height used.</summary>
    private static int TryRows(ReadOnlySpan<(int Width, int Height)> images, int width, (int X, int Y)[] places)
    {
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < images.Length; i++)
        {
            var w = images[i].Width + (2 * Padding);
            var h = images[i].Height + (2 * Padding);
            if (w > width)
            {
                return int.MaxValue;
            }
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places[i] = (x + Padding, y + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return y + rowHeight;
    }
}
