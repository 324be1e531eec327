/*
 * Synthesises a pitched note and adds it to the mix. Render calls RenderOne once, or twice for a
 * detuned instrument. For each sample RenderOne works out the pitch, reads the oscillator, then
 * applies the optional filter and the envelope. The phases and the filter history carry over from
 * one sample to the next, so the samples must be made in order.
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>Renders one pitched note of an instrument into a buffer.</summary>
public static class Instrument
{
    /// <summary>
    /// Adds a note starting at sample <paramref name="start"/>: the gate holds for <paramref name="gate"/> seconds,
    /// then the envelope releases. The pitch sweeps exponentially to <paramref name="endFreq"/> when given.
    /// </summary>
    public static void Render(MixBuffer buffer, long start, InstrumentSpec settings, double freq, double? endFreq, double gate, double volume)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(settings);
        RenderOne(buffer, start, settings, freq, endFreq, gate, settings.Detune != 0 ? volume * 0.6 : volume, 0);
        if (settings.Detune != 0)
        {
            // Detune is in cents, 1200 to the octave: 12 gives a ratio of about 1.007, which turns
            // 440 Hz into about 443 Hz.
            var ratio = Math.Pow(2, settings.Detune / 1200);
            // The second voice starts at a different phase, so the two do not begin in step. A
            // null endFreq stays null when multiplied.
            RenderOne(buffer, start, settings, freq * ratio, endFreq * ratio, gate, volume * 0.6, 0.37);
        }
    }

    private static void RenderOne(MixBuffer buffer, long start, InstrumentSpec settings, double freq, double? endFreq, double gate, double volume, double startPhase)
    {
        var rate = buffer.SampleRate;
        var envelope = new Envelope(settings.Envelope, gate);
        var length = envelope.Length;
        var count = (int)Math.Ceiling(length * rate);
        var filter = settings.Filter is { } f ? new Biquad(f.Type, f.Freq, f.Q, rate) : null;
        var phase = startPhase;
        var modPhase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var progress = t / length;
            // Progress spans the release as well, so the sweep ends with the sound and not with
            // the gate. From 440 to 880 Hz the midpoint is about 622 Hz.
            var hz = endFreq is { } to ? freq * Math.Pow(to / freq, progress) : freq;
            if (settings.Vibrato is { } vib && t > vib.Delay)
            {
                // The vibrato grows to full depth over 0.15 s once its delay has passed; the
                // division by 12 below makes Depth a number of semitones.
                var fadeIn = Math.Min(1, (t - vib.Delay) / 0.15);
                hz *= Math.Pow(2, vib.Depth * fadeIn * Math.Sin(2 * Math.PI * vib.Rate * (t - vib.Delay)) / 12);
            }

            var step = hz / rate;
            var p = phase;
            if (settings.Fm is { } fm)
            {
                var index = fm.Index + (((fm.IndexEnd ?? fm.Index) - fm.Index) * progress);
                // The index is in radians while phase counts cycles, hence the division by 2 pi.
                p = Oscillator.Wrap(phase + (index * Math.Sin(2 * Math.PI * modPhase) / (2 * Math.PI)));
                modPhase = Oscillator.Wrap(modPhase + (step * fm.Ratio));
            }

            var sample = Oscillator.Sample(settings.Wave, p, step, settings.Duty);
            if (filter is not null)
            {
                // Moving the cutoff on every 32nd sample avoids recomputing the filter
                // coefficients for each one.
                if (settings.Filter!.To is { } cutoffEnd && (i & 31) == 0)
                {
                    filter.SetFrequency(settings.Filter.Freq * Math.Pow(cutoffEnd / settings.Filter.Freq, progress));
                }

                sample = filter.Process(sample);
            }

            buffer.Add(start + i, sample * envelope.Level(t) * volume);
            phase = Oscillator.Wrap(phase + step);
        }
    }
}
