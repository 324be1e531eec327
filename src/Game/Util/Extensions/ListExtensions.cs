/*
 * Offers one Resize per common value type plus a generic one, all ending in ResizeAny, which
 * changes the given list in place.
 */
namespace Kurunoki.Game.Util.Extensions;

/// <summary>Brings a typed list to exactly a given length, removing from the end or appending a fill value.</summary>
public static class ListExtensions
{
    public static void Resize(this List<bool> list, int sz, bool c) => ResizeAny(list, sz, c);

    public static void Resize(this List<double> list, int sz, double c) => ResizeAny(list, sz, c);

    public static void Resize(this List<int> list, int sz, int c) => ResizeAny(list, sz, c);

    public static void Resize(this List<long> list, int sz, long c) => ResizeAny(list, sz, c);

    public static void Resize(this List<uint> list, int sz, uint c) => ResizeAny(list, sz, c);

    public static void Resize(this List<float> list, int sz, float c) => ResizeAny(list, sz, c);

    /// <summary>Every other element kind, reference kinds included.</summary>
    public static void Resize<T>(this List<T> list, int sz, T c) => ResizeAny(list, sz, c);

    private static void ResizeAny<T>(List<T> list, int sz, T c)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfNegative(sz);
        var count = list.Count;
        if (sz < count)
        {
            // Keeps the first sz items: with 5 items and sz 3, the two from index 3 on go.
            list.RemoveRange(sz, count - sz);
        }
        else if (sz > count)
        {
            // Grows the storage at most once before the loop; Max keeps a larger existing
            // capacity, since a capacity is never lowered here.
            list.Capacity = Math.Max(list.Capacity, sz);
            // From 3 items to 5 this adds at i = 3 and 4. For a reference type, each new slot
            // holds the same object.
            for (var i = count; i < sz; i++)
            {
                list.Add(c);
            }
        }
    }
}
