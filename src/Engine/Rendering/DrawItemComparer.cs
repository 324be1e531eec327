namespace Kurunoki.Engine.Rendering;

/// <summary>Back to front: sorting layer, then order, then farther z first, then creation order.</summary>
internal static class DrawItemComparer
{
    /// <summary>A cached delegate: sorting through an IComparer makes a new delegate per call.</summary>
    public static readonly Comparison<DrawItem> Order = Compare;

    public static int Compare(DrawItem a, DrawItem b) => Compare(in a, in b);

    public static int Compare(in DrawItem a, in DrawItem b)
    {
        if (a.Rank != b.Rank)
        {
            return a.Rank.CompareTo(b.Rank);
        }
        if (a.Z != b.Z)
        {
            return b.Z.CompareTo(a.Z);
        }
        return a.Id.CompareTo(b.Id);
    }

    /// <summary>Whether the items are already in order (the usual case from one frame to the next).</summary>
    public static bool IsSorted(ReadOnlySpan<DrawItem> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            if (Compare(in items[i - 1], in items[i]) > 0)
            {
                return false;
            }
        }
        return true;
    }
}
