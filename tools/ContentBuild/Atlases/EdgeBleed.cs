/*
 * Spreads colour outwards from pixels that have alpha into zero-alpha pixels around them, changing
 * the page in place. A mask local to the clamped region marks the pixels whose colour may be used
 * as a source. Each pass averages the marked neighbours into unmarked pixels and marks those only
 * when the pass is over, so the sprite must already be on the page before the call.
 */
namespace Kurunoki.ContentBuild.Atlases;

/// <summary>
/// Gives clear pixels next to a sprite's edge the colour of their opaque neighbours (alpha stays 0), so
/// bilinear sampling at the edge does not pull in a dark fringe from the clear black around it.
/// </summary>
public static class EdgeBleed
{
    /// <summary>
    /// Colour travels one pixel per pass, diagonals included, so the default of 2 fills a rim two
    /// pixels wide.
    /// </summary>
    public static void Apply(RasterImage page, PixelRect region, int passes = 2)
    {
        ArgumentNullException.ThrowIfNull(page);
        var x0 = Math.Max(0, region.X);
        var y0 = Math.Max(0, region.Y);
        var x1 = Math.Min(page.Width, region.Right);
        var y1 = Math.Min(page.Height, region.Bottom);
        var px = page.Rgba;
        var done = new bool[(x1 - x0) * (y1 - y0)];
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Any non-zero alpha makes a pixel a source, so faint antialiased pixels feed the
                // bleed and keep their own colour.
                done[((y - y0) * (x1 - x0)) + (x - x0)] = px[(((y * page.Width) + x) * 4) + 3] != 0;
            }
        }

        for (var pass = 0; pass < passes; pass++)
        {
            var filled = new List<(int X, int Y)>();
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    if (done[((y - y0) * (x1 - x0)) + (x - x0)])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            // Neighbours outside the region are not read, which keeps the colours
                            // of adjoining sprites out.
                            if (nx < x0 || ny < y0 || nx >= x1 || ny >= y1 || !done[((ny - y0) * (x1 - x0)) + (nx - x0)])
                            {
                                continue;
                            }

                            var i = ((ny * page.Width) + nx) * 4;
                            r += px[i];
                            g += px[i + 1];
                            b += px[i + 2];
                            n++;
                        }
                    }

                    if (n > 0)
                    {
                        var i = ((y * page.Width) + x) * 4;
                        // Integer division rounds down: reds 10 and 13 give 23 / 2 = 11.
                        px[i] = (byte)(r / n);
                        px[i + 1] = (byte)(g / n);
                        px[i + 2] = (byte)(b / n);
                        filled.Add((x, y));
                    }
                }
            }

            // Marking inside the scan would let colour run along the scan direction within a
            // single pass.
            foreach (var (x, y) in filled)
            {
                done[((y - y0) * (x1 - x0)) + (x - x0)] = true;
            }
        }
    }
}
