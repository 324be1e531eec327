/*
 * Renders a recipe into a mix buffer of doubles, then shapes that buffer and scales it to 16-bit
 * samples. An effect goes into a linear buffer voice by voice, gets its echo and then short fades
 * at the ends. Music goes into a circular buffer exactly one loop long, so whatever runs past the
 * end lands at the start; it gets a wrapping echo and has its mean removed. Scaling comes last on
 * both paths, because it measures the peak of the finished signal.
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>Turns a checked recipe into samples: effects as one-shot clips, music as a seamless loop.</summary>
public static class Synthesizer
{
    // Gap between a note's gate and the next note, so repeated notes are heard as separate.
    private const double NoteGapSeconds = 0.03;

    /// <summary>
    /// The presence of Music alone picks the path; a recipe with Music has its Voices and Duration
    /// ignored.
    /// </summary>
    public static SynthesizedClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return recipe.Music is { } music ? RenderMusic(recipe, music) : RenderEffect(recipe);
    }

    private static SynthesizedClip RenderEffect(SoundRecipe recipe)
    {
        var rate = recipe.SampleRate;
        // An explicit Duration wins; otherwise the clip ends with the voice that finishes last, so
        // at least one voice is needed or Max throws.
        var end = recipe.Duration ?? recipe.Voices.Max(v => v.At + VoiceLength(v));
        if (recipe.Duration is null && recipe.Echo is { } echoTail)
        {
            // Leaves room for two echo delays: voices ending at 0.5 s with a delay of 0.1 s give
            // 0.7 s. Whatever later taps put beyond that is cut.
            end += echoTail.Delay * 2;
        }

        end = Math.Min(end, RecipeValidator.MaxEffectSeconds);
        var buffer = new MixBuffer(Math.Max(1, (int)Math.Ceiling(end * rate)), rate, circular: false);
        foreach (var voice in recipe.Voices)
        {
            RenderVoice(buffer, voice);
        }

        var data = recipe.Echo is { } echo ? Echo(buffer.Data, echo, rate, circular: false) : buffer.Data;
        Fade(data, rate);
        return new SynthesizedClip(ToPcm(data, recipe.Volume), rate, Loop: false);
    }

    private static SynthesizedClip RenderMusic(SoundRecipe recipe, MusicSpec music)
    {
        var rate = recipe.SampleRate;
        var totalBeats = music.Bars * music.BeatsPerBar;

        // A whole number of samples per loop; note starts are placed on that grid by rounding.
        var loopSamples = (int)Math.Round(totalBeats * 60 / music.Tempo * rate);
        // Derived from the rounded loop length, not from the tempo, so the beat after the last one
        // falls exactly on the loop's end. 16 beats at tempo 120 and 44100 Hz make 352800 samples,
        // 22050 per beat.
        var samplesPerBeat = loopSamples / (double)totalBeats;
        var secondsPerBeat = 60 / music.Tempo;
        var buffer = new MixBuffer(loopSamples, rate, circular: true);
        // Counts up over the drum hits of all tracks, so no two hits share a seed while the same
        // recipe repeats the same seeds. Adding or moving a hit shifts the seeds of those after
        // it.
        var seed = 1;
        foreach (var track in music.Tracks)
        {
            foreach (var note in NoteParser.Parse(track.Notes, track.Drums, track.Instrument.Transpose))
            {
                var start = (long)Math.Round(note.StartBeat * samplesPerBeat);
                if (track.Drums)
                {
                    foreach (var kind in note.Drums)
                    {
                        Drums.Render(buffer, start, kind, track.Volume, seed++);
                    }

                    continue;
                }

                // The floor keeps very short notes audible: at tempo 120 a quarter beat gives
                // 0.125 - 0.03 = 0.095 s, but a sixteenth of a beat would leave about 0.001 s and
                // gets 0.02.
                var gate = Math.Max(0.02, (note.Beats * secondsPerBeat) - NoteGapSeconds);
                // Dividing by the square root keeps a chord about as loud as a single note: four
                // pitches play at half volume each.
                var perNote = track.Volume / Math.Sqrt(note.Pitches.Count);
                foreach (var pitch in note.Pitches)
                {
                    Instrument.Render(buffer, start, track.Instrument, NoteParser.MidiToHz(pitch), null, gate, perNote);
                }
            }
        }

        var data = recipe.Echo is { } echo ? Echo(buffer.Data, echo, rate, circular: true) : buffer.Data;
        // No fade here: it would be heard as a dip at each repeat. Subtracting one constant leaves
        // the seam as it was.
        RemoveDc(data);
        return new SynthesizedClip(ToPcm(data, recipe.Volume), rate, Loop: true);
    }

    private static void RenderVoice(MixBuffer buffer, VoiceSpec voice)
    {
        var rate = buffer.SampleRate;
        var start = (long)Math.Round(voice.At * rate);
        switch (voice)
        {
            case ToneSpec tone:
                // The release is taken off the gate because Duration, as VoiceLength counts it,
                // includes the release tail.
                Instrument.Render(buffer, start, tone.Instrument, tone.Freq, tone.To, tone.Duration - tone.Instrument.Envelope.Release, tone.Volume);
                break;
            case NoiseSpec noise:
                RenderNoise(buffer, start, noise);
                break;
            case MeowSpec meow:
                MeowSynth.Render(buffer, start, meow, meow.Volume);
                break;
            case ChordSpec chord:
                for (var i = 0; i < chord.Notes.Count; i++)
                {
                    var hz = NoteParser.MidiToHz(NoteParser.NoteToMidi(chord.Notes[i]) + chord.Instrument.Transpose);
                    // Staggers the notes: an arpeggio of 0.05 s at 44100 Hz starts them at 0,
                    // 2205, 4410 and so on. VoiceLength adds the same stagger, so keep the two in
                    // step.
                    var offset = (long)Math.Round(i * chord.Arpeggio * rate);
                    Instrument.Render(buffer, start + offset, chord.Instrument, hz, null, chord.Duration - chord.Instrument.Envelope.Release, chord.Volume / Math.Sqrt(chord.Notes.Count));
                }

                break;
            case NotesSpec notes:
                var secondsPerBeat = 60 / notes.Tempo;
                foreach (var note in NoteParser.Parse(notes.Notes, drums: false, notes.Instrument.Transpose))
                {
                    var noteStart = start + (long)Math.Round(note.StartBeat * secondsPerBeat * rate);
                    var gate = Math.Max(0.02, (note.Beats * secondsPerBeat) - NoteGapSeconds);
                    foreach (var pitch in note.Pitches)
                    {
                        Instrument.Render(buffer, noteStart, notes.Instrument, NoteParser.MidiToHz(pitch), null, gate, notes.Volume / Math.Sqrt(note.Pitches.Count));
                    }
                }

                break;
            default:
                throw new FormatException("unknown voice type");
        }
    }

    private static void RenderNoise(MixBuffer buffer, long start, NoiseSpec settings)
    {
        var rate = buffer.SampleRate;
        var source = new NoiseSource(settings.Color, settings.Seed);
        var envelope = new Envelope(settings.Envelope, settings.Duration - settings.Envelope.Release);
        var filter = settings.Filter is { } f ? new Biquad(f.Type, f.Freq, f.Q, rate) : null;
        var count = (int)Math.Ceiling(envelope.Length * rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var sample = source.Next();
            if (filter is not null)
            {
                // A sweep retunes the filter once per 32 samples rather than on each one; without
                // a To the frequency stays put.
                if (settings.Filter!.To is { } to && (i & 31) == 0)
                {
                    // Moves by equal ratios in equal times: from 400 to 1600 the halfway point is
                    // 800, not 1000.
                    filter.SetFrequency(settings.Filter.Freq * Math.Pow(to / settings.Filter.Freq, t / envelope.Length));
                }

                sample = filter.Process(sample);
            }

            buffer.Add(start + i, sample * envelope.Level(t) * settings.Volume);
        }
    }

    /// <summary>
    /// Must cover each voice type that RenderVoice handles: a type missing here counts as zero
    /// length, and the clip could end before its sound does.
    /// </summary>
    private static double VoiceLength(VoiceSpec voice) => voice switch
    {
        ToneSpec tone => tone.Duration,
        NoiseSpec noise => noise.Duration,
        MeowSpec meow => meow.Duration,
        ChordSpec chord => chord.Duration + ((chord.Notes.Count - 1) * chord.Arpeggio),
        NotesSpec notes => (NoteParser.TotalBeats(notes.Notes) * 60 / notes.Tempo) + notes.Instrument.Envelope.Release,
        _ => 0,
    };

    // A few fading echoes; in a loop the taps wrap around, so the seam stays continuous.
    private static double[] Echo(double[] dry, EchoSpec echo, int rate, bool circular)
    {
        // Taps read from dry and add to this copy; adding in place would make later reads echo the
        // echoes.
        var wet = (double[])dry.Clone();
        var delay = (int)Math.Round(echo.Delay * rate);
        var gain = echo.Mix;
        // Stops after four taps or once the gain is inaudible: a mix of 0.4 with feedback 0.1
        // gives taps at 0.4 and 0.04, then 0.004 ends the loop.
        for (var tap = 1; tap <= 4 && gain > 0.01; tap++)
        {
            var shift = delay * tap;
            for (var i = 0; i < dry.Length; i++)
            {
                var from = i - shift;
                if (circular)
                {
                    // The remainder of a negative number is negative in C#, hence the second step:
                    // -13 in a loop of 10 gives -3, then 7.
                    from = ((from % dry.Length) + dry.Length) % dry.Length;
                }
                else if (from < 0)
                {
                    continue;
                }

                wet[i] += dry[from] * gain;
            }

            gain *= echo.Feedback;
        }

        return wet;
    }

    private static void RemoveDc(double[] data)
    {
        var mean = data.Average();
        for (var i = 0; i < data.Length; i++)
        {
            data[i] -= mean;
        }
    }

    // Short fades at both ends so a one-shot never starts or stops on a jump.
    private static void Fade(double[] data, int rate)
    {
        // Capped at half the clip so the two fades never overlap; a one-sample clip gets none. At
        // 44100 Hz they are 88 and 352 samples.
        var fadeIn = Math.Min(data.Length / 2, (int)(0.002 * rate));
        var fadeOut = Math.Min(data.Length / 2, (int)(0.008 * rate));
        for (var i = 0; i < fadeIn; i++)
        {
            data[i] *= i / (double)fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            data[data.Length - 1 - i] *= i / (double)fadeOut;
        }
    }

    /// <summary>
    /// Normalises so the loudest sample lands on peak, which makes voice and track volumes matter
    /// only relative to each other. With peak 0.8 the loudest sample becomes 26214.
    /// </summary>
    private static short[] ToPcm(double[] data, double peak)
    {
        var max = 0.0;
        foreach (var v in data)
        {
            max = Math.Max(max, Math.Abs(v));
        }

        // Near-silent data becomes plain zeros instead of being divided by almost nothing.
        var scale = max > 1e-9 ? peak / max : 0;
        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(data[i] * scale * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
