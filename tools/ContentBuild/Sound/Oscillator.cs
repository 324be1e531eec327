/*
 * Computes one sample of a named wave from its phase, without keeping state. PolyBlep gives a
 * correction near phase 0, which Sample applies at each jump of the saw and square; sine and
 * triangle have no jump and skip it. The caller advances the phase between samples and must keep
 * it in [0, 1).
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>Band-limited (polyBLEP) basic waves; phase in cycles [0, 1).</summary>
public static class Oscillator
{
    public static double Sample(string wave, double phase, double phaseStep, double duty)
    {
        switch (wave)
        {
            case "sine":
                return Math.Sin(2 * Math.PI * phase);
            case "triangle":
                return (4 * Math.Abs(phase - 0.5)) - 1;
            case "saw":
                return (2 * phase) - 1 - PolyBlep(phase, phaseStep);
            case "square":
                var value = phase < duty ? 1.0 : -1.0;
                value += PolyBlep(phase, phaseStep);
                // The fall at duty is shifted to phase 0, where PolyBlep expects the jump, and
                // subtracted because it goes down.
                value -= PolyBlep(Wrap(phase - duty), phaseStep);
                return value;
            default:
                throw new FormatException($"unknown wave \"{wave}\" (expected sine, square, triangle or saw)");
        }
    }

    public static bool IsKnown(string wave) => wave is "sine" or "triangle" or "saw" or "square";

    public static double Wrap(double phase) => phase - Math.Floor(phase);

    // Smooths the jump of a discontinuous wave over one sample on each side, removing most aliasing.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            // Runs from -1 at the jump to 0 one step later: a saw at phase 0 gives -1 - (-1) = 0,
            // midway through its jump.
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
