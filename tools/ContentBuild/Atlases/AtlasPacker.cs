namespace Kurunoki.ContentBuild.Atlases;

/// <summary>A sprite's place: page index and rectangle in page pixels (top-left origin).</summary>
public readonly record struct Placement(int Page, PixelRect Rect);

/// <summary>The packed pages: sizes and one placement per input, in input order.</summary>
public sealed record PackResult(IReadOnlyList<(int Width, int Height)> Pages, IReadOnlyList<Placement> Placements);

/// <summary>
/// Packs sprite rectangles onto as few pages as it can, each page the smallest power-of-two size that
/// holds what is left (up to 2048 x 2048), with at least <see cref="Padding"/> clear pixels between sprites
/// and between a sprite and the page edge.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPageSize = 2048;

    public const int Padding = 2;

    private const int MinPageSize = 32;

    public static PackResult Pack(IReadOnlyList<(int W, int H)> sizes, int maxPageSize = MaxPageSize, int padding = Padding)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0 || w + (2 * padding) > maxPageSize || h + (2 * padding) > maxPageSize)
            {
                throw new ArgumentException($"sprite {i} of {w} x {h} px does not fit a {maxPageSize} px page with {padding} px padding", nameof(sizes));
            }
        }

        var placements = new Placement[sizes.Count];
        var pages = new List<(int, int)>();

        // Largest first: the usual order that makes greedy rectangle packing tight.
        var remaining = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => Math.Max(sizes[i].W, sizes[i].H))
            .ThenByDescending(i => sizes[i].W * sizes[i].H)
            .ThenBy(i => i)
            .ToList();
        while (remaining.Count > 0)
        {
            var page = pages.Count;
            var (width, height, placed) = PackPage(sizes, remaining, maxPageSize, padding);
            pages.Add((width, height));
            foreach (var (index, rect) in placed)
            {
                placements[index] = new Placement(page, rect);
            }

            var done = placed.Select(p => p.Index).ToHashSet();
            remaining = [.. remaining.Where(i => !done.Contains(i))];
        }

        return new PackResult(pages, placements);
    }

    private static (int Width, int Height, List<(int Index, PixelRect Rect)> Placed) PackPage(
        IReadOnlyList<(int W, int H)> sizes, List<int> order, int maxPageSize, int padding)
    {
        foreach (var (width, height) in CandidateSizes(maxPageSize))
        {
            var placed = TryPack(sizes, order, width, height, padding, allOrNothing: true);
            if (placed is not null)
            {
                return (width, height, placed);
            }
        }

        return (maxPageSize, maxPageSize, TryPack(sizes, order, maxPageSize, maxPageSize, padding, allOrNothing: false)!);
    }

    // Each sprite takes its size plus the padding on its right and bottom inside a bin that is
    // the page less the padding on its left and top: so every gap, edges included, is at least the padding.
    private static List<(int, PixelRect)>? TryPack(IReadOnlyList<(int W, int H)> sizes, List<int> order, int width, int height, int padding, bool allOrNothing)
    {
        var bin = new MaxRectsBin(width - padding, height - padding);
        var placed = new List<(int, PixelRect)>();
        foreach (var index in order)
        {
            var (w, h) = sizes[index];
            if (bin.Insert(w + padding, h + padding) is { } slot)
            {
                placed.Add((index, new PixelRect(slot.X + padding, slot.Y + padding, w, h)));
            }
            else if (allOrNothing)
            {
                return null;
            }
        }

        return placed;
    }

    private static IEnumerable<(int Width, int Height)> CandidateSizes(int maxPageSize)
    {
        var sizes = new List<(int, int)>();
        for (var w = MinPageSize; w <= maxPageSize; w *= 2)
        {
            for (var h = MinPageSize; h <= maxPageSize; h *= 2)
            {
                if (w <= h * 2 && h <= w * 2)
                {
                    sizes.Add((w, h));
                }
            }
        }

        return sizes.OrderBy(s => (long)s.Item1 * s.Item2).ThenBy(s => Math.Abs(s.Item1 - s.Item2));
    }
}
