namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Convex outline of the opaque pixels of an image, for hit shapes.</summary>
public static class ConvexHull
{
    /// <summary>
    /// Hull of the pixels whose alpha is at least <paramref name="threshold"/>, in pixel-corner coordinates
    /// (top-left origin, y down), counter-clockwise on screen; empty when no pixel qualifies.
    /// </summary>
    public static List<(double X, double Y)> OfAlpha(RasterImage image, byte threshold = 128)
    {
        ArgumentNullException.ThrowIfNull(image);
        var points = new List<(double X, double Y)>();
        for (var y = 0; y < image.Height; y++)
        {
            int left = -1, right = -1;
            for (var x = 0; x < image.Width; x++)
            {
                if (image.Alpha(x, y) >= threshold)
                {
                    if (left < 0)
                    {
                        left = x;
                    }

                    right = x;
                }
            }

            if (left >= 0)
            {
                // Only each row's outermost pixel corners can lie on the hull.
                points.Add((left, y));
                points.Add((left, y + 1));
                points.Add((right + 1, y));
                points.Add((right + 1, y + 1));
            }
        }

        return Of(points);
    }

    /// <summary>Andrew's monotone chain; collinear points are dropped.</summary>
    public static List<(double X, double Y)> Of(IEnumerable<(double X, double Y)> input)
    {
        var points = input.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (points.Count < 3)
        {
            return points;
        }

        var hull = new (double X, double Y)[points.Count * 2];
        var k = 0;
        foreach (var p in points)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0)
            {
                k--;
            }

            hull[k++] = p;
        }

        for (int i = points.Count - 2, lower = k + 1; i >= 0; i--)
        {
            var p = points[i];
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p) <= 0)
            {
                k--;
            }

            hull[k++] = p;
        }

        return [.. hull.Take(k - 1)];
    }

    private static double Cross((double X, double Y) o, (double X, double Y) a, (double X, double Y) b) =>
        ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
