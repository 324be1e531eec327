namespace Kurunoki.ContentBuild.Sound;

/// <summary>
/// A cat's meow: the harmonics of a voiced source (added one by one below the Nyquist limit, so nothing aliases)
/// weighted by two mouth formants that open and close with the "m-ya-o" shape, a nasal onset,
/// a little breath and optional throaty flutter.
/// </summary>
public static class MeowSynth
{
    public static void Render(MixBuffer buffer, long start, MeowSpec settings, double volume)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(settings);
        var rate = buffer.SampleRate;
        var count = (int)Math.Ceiling(settings.Duration * rate);
        var nyquist = rate * 0.45;
        var breath = new NoiseSource("white", 7 + (int)(settings.Pitch[0] * 10));
        var breathBand = new Biquad("bandpass", 2500, 1.2, rate);
        var flutter = new NoiseSource("white", 11);
        var flutterLevel = 0.0;
        var flutterSmoothing = 2 * Math.PI * 40 / rate;
        var phase = 0.0;
        var peakTime = settings.Duration * Math.Clamp(settings.PeakAt, 0.05, 0.95);
        var tilt = 1.6 / Math.Max(settings.Brightness, 0.2);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var f0 = Contour(settings.Pitch, t, peakTime, settings.Duration, logarithmic: true);
            if (settings.Vibrato is { } vib && t > vib.Delay)
            {
                var fadeIn = Math.Min(1, (t - vib.Delay) / 0.1);
                f0 *= Math.Pow(2, vib.Depth * fadeIn * Math.Sin(2 * Math.PI * vib.Rate * (t - vib.Delay)) / 12);
            }

            var mouth = Math.Clamp(Contour(settings.Mouth, t, peakTime, settings.Duration, logarithmic: false), 0, 1);
            var f1 = 380 + (620 * mouth);
            var f2 = 1300 + (700 * mouth);
            var nasal = settings.Nasal * Math.Max(0, 1 - (t / Math.Max(peakTime * 0.7, 0.02)));

            var voiced = 0.0;
            var norm = 0.0;
            for (var k = 1; k * f0 < nyquist && k <= 40; k++)
            {
                var f = k * f0;
                var gain = Math.Pow(k, -tilt) * (0.35 + Resonance(f, f1, 160) + (0.7 * Resonance(f, f2, 240)) + (0.25 * Resonance(f, 3200, 400)));

                // The closed-mouth "m": everything above a few hundred hertz is damped.
                gain *= 1 - (nasal * (1 - (1 / (1 + Math.Pow(f / 450, 2)))));
                voiced += gain * Math.Sin(2 * Math.PI * k * phase);
                norm += gain;
            }

            var sample = norm > 0 ? voiced / Math.Sqrt(norm) : 0;
            sample += breathBand.Process(breath.Next()) * settings.Breath * (0.4 + mouth);
            if (settings.Growl > 0)
            {
                // A steady 32 Hz trill with a slow random wobble (smoothed, so it roughens without hissing).
                flutterLevel += (flutter.Next() - flutterLevel) * flutterSmoothing;
                var am = 0.5 + (0.5 * Math.Sin(2 * Math.PI * 32 * t));
                sample *= 1 - (settings.Growl * Math.Clamp((0.7 * am) + (0.3 * Math.Abs(flutterLevel) * 4), 0, 1));
            }

            var level = Math.Min(1, t / Math.Max(settings.Attack, 0.005));
            var release = Math.Max(settings.Release, 0.01);
            var tail = settings.Duration - t;
            if (tail < release)
            {
                level *= 0.5 * (1 - Math.Cos(Math.PI * Math.Max(tail, 0) / release));
            }

            buffer.Add(start + i, sample * level * volume);
            phase = Oscillator.Wrap(phase + (f0 / rate));
        }
    }

    private static double Resonance(double f, double center, double bandwidth)
    {
        var x = (f - center) / bandwidth;
        return 1 / (1 + (x * x));
    }

    // Start -> peak -> end with smooth (eased) segments; pitch eases in the log domain.
    private static double Contour(IReadOnlyList<double> points, double t, double peakTime, double duration, bool logarithmic)
    {
        double a, b, u;
        if (t <= peakTime)
        {
            a = points[0];
            b = points[1];
            u = t / peakTime;
        }
        else
        {
            a = points[1];
            b = points[2];
            u = (t - peakTime) / Math.Max(duration - peakTime, 1e-6);
        }

        u = Math.Clamp(u, 0, 1);
        u = u * u * (3 - (2 * u));
        return logarithmic ? a * Math.Pow(b / a, u) : a + ((b - a) * u);
    }
}
