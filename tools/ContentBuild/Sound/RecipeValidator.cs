/*
 * Checks a deserialised recipe before it is rendered and throws a FormatException at the first
 * value out of range, changing nothing. Validate splits on whether music is present, then sends
 * each track or voice down to helpers for instruments, envelopes, vibrato and filters. The path of
 * the value, such as voices[0].instrument.filter.q, grows as it is passed down, so the message
 * points into the JSON. Require does the testing, and Wrap adds the path to errors from
 * NoteParser.
 */
namespace Kurunoki.ContentBuild.Sound;

/// <summary>Range checks of a parsed recipe, so a typo fails the build instead of making a silent or broken clip.</summary>
public static class RecipeValidator
{
    /// <summary>Longest effect, in seconds.</summary>
    public const double MaxEffectSeconds = 2.0;

    /// <summary>
    /// Together with MaxLoopSeconds, bounds the length worked out from bars, beats and tempo, both
    /// ends included.
    /// </summary>
    public const double MinLoopSeconds = 8.0;

    public const double MaxLoopSeconds = 20.0;

    public static void Validate(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Require(recipe.SampleRate is 22050 or 44100, "sampleRate", "must be 22050 or 44100");
        Require(recipe.Volume is > 0 and <= 1, "volume", "must be above 0 and at most 1");
        // The presence of "music" alone decides the kind of recipe, so voices beside it are
        // refused rather than ignored.
        if (recipe.Music is { } music)
        {
            Require(recipe.Voices.Count == 0, "voices", "a music recipe has tracks, not voices");
            ValidateMusic(music);
        }
        else
        {
            Require(recipe.Voices.Count > 0, "voices", "an effect needs at least one voice (or give \"music\")");
            for (var i = 0; i < recipe.Voices.Count; i++)
            {
                ValidateVoice(recipe.Voices[i], $"voices[{i}]");
            }

            if (recipe.Duration is { } duration)
            {
                Require(duration is > 0 and <= MaxEffectSeconds, "duration", $"must be above 0 and at most {MaxEffectSeconds} s");
            }
        }

        // Outside the branch because an echo is checked for effects and tunes alike.
        if (recipe.Echo is { } echo)
        {
            Require(echo.Delay is > 0.01 and < 1, "echo.delay", "must be between 0.01 and 1 s");
            Require(echo.Feedback is >= 0 and < 0.95, "echo.feedback", "must be 0 to 0.95");
            Require(echo.Mix is >= 0 and <= 1, "echo.mix", "must be 0 to 1");
        }
    }

    private static void ValidateMusic(MusicSpec music)
    {
        Require(music.Tempo is >= 40 and <= 240, "music.tempo", "must be 40 to 240 beats a minute");
        Require(music.BeatsPerBar is >= 2 and <= 12, "music.beatsPerBar", "must be 2 to 12");
        Require(music.Bars > 0, "music.bars", "must be positive");
        // Tempo has been checked above, so the divisor is at least 40. The default 8 bars of 4 at
        // 110 give 1920 / 110 = 17.45 s, inside the limits; at 240 the same bars last 8 s, just
        // enough.
        var seconds = music.Bars * music.BeatsPerBar * 60 / music.Tempo;
        Require(seconds is >= MinLoopSeconds and <= MaxLoopSeconds, "music", $"the loop lasts {seconds:0.##} s; it must last {MinLoopSeconds} to {MaxLoopSeconds} s");
        Require(music.Tracks.Count > 0, "music.tracks", "a tune needs at least one track");
        var beats = music.Bars * music.BeatsPerBar;
        for (var i = 0; i < music.Tracks.Count; i++)
        {
            var track = music.Tracks[i];
            // The optional name helps to find the track, as in music.tracks[1] (bass).
            var where = $"music.tracks[{i}]" + (track.Name is null ? "" : $" ({track.Name})");
            ValidateInstrument(track.Instrument, where + ".instrument");
            Require(track.Volume is >= 0 and <= 4, where + ".volume", "must be 0 to 4");
            double total;
            try
            {
                // The events are discarded; the call is needed to throw on a bad note or drum
                // token, which TotalBeats would let through.
                NoteParser.Parse(track.Notes, track.Drums);
                total = NoteParser.TotalBeats(track.Notes);
            }
            catch (FormatException e)
            {
                // NoteParser knows the token but not the track, so the path goes in front here.
                throw new FormatException($"{where}.notes: {e.Message}", e);
            }

            // Lengths such as 1/3 may not add up exactly in binary, hence a tolerance instead of
            // equality. Rests count, so a track that stops early must be padded: 8 bars of 4 need
            // 32 beats, and 31 beats without a closing r:1 fail.
            Require(Math.Abs(total - beats) < 1e-6, where + ".notes", $"fill {total:0.###} beats; the loop has {beats} ({music.Bars} bars of {music.BeatsPerBar})");
        }
    }

    private static void ValidateVoice(VoiceSpec voice, string where)
    {
        Require(voice.At is >= 0 and < MaxEffectSeconds, where + ".at", $"must be 0 to {MaxEffectSeconds} s");
        Require(voice.Volume is >= 0 and <= 4, where + ".volume", "must be 0 to 4");
        // Each voice type needs its own case: a new subclass of VoiceSpec without one reaches the
        // default and is refused.
        switch (voice)
        {
            case ToneSpec tone:
                ValidateInstrument(tone.Instrument, where + ".instrument");
                RequireFrequency(tone.Freq, where + ".freq");
                // No target means a steady pitch, so only a given one is checked.
                if (tone.To is { } to)
                {
                    RequireFrequency(to, where + ".to");
                }

                RequireDuration(tone.Duration, where + ".duration");
                break;
            case NoiseSpec noise:
                Require(NoiseSource.IsKnown(noise.Color), where + ".color", $"\"{noise.Color}\" is not white, pink or brown");
                RequireDuration(noise.Duration, where + ".duration");
                ValidateEnvelope(noise.Envelope, where + ".envelope");
                if (noise.Filter is { } filter)
                {
                    ValidateFilter(filter, where + ".filter");
                }

                break;
            case MeowSpec meow:
                RequireDuration(meow.Duration, where + ".duration");
                // Pitch defaults to an empty list, so a meow that leaves it out fails on the
                // count; mouth has three default values and may be left out.
                Require(meow.Pitch.Count == 3 && meow.Pitch.All(p => p is >= 80 and <= 3000), where + ".pitch", "must be three frequencies (start, peak, end) of 80 to 3000 Hz");
                Require(meow.Mouth.Count == 3 && meow.Mouth.All(m => m is >= 0 and <= 1), where + ".mouth", "must be three openings (start, peak, end) of 0 to 1");
                // Both ends are excluded, so there is some time on either side of the peak.
                Require(meow.PeakAt is > 0 and < 1, where + ".peakAt", "must lie between 0 and 1");
                Require(meow.Nasal is >= 0 and <= 1 && meow.Growl is >= 0 and <= 1 && meow.Breath is >= 0 and <= 1, where, "nasal, growl and breath must be 0 to 1");
                Require(meow.Brightness is >= 0.2 and <= 4, where + ".brightness", "must be 0.2 to 4");
                if (meow.Vibrato is { } vibrato)
                {
                    ValidateVibrato(vibrato, where + ".vibrato");
                }

                break;
            case ChordSpec chord:
                ValidateInstrument(chord.Instrument, where + ".instrument");
                Require(chord.Notes.Count > 0, where + ".notes", "a chord needs notes");
                foreach (var note in chord.Notes)
                {
                    // Only the exception matters; the MIDI number is thrown away.
                    Wrap(() => NoteParser.NoteToMidi(note), where + ".notes");
                }

                RequireDuration(chord.Duration, where + ".duration");
                Require(chord.Arpeggio is >= 0 and < 1, where + ".arpeggio", "must be 0 to 1 s");
                break;
            case NotesSpec notes:
                ValidateInstrument(notes.Instrument, where + ".instrument");
                Require(notes.Tempo is >= 40 and <= 960, where + ".tempo", "must be 40 to 960");
                Wrap(() => NoteParser.Parse(notes.Notes, drums: false), where + ".notes");
                // A blank line parses to no events without an error, so it needs a test of its
                // own.
                Require(notes.Notes.Trim().Length > 0, where + ".notes", "no notes");
                break;
            default:
                throw new FormatException($"{where}: unknown voice type");
        }
    }

    private static void ValidateInstrument(InstrumentSpec instrument, string where)
    {
        Require(Oscillator.IsKnown(instrument.Wave), where + ".wave", $"\"{instrument.Wave}\" is not sine, square, triangle or saw");
        Require(instrument.Duty is >= 0.05 and <= 0.95, where + ".duty", "must be 0.05 to 0.95");
        // Detune may be negative, hence the absolute value; 100 cents make one semitone.
        Require(Math.Abs(instrument.Detune) <= 100, where + ".detune", "must be within 100 cents");
        ValidateEnvelope(instrument.Envelope, where + ".envelope");
        if (instrument.Vibrato is { } vibrato)
        {
            ValidateVibrato(vibrato, where + ".vibrato");
        }

        if (instrument.Fm is { } fm)
        {
            // A missing IndexEnd is tested as 0, which passes; a given one has the same range as
            // Index.
            Require(fm.Ratio is > 0 and <= 16 && fm.Index is >= 0 and <= 20 && (fm.IndexEnd ?? 0) is >= 0 and <= 20, where + ".fm", "ratio must be 0 to 16 and index 0 to 20");
        }

        if (instrument.Filter is { } filter)
        {
            ValidateFilter(filter, where + ".filter");
        }
    }

    private static void ValidateEnvelope(EnvelopeSpec envelope, string where)
    {
        // One message covers three times with different limits: attack up to 2 s, decay and
        // release up to 4 s.
        Require(envelope.Attack is >= 0 and <= 2 && envelope.Decay is >= 0 and <= 4 && envelope.Release is >= 0 and <= 4, where, "attack, decay and release must be 0 to a few seconds");
        Require(envelope.Sustain is >= 0 and <= 1, where + ".sustain", "must be 0 to 1");
    }

    private static void ValidateVibrato(VibratoSpec vibrato, string where) =>
        Require(vibrato.Rate is > 0 and <= 30 && vibrato.Depth is >= 0 and <= 12 && vibrato.Delay >= 0, where, "rate must be 0 to 30 Hz, depth 0 to 12 semitones");

    private static void ValidateFilter(FilterSpec filter, string where)
    {
        Require(Biquad.IsKnown(filter.Type), where + ".type", $"\"{filter.Type}\" is not lowpass, highpass or bandpass");
        RequireFrequency(filter.Freq, where + ".freq");
        if (filter.To is { } to)
        {
            RequireFrequency(to, where + ".to");
        }

        Require(filter.Q is > 0 and <= 30, where + ".q", "must be 0 to 30");
    }

    private static void RequireFrequency(double hz, string where) => Require(hz is >= 10 and <= 20000, where, "must be a frequency of 10 to 20000 Hz");

    /// <summary>
    /// Zero is refused, and the limit applies to each voice on its own.
    /// </summary>
    private static void RequireDuration(double seconds, string where) => Require(seconds is > 0 and <= MaxEffectSeconds, where, $"must be above 0 and at most {MaxEffectSeconds} s");

    /// <summary>
    /// Runs a NoteParser call and puts the path in front of its message, keeping the first
    /// exception as the inner one. Exceptions other than FormatException pass through unchanged.
    /// </summary>
    private static void Wrap(Action check, string where)
    {
        try
        {
            check();
        }
        catch (FormatException e)
        {
            throw new FormatException($"{where}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The message argument is built before the call even when the check passes, so the expressions
    /// in it must also work for valid recipes.
    /// </summary>
    private static void Require(bool condition, string where, string message)
    {
        if (!condition)
        {
            throw new FormatException($"{where}: {message}");
        }
    }
}
