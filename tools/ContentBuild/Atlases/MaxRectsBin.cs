namespace Kurunoki.ContentBuild.Atlases;

/// <summary>
/// One bin of the maximal-rectangles packer (best short side fit): keeps the list of free rectangles
/// that are not contained in one another, splits those a placement overlaps.
/// </summary>
public sealed class MaxRectsBin
{
    private readonly List<PixelRect> _free;

    public MaxRectsBin(int width, int height)
    {
        Width = width;
        Height = height;
        _free = [new PixelRect(0, 0, width, height)];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Places a w x h rectangle, or answers null when it does not fit.</summary>
    public PixelRect? Insert(int w, int h)
    {
        PixelRect? best = null;
        var bestShort = int.MaxValue;
        var bestLong = int.MaxValue;
        foreach (var free in _free)
        {
            if (free.W >= w && free.H >= h)
            {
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
        var count = _free.Count;
        for (var i = 0; i < count; i++)
        {
            var free = _free[i];
            if (!free.Intersects(used))
            {
                continue;
            }

            if (used.X > free.X)
            {
                _free.Add(new PixelRect(free.X, free.Y, used.X - free.X, free.H));
            }

            if (used.Right < free.Right)
            {
                _free.Add(new PixelRect(used.Right, free.Y, free.Right - used.Right, free.H));
            }

            if (used.Y > free.Y)
            {
                _free.Add(new PixelRect(free.X, free.Y, free.W, used.Y - free.Y));
            }

            if (used.Bottom < free.Bottom)
            {
                _free.Add(new PixelRect(free.X, used.Bottom, free.W, free.Bottom - used.Bottom));
            }

            _free.RemoveAt(i);
            i--;
            count--;
        }

        Prune();
    }

    private void Prune()
    {
        for (var i = 0; i < _free.Count; i++)
        {
            for (var j = i + 1; j < _free.Count; j++)
            {
                if (_free[j].Contains(_free[i]))
                {
                    _free.RemoveAt(i);
                    i--;
                    break;
                }

                if (_free[i].Contains(_free[j]))
                {
                    _free.RemoveAt(j);
                    j--;
                }
            }
        }
    }
}
