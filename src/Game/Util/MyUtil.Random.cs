namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>Where draws come from: a uniform long from the first bound (included) to the second (excluded).
    /// Tests put in a scripted source to make draws repeatable, and put the shared one back.</summary>
    internal static Func<long, long, long> RandomSource { get; set; } = Random.Shared.NextInt64;

    /// <summary>A uniform integer from min to max, both included. Reversed bounds are taken in either order,
    /// and max may be the largest integer: the range is drawn in 64 bits, so no bound can overflow.</summary>
    public static int xGetRandom(int min, int max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }
        return (int)RandomSource(min, (long)max + 1);
    }
}
