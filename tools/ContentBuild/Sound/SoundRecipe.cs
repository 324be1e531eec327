using System.Text.Json.Serialization;

namespace Kurunoki.ContentBuild.Sound;

/// <summary>
/// One clip's synthesis recipe (content/sounds/&lt;bundle&gt;/&lt;clip&gt;.json). Either a list of
/// layered <see cref="Voices"/> (an effect) or a looping <see cref="Music"/> tune. See content/sounds/README.md.
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>Free text: what the sound should be like. Not used by the synthesiser.</summary>
    public string? Description { get; set; }

    /// <summary>22050 or 44100.</summary>
    public int SampleRate { get; set; } = 22050;

    /// <summary>Peak level after normalisation, 0 to 1.</summary>
    public double Volume { get; set; } = 0.8;

    /// <summary>Total length in seconds; by default the end of the last voice.</summary>
    public double? Duration { get; set; }

    public List<VoiceSpec> Voices { get; set; } = [];

    public MusicSpec? Music { get; set; }

    public EchoSpec? Echo { get; set; }
}

/// <summary>A layer of an effect, placed at <see cref="At"/> seconds.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(ToneSpec), "tone")]
[JsonDerivedType(typeof(NoiseSpec), "noise")]
[JsonDerivedType(typeof(MeowSpec), "meow")]
[JsonDerivedType(typeof(ChordSpec), "chord")]
[JsonDerivedType(typeof(NotesSpec), "notes")]
public abstract class VoiceSpec
{
    public double At { get; set; }

    public double Volume { get; set; } = 1;
}

/// <summary>Wave shape, envelope and modulation shared by tones, chords, jingles and music tracks.</summary>
public class InstrumentSpec
{
    /// <summary>sine, square, triangle or saw.</summary>
    public string Wave { get; set; } = "sine";

    /// <summary>Pulse width of the square wave, 0.05 to 0.95.</summary>
    public double Duty { get; set; } = 0.5;

    public EnvelopeSpec Envelope { get; set; } = new();

    public VibratoSpec? Vibrato { get; set; }

    public FmSpec? Fm { get; set; }

    public FilterSpec? Filter { get; set; }

    /// <summary>A second copy of the voice this many cents higher, for a warmer, chorused tone (0 = none).</summary>
    public double Detune { get; set; }

    /// <summary>Semitones added to every pitch.</summary>
    public int Transpose { get; set; }
}

public sealed class ToneSpec : VoiceSpec
{
    public InstrumentSpec Instrument { get; set; } = new();

    /// <summary>Start frequency in Hz.</summary>
    public double Freq { get; set; }

    /// <summary>End frequency of an exponential sweep over the whole tone; none = steady pitch.</summary>
    public double? To { get; set; }

    /// <summary>Seconds, release included.</summary>
    public double Duration { get; set; }
}

public sealed class NoiseSpec : VoiceSpec
{
    /// <summary>white, pink or brown.</summary>
    public string Color { get; set; } = "white";

    public double Duration { get; set; }

    public EnvelopeSpec Envelope { get; set; } = new();

    public FilterSpec? Filter { get; set; }

    /// <summary>Seed of the noise generator, so a recipe always gives the same samples.</summary>
    public int Seed { get; set; } = 1;
}

/// <summary>A cat's meow: a voiced, harmonic-rich source through moving mouth formants.</summary>
public sealed class MeowSpec : VoiceSpec
{
    public double Duration { get; set; }

    /// <summary>Fundamental in Hz at the start, at the peak and at the end.</summary>
    public List<double> Pitch { get; set; } = [];

    /// <summary>Where the pitch and mouth peak, as a fraction of the duration.</summary>
    public double PeakAt { get; set; } = 0.35;

    /// <summary>Mouth opening 0 (closed, "m") to 1 (wide, "a") at the start, the peak and the end.</summary>
    public List<double> Mouth { get; set; } = [0.1, 1.0, 0.35];

    /// <summary>Strength of the closed, nasal onset (0 to 1).</summary>
    public double Nasal { get; set; } = 0.5;

    public VibratoSpec? Vibrato { get; set; }

    /// <summary>Amount of breath noise, 0 to 1.</summary>
    public double Breath { get; set; } = 0.04;

    /// <summary>Throaty roughness (amplitude flutter), 0 to 1.</summary>
    public double Growl { get; set; }

    /// <summary>Spectral tilt: higher is brighter (0.5 to 2).</summary>
    public double Brightness { get; set; } = 1;

    /// <summary>Attack and release in seconds.</summary>
    public double Attack { get; set; } = 0.03;

    public double Release { get; set; } = 0.12;
}

/// <summary>Several pitches at once, optionally rolled upwards as an arpeggio.</summary>
public sealed class ChordSpec : VoiceSpec
{
    public InstrumentSpec Instrument { get; set; } = new();

    /// <summary>Note names such as "C5", "F#4", "Bb3".</summary>
    public List<string> Notes { get; set; } = [];

    /// <summary>Seconds between the starts of successive notes (0 = struck together).</summary>
    public double Arpeggio { get; set; }

    /// <summary>Seconds each note sounds, release included.</summary>
    public double Duration { get; set; }
}

/// <summary>A short melody in the music note language, for jingles inside effects.</summary>
public sealed class NotesSpec : VoiceSpec
{
    public InstrumentSpec Instrument { get; set; } = new();

    public double Tempo { get; set; } = 120;

    public string Notes { get; set; } = "";
}

public sealed class EnvelopeSpec
{
    public double Attack { get; set; } = 0.005;

    public double Decay { get; set; } = 0.1;

    /// <summary>Level held after the decay, 0 to 1.</summary>
    public double Sustain { get; set; } = 0.7;

    public double Release { get; set; } = 0.05;
}

public sealed class VibratoSpec
{
    public double Rate { get; set; } = 5;

    /// <summary>Semitones.</summary>
    public double Depth { get; set; } = 0.2;

    /// <summary>Seconds before the vibrato fades in.</summary>
    public double Delay { get; set; }
}

/// <summary>Two-operator FM: a sine modulator at ratio x the carrier frequency.</summary>
public sealed class FmSpec
{
    public double Ratio { get; set; } = 2;

    public double Index { get; set; } = 2;

    /// <summary>Index reached at the end of the note (defaults to <see cref="Index"/>).</summary>
    public double? IndexEnd { get; set; }
}

public sealed class FilterSpec
{
    /// <summary>lowpass, highpass or bandpass.</summary>
    public string Type { get; set; } = "lowpass";

    public double Freq { get; set; } = 2000;

    /// <summary>Cut-off reached at the end of the voice (exponential sweep); none = fixed.</summary>
    public double? To { get; set; }

    public double Q { get; set; } = 0.707;
}

public sealed class EchoSpec
{
    public double Delay { get; set; } = 0.15;

    public double Feedback { get; set; } = 0.3;

    /// <summary>Level of the echoes against the dry sound.</summary>
    public double Mix { get; set; } = 0.3;
}

/// <summary>A looping tune: whole bars at a fixed tempo; every track's notes must fill the bars exactly.</summary>
public sealed class MusicSpec
{
    public double Tempo { get; set; } = 110;

    public int BeatsPerBar { get; set; } = 4;

    public int Bars { get; set; } = 8;

    public List<TrackSpec> Tracks { get; set; } = [];
}

public sealed class TrackSpec
{
    public string? Name { get; set; }

    public InstrumentSpec Instrument { get; set; } = new();

    /// <summary>Notes, or drum hits when <see cref="Drums"/> is set.</summary>
    public string Notes { get; set; } = "";

    public double Volume { get; set; } = 1;

    /// <summary>A drum track: tokens k (kick), s (snare), h (hat), r (rest).</summary>
    public bool Drums { get; set; }
}
