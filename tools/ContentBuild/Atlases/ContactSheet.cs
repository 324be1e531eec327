/*
 * Draws an atlas's pages into one image and writes a matching text index. Render sizes the sheet,
 * paints the checkerboard, blends the pages in from left to right and only then draws frames and
 * pivot marks, so that these lie on top. Sprite records count y upwards from the page bottom while
 * the sheet's rows run downwards, so Render flips y for each sprite. The helpers write straight
 * into the sheet's Rgba array, four bytes per pixel.
 */
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>
/// A review picture of an atlas bundle: its pages side by side on a checkerboard, each sprite framed
/// and its pivot marked, plus a text index of names and rectangles (names need no font this way).
/// </summary>
public static class ContactSheet
{
    private const int Gap = 16;

    public static (RasterImage Image, string Index) Render(string bundleName, AtlasBuildResult atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        // Each page brings the gap to its right: pages 256 and 128 wide give 16 + 272 + 144 = 432.
        var width = Gap + atlas.Pages.Sum(p => p.Width + Gap);
        // An atlas without pages still gets a sheet: 32 + 32 = 64 high, and the minimum below
        // makes it 64 wide.
        var height = (Gap * 2) + (atlas.Pages.Count == 0 ? 32 : atlas.Pages.Max(p => p.Height));
        width = Math.Max(width, 64);
        var sheet = new RasterImage(width, height);
        Checkerboard(sheet);
        // Left edge of each page on the sheet, indexed by page number like sprite.Page.
        var offsets = new List<int>();
        var x = Gap;
        foreach (var page in atlas.Pages)
        {
            offsets.Add(x);
            Blend(sheet, page, x, Gap);
            x += page.Width + Gap;
        }

        var index = new System.Text.StringBuilder();
        index.Append("bundle ").Append(bundleName).Append(": ").Append(atlas.Sprites.Count).Append(" sprites on ").Append(atlas.Pages.Count).Append(" page(s)\n");
        foreach (var sprite in atlas.Sprites)
        {
            var page = atlas.Pages[sprite.Page];
            // With a page 256 high, Y 200 and H 40, the top is 16 + 256 - 240 = 32, which is 16
            // rows below the page's top edge.
            var top = Gap + page.Height - (sprite.Y + sprite.H);
            var left = offsets[sprite.Page] + sprite.X;
            // The frame lies one pixel outside the sprite, so it covers none of the sprite's own
            // pixels.
            Frame(sheet, new PixelRect(left - 1, top - 1, sprite.W + 2, sprite.H + 2), (230, 60, 60));
            var pivotX = left + (int)Math.Round(sprite.PivotX * sprite.W);
            // PivotY 0 lands on the sprite's bottom edge and 1 on its top edge.
            var pivotY = top + sprite.H - (int)Math.Round(sprite.PivotY * sprite.H);
            Frame(sheet, new PixelRect(pivotX - 2, pivotY - 2, 5, 5), (40, 90, 230));
            // Invariant formatting keeps the decimal point the same whatever the machine's
            // culture.
            index.Append(System.FormattableString.Invariant(
                $"{sprite.Name}\tpage {sprite.Page}\t{sprite.X},{sprite.Y} {sprite.W}x{sprite.H}\tpivot {sprite.PivotX:0.###},{sprite.PivotY:0.###}\tborder {(sprite.Border is null ? "-" : string.Join(',', sprite.Border))}\thit {(sprite.Hit is null ? "-" : sprite.Hit.Count + " points")}\n"));
        }

        return (sheet, index.ToString());
    }

    private static void Checkerboard(RasterImage sheet)
    {
        for (var y = 0; y < sheet.Height; y++)
        {
            for (var x = 0; x < sheet.Width; x++)
            {
                // Squares are 8 pixels wide: pixel (8, 0) sums to 1 and is dark, (8, 8) sums to 2
                // and is light.
                var light = ((x / 8) + (y / 8)) % 2 == 0;
                var i = ((y * sheet.Width) + x) * 4;
                var v = (byte)(light ? 236 : 204);
                sheet.Rgba[i] = v;
                sheet.Rgba[i + 1] = v;
                sheet.Rgba[i + 2] = v;
                sheet.Rgba[i + 3] = 255;
            }
        }
    }

    private static void Blend(RasterImage sheet, RasterImage page, int left, int top)
    {
        for (var y = 0; y < page.Height && top + y < sheet.Height; y++)
        {
            for (var x = 0; x < page.Width && left + x < sheet.Width; x++)
            {
                var s = ((y * page.Width) + x) * 4;
                var d = (((top + y) * sheet.Width) + left + x) * 4;
                var a = page.Rgba[s + 3] / 255.0;
                for (var c = 0; c < 3; c++)
                {
                    // Only colour is mixed; the sheet's alpha stays at the 255 set by
                    // Checkerboard, which must therefore run first. White at alpha 128 over 204
                    // gives about 230.
                    sheet.Rgba[d + c] = (byte)Math.Round((page.Rgba[s + c] * a) + (sheet.Rgba[d + c] * (1 - a)));
                }
            }
        }
    }

    private static void Frame(RasterImage sheet, PixelRect rect, (byte R, byte G, byte B) color)
    {
        for (var x = rect.X; x < rect.Right; x++)
        {
            Dot(sheet, x, rect.Y, color);
            // Bottom and Right are exclusive, so the last row and column are one less.
            Dot(sheet, x, rect.Bottom - 1, color);
        }

        for (var y = rect.Y; y < rect.Bottom; y++)
        {
            Dot(sheet, rect.X, y, color);
            Dot(sheet, rect.Right - 1, y, color);
        }
    }

    private static void Dot(RasterImage sheet, int x, int y, (byte R, byte G, byte B) color)
    {
        // Marks may reach past the sheet, for instance when a pivot lies far outside its sprite.
        // Without this check, an x beyond the right edge would colour a pixel in the next row.
        if (x < 0 || y < 0 || x >= sheet.Width || y >= sheet.Height)
        {
            return;
        }

        var i = ((y * sheet.Width) + x) * 4;
        sheet.Rgba[i] = color.R;
        sheet.Rgba[i + 1] = color.G;
        sheet.Rgba[i + 2] = color.B;
        sheet.Rgba[i + 3] = 255;
    }
}
