/*
 * Checks the path from text to sound: RecipeReader parses a JSON recipe, Synthesizer renders it to
 * 16-bit samples, and NoteParser turns note lines into timed pitches. The rendering tests look at
 * measurable properties such as length, peak and loop seam instead of comparing stored audio.
 */
using Kurunoki.ContentBuild.Sound;

namespace Kurunoki.Content.Tests;

public sealed class SynthesizerTests
{
    /// <summary>
    /// The length is beats * 60 / tempo * rate, rounded. 16 beats at tempo 120 last 8 s, which is
    /// exactly 176400 samples at 22050 Hz; at tempo 97 the product is about 218226.8, so the loop
    /// must have 218227 samples.
    /// </summary>
    [Theory]
    [InlineData(120, 4, 4, 22050)]
    [InlineData(97, 4, 4, 22050)]
    [InlineData(133, 3, 6, 44100)]
    public void ALoopIsAWholeNumberOfSamplesAndItsTailsWrapIntoItsStart(double tempo, int beatsPerBar, int bars, int rate)
    {
        var beats = beatsPerBar * bars;

        // The last note rings well past the loop's end and the echo repeats it: both must continue at the start.
        var recipe = RecipeReader.Parse($$$"""
            {"sampleRate": {{{rate}}}, "echo": {"delay": 0.2, "feedback": 0.4, "mix": 0.4},
             "music": {"tempo": {{{tempo}}}, "beatsPerBar": {{{beatsPerBar}}}, "bars": {{{bars}}}, "tracks": [
               {"notes": "r:{{{beats - 1}}} A4:1", "instrument": {"wave": "saw", "envelope": {"attack": 0.01, "decay": 0.1, "sustain": 0.8, "release": 1.5} } },
               {"notes": "C3:{{{beats}}}", "instrument": {"wave": "triangle", "envelope": {"release": 0.5} } } ] } }
            """);

        var clip = Synthesizer.Render(recipe);

        Assert.True(clip.Loop);
        Assert.Equal((int)Math.Round(beats * 60 / tempo * rate), clip.Samples.Length);
        Assert.True(LoopSeam.JumpRatio(clip.Samples) <= 1.5, $"seam ratio {LoopSeam.JumpRatio(clip.Samples):0.00}");

        // The A4's release is heard at the very start of the loop, on top of the C3.
        var startEnergy = clip.Samples.Take(rate / 20).Sum(s => Math.Abs((int)s));
        Assert.True(startEnergy > 0, "nothing wrapped into the loop's start");
    }

    [Fact]
    public void AnEffectEndsWhenItsLastVoiceHasReleased()
    {
        var recipe = RecipeReader.Parse("""{"voices": [{"type": "tone", "freq": 440, "duration": 0.3}, {"type": "tone", "at": 0.5, "freq": 660, "duration": 0.25}]}""");

        var clip = Synthesizer.Render(recipe);

        // The second voice starts at 0.5 s and lasts 0.25 s, which gives 0.75 s.
        Assert.Equal(0.75, clip.Seconds, 2);
        // The peak must be 0.8 of full scale. Samples are widened to int first because Math.Abs
        // throws for the smallest short.
        Assert.Equal(0.8, clip.Samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue, 2);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C: A4 gives 60 + 9 = 69 and Bb3
    /// gives 48 + 10 = 58.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("c0", 12)]
    public void NoteNamesBecomeMidiNumbers(string name, int midi) => Assert.Equal(midi, NoteParser.NoteToMidi(name));

    [Theory]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData("C10:1")]
    [InlineData("C4:0")]
    [InlineData("C4:x")]
    [InlineData("C4+:1")]
    public void BadNotesAreRejected(string line) => Assert.Throws<FormatException>(() => NoteParser.Parse(line, drums: false));

    [Fact]
    public void NoteLinesKeepTheirTimingAcrossBarLinesRestsAndChords()
    {
        var events = NoteParser.Parse("C4:1 | r:0.5 E4+G4:1/2 | A4", drums: false);

        // C4 fills beat 0 to 1, the bar line takes no time, and the half-beat rest moves the chord
        // to 1.5 without giving an event. The chord ends at 2.0, and A4, having no length, lasts
        // one beat, hence the total of 3.0.
        Assert.Equal([0.0, 1.5, 2.0], events.Select(e => e.StartBeat));
        Assert.Equal([64, 67], events[1].Pitches);
        Assert.Equal(3.0, NoteParser.TotalBeats("C4:1 | r:0.5 E4+G4:1/2 | A4"));
    }
}
