/*
 * Produces one noise sample per call to Next, all derived from the seed. White draws the next
 * number of a 64-bit generator, and the pink and brown branches smooth that value through running
 * sums held in the object. Each sample depends on the calls before it, so an instance should feed
 * one stream from one thread.
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>Deterministic white, pink or brown noise (same seed, same samples on every machine).</summary>
public sealed class NoiseSource
{
    private readonly string color;
    private ulong state;
    private double p0, p1, p2, brown;

    public NoiseSource(string color, int seed)
    {
        if (!IsKnown(color))
        {
            throw new FormatException($"unknown noise colour \"{color}\" (expected white, pink or brown)");
        }

        this.color = color;
        // Going through uint stops a negative seed from sign-extending into the upper half.
        state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;
        if (state == 0)
        {
            state = 1;
        }
    }

    public static bool IsKnown(string color) => color is "white" or "pink" or "brown";

    public double Next()
    {
        var white = White();
        switch (color)
        {
            case "pink":
                p0 = (0.99765 * p0) + (white * 0.0990460);
                p1 = (0.96300 * p1) + (white * 0.2965164);
                p2 = (0.57000 * p2) + (white * 1.0526913);
                return (p0 + p1 + p2 + (white * 0.1848)) * 0.25;
            case "brown":
                brown = (brown * 0.985) + (white * 0.15);
                return brown * 2.5;
            default:
                return white;
        }
    }

    private double White()
    {
        // xorshift64*: small, fast and the same everywhere.
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        // The top 53 bits fit a double exactly, so the result lies in [-1, 1): bits of 0 give -1
        // and 2^52 gives 0.
        var bits = (state * 0x2545F4914F6CDD1DUL) >> 11;
        return (bits / (double)(1UL << 53) * 2) - 1;
    }
}
