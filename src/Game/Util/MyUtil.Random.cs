namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>A uniform integer from min to max, both included. Reversed bounds are taken in either order,
    /// and max may be the largest integer: the range is drawn in 64 bits, so no bound can overflow.</summary>
    public static int xGetRandom(int min, int max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }
        return (int)Random.Shared.NextInt64(min, (long)max + 1);
    }
}
