/*
 * Synthesises one drum hit sample by sample and adds it to a MixBuffer from a given start sample.
 * The kind character picks the recipe: a sine with falling pitch, bandpassed noise over a low
 * tone, or a short burst of highpassed noise. Each multiplies a very short linear attack by an
 * exponential decay, and no state is kept between calls.
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>A tiny soft drum kit for the tunes: kick, snare and hat.</summary>
public static class Drums
{
    /// <summary>
    /// The seed feeds the noise of the snare and the hat; the kick ignores it.
    /// </summary>
    public static void Render(MixBuffer buffer, long start, char kind, double volume, int seed)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var rate = buffer.SampleRate;
        switch (kind)
        {
            case 'k':
                {
                    // Sine with a fast downward pitch drop: a round, soft thump.
                    var count = (int)(0.22 * rate);
                    var phase = 0.0;
                    for (var i = 0; i < count; i++)
                    {
                        var t = i / (double)rate;
                        // Falls from 158 Hz towards 48 Hz and is at about 53.5 Hz after 0.1 s.
                        var hz = 48 + (110 * Math.Exp(-t * 30));
                        // The attack is complete after 1.25 ms, and about 3% of the level is left
                        // when the 0.22 s run out.
                        var level = Math.Exp(-t * 16) * Math.Min(1, t * 800);
                        buffer.Add(start + i, Math.Sin(2 * Math.PI * phase) * level * volume);
                        // The phase is summed step by step because the pitch changes with each
                        // sample.
                        phase += hz / rate;
                    }

                    break;
                }

            case 's':
                {
                    var noise = new NoiseSource("white", seed);
                    var band = new Biquad("bandpass", 1800, 0.8, rate);
                    var count = (int)(0.16 * rate);
                    var phase = 0.0;
                    for (var i = 0; i < count; i++)
                    {
                        var t = i / (double)rate;
                        var level = Math.Exp(-t * 28) * Math.Min(1, t * 1000);
                        // The tone is multiplied by this decay and by level too, so it dies away
                        // before the noise does.
                        var body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 40) * 0.5;
                        phase += 190.0 / rate;
                        buffer.Add(start + i, ((band.Process(noise.Next()) * 0.9) + body) * level * volume);
                    }

                    break;
                }

            case 'h':
                {
                    var noise = new NoiseSource("white", seed);
                    var high = new Biquad("highpass", 6500, 0.7, rate);
                    var count = (int)(0.05 * rate);
                    for (var i = 0; i < count; i++)
                    {
                        var t = i / (double)rate;
                        // Full after 0.5 ms, with about 1% left at the end of the 0.05 s.
                        var level = Math.Exp(-t * 90) * Math.Min(1, t * 2000);
                        buffer.Add(start + i, high.Process(noise.Next()) * level * volume * 0.5);
                    }

                    break;
                }

            default:
                throw new FormatException($"unknown drum \"{kind}\"");
        }
    }
}
