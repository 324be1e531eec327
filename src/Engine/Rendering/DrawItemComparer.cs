namespace Kurunoki.Engine.Rendering;

/// <summary>Back to front: sorting layer, then order, then farther z first, then creation order.
/// One shared instance, so sorting boxes nothing per frame.</summary>
internal sealed class DrawItemComparer : IComparer<DrawItem>
{
    public static readonly DrawItemComparer Instance = new();

    /// <summary>The comparison as a cached delegate: sorting through an IComparer makes a new delegate per call.</summary>
    public static readonly Comparison<DrawItem> Order = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer.CompareTo(b.Layer);
        }
        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }
        if (a.Z != b.Z)
        {
            return b.Z.CompareTo(a.Z);
        }
        return a.Id.CompareTo(b.Id);
    }
}
