
namespace Kurunoki.Engine.Physics;

/// <summary>A collider under the point with the sorting of the renderer on its object.</summary>
internal readonly record struct ColliderCandidate(Collider2D Collider, int Layer, int Order, float Z, int Id)
{
    /// <summary>Front first: higher layer, higher order, nearer z (smaller), later created.</summary>
    public static readonly Comparison<ColliderCandidate> FrontFirst = static (a, b) =>
    {
        if (a.Layer != b.Layer)
        {
            return b.Layer.CompareTo(a.Layer);
        }
        if (a.Order != b.Order)
        {
            return b.Order.CompareTo(a.Order);
        }
        if (a.Z != b.Z)
        {
            return a.Z.CompareTo(b.Z);
        }
        return b.Id.CompareTo(a.Id);
    };
}
