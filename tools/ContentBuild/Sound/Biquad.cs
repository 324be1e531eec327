namespace Kurunoki.ContentBuild.Sound;

/// <summary>A second-order filter (RBJ cookbook): lowpass, highpass or bandpass.</summary>
public sealed class Biquad
{
    private readonly string _type;
    private readonly double _q;
    private readonly int _sampleRate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(string type, double frequency, double q, int sampleRate)
    {
        if (!IsKnown(type))
        {
            throw new FormatException($"unknown filter type \"{type}\" (expected lowpass, highpass or bandpass)");
        }

        _type = type;
        _q = Math.Max(q, 0.1);
        _sampleRate = sampleRate;
        SetFrequency(frequency);
    }

    public static bool IsKnown(string type) => type is "lowpass" or "highpass" or "bandpass";

    public void SetFrequency(double frequency)
    {
        var f = Math.Clamp(frequency, 10, (_sampleRate * 0.5) - 50);
        var w = 2 * Math.PI * f / _sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * _q);
        double b0, b1, b2;
        switch (_type)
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
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }

        var a0 = 1 + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
