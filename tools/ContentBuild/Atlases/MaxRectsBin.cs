/*
 * Hands out non-overlapping positions inside a fixed area. Insert picks the tightest free
 * rectangle, Place replaces each free rectangle the placement overlaps with the strips left around
 * it, and Prune drops strips lying inside another rectangle. Free rectangles may overlap one
 * another, so a placement must be cut out of all of them, not just the chosen one. Space is never
 * given back, and results depend on the order of the Insert calls.
 */
namespace Kurunoki.ContentBuild.Atlases;

/// <summary>
/// One bin of the maximal-rectangles packer (best short side fit): keeps the list of free rectangles
/// that are not contained in one another, splits those a placement overlaps.
/// </summary>
public sealed class MaxRectsBin
{
    private readonly List<PixelRect> freeRects;

    public MaxRectsBin(int width, int height)
    {
        Width = width;
        Height = height;
        freeRects = [new PixelRect(0, 0, width, height)];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Places a w x h rectangle, or answers null when it does not fit.</summary>
    public PixelRect? Insert(int w, int h)
    {
        PixelRect? best = null;
        var bestShort = int.MaxValue;
        var bestLong = int.MaxValue;
        foreach (var free in freeRects)
        {
            if (free.W >= w && free.H >= h)
            {
                // A 10 x 4 request in a 12 x 10 free rectangle leaves 2 and 6, so it scores short
                // 2, long 6. The long side only breaks ties, and on a full tie the earlier
                // rectangle stays.
                var shortSide = Math.Min(free.W - w, free.H - h);
                var longSide = Math.Max(free.W - w, free.H - h);
                if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
                {
                    best = new PixelRect(free.X, free.Y, w, h);
                    bestShort = shortSide;
                    bestLong = longSide;
                }
            }
        }

        if (best is { } placed)
        {
            Place(placed);
        }

        return best;
    }

    private void Place(PixelRect used)
    {
        // Only rectangles present at the start are visited. Strips are appended after them and
        // cannot overlap the placement, and count shrinks with each removal to keep that boundary.
        var count = freeRects.Count;
        for (var i = 0; i < count; i++)
        {
            var free = freeRects[i];
            if (!free.Intersects(used))
            {
                continue;
            }

            // Strips keep the full height or width of the free rectangle: 4 x 3 used at the corner
            // of 10 x 10 leaves 6 x 10 on the right and 10 x 7 below.
            if (used.X > free.X)
            {
                freeRects.Add(new PixelRect(free.X, free.Y, used.X - free.X, free.H));
            }

            if (used.Right < free.Right)
            {
                freeRects.Add(new PixelRect(used.Right, free.Y, free.Right - used.Right, free.H));
            }

            if (used.Y > free.Y)
            {
                freeRects.Add(new PixelRect(free.X, free.Y, free.W, used.Y - free.Y));
            }

            if (used.Bottom < free.Bottom)
            {
                freeRects.Add(new PixelRect(free.X, used.Bottom, free.W, free.Bottom - used.Bottom));
            }

            freeRects.RemoveAt(i);
            i--;
            count--;
        }

        Prune();
    }

    private void Prune()
    {
        for (var i = 0; i < freeRects.Count; i++)
        {
            for (var j = i + 1; j < freeRects.Count; j++)
            {
                // Equal rectangles contain each other, but only one is removed per comparison, so
                // one copy survives.
                if (freeRects[j].Contains(freeRects[i]))
                {
                    freeRects.RemoveAt(i);
                    i--;
                    break;
                }

                if (freeRects[i].Contains(freeRects[j]))
                {
                    freeRects.RemoveAt(j);
                    j--;
                }
            }
        }
    }
}
