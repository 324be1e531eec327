/*
 * Filters a signal one sample at a time, using coefficients from SetFrequency and the last two
 * inputs and outputs as state. An instance therefore serves one signal, and Process must be called
 * in sample order. Drums keeps its filters fixed, while Instrument can move the cutoff during a
 * note.
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>A second-order filter (RBJ cookbook): lowpass, highpass or bandpass.</summary>
public sealed class Biquad
{
    private readonly string type;
    private readonly double q;
    private readonly int sampleRate;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public Biquad(string type, double frequency, double q, int sampleRate)
    {
        if (!IsKnown(type))
        {
            throw new FormatException($"unknown filter type \"{type}\" (expected lowpass, highpass or bandpass)");
        }

        this.type = type;
        // Keeps the division by q in SetFrequency away from zero.
        this.q = Math.Max(q, 0.1);
        this.sampleRate = sampleRate;
        SetFrequency(frequency);
    }

    public static bool IsKnown(string type) => type is "lowpass" or "highpass" or "bandpass";

    /// <summary>
    /// Replaces the coefficients but keeps the sample history, so a sweep goes on without
    /// restarting the filter.
    /// </summary>
    public void SetFrequency(double frequency)
    {
        // At a sample rate of 44100 Hz the usable range is 10 to 22000 Hz.
        var f = Math.Clamp(frequency, 10, (sampleRate * 0.5) - 50);
        var w = 2 * Math.PI * f / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (type)
        {
            case "lowpass":
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = (1 - cos) / 2;
                break;
            case "highpass":
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = (1 + cos) / 2;
                break;
            // Only bandpass gets here, because the constructor rejects unknown types.
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }

        // Process assumes a leading coefficient of 1, so the others are divided by a0 here.
        var a0 = 1 + alpha;
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older values move first, otherwise x2 would receive the new sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
