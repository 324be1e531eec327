/*
 * Turns a line of note text into timed events, and converts note names to MIDI numbers and MIDI
 * numbers to hertz. Parse walks the tokens with a running beat position, handing lengths to
 * ParseBeats and pitches to NoteToMidi; TotalBeats walks the same tokens but reads only the
 * lengths. Nothing is kept between calls, and malformed text ends in a FormatException that quotes
 * it.
 */
using System.Globalization;

namespace Kurunoki.ContentBuild.Sound;

/// <summary>
/// Parses the note language of the recipes: whitespace-separated tokens "C5:1", "F#4+A4+C5:2",
/// "Bb3:0.5", "r:1" (rest), durations in beats (decimals or fractions such as "1/3");
/// drum lines use "k" (kick), "s" (snare), "h" (hat), joined with "+". "|" bar lines are ignored.
/// </summary>
public static class NoteParser
{
    /// <summary>
    /// Semitones above C, indexed by letter minus 'A'; A and B come out high because octave numbers
    /// change at C.
    /// </summary>
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static List<NoteEvent> Parse(string line, bool drums, int transpose = 0)
    {
        ArgumentNullException.ThrowIfNull(line);
        var events = new List<NoteEvent>();
        var beat = 0.0;
        foreach (var token in line.Split((char[])[' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.LastIndexOf(':');
            var head = colon < 0 ? token : token[..colon];
            // A token without a colon lasts one beat: "C5" equals "C5:1".
            var beats = colon < 0 ? 1.0 : ParseBeats(token[(colon + 1)..], token);
            if (head is "r" or "R")
            {
                // A rest yields no event, only a later start for what follows: "C5:1 r:0.5 E5"
                // puts E5 at beat 1.5.
                beat += beats;
                continue;
            }

            var parts = head.Split('+');
            if (drums)
            {
                var kinds = new List<char>();
                foreach (var part in parts)
                {
                    if (part is not ("k" or "s" or "h"))
                    {
                        throw new FormatException($"drum token \"{token}\": expected k, s, h or r");
                    }

                    kinds.Add(part[0]);
                }

                events.Add(new NoteEvent(beat, beats, [], kinds));
            }
            else
            {
                var pitches = parts.Select(p => NoteToMidi(p, token) + transpose).ToList();
                events.Add(new NoteEvent(beat, beats, pitches, []));
            }

            beat += beats;
        }

        return events;
    }

    /// <summary>Total beats of a line, rests included.</summary>
    public static double TotalBeats(string line)
    {
        var total = 0.0;
        // Must split exactly as Parse does, or the total would disagree with the events. Names are
        // not checked here, so "x:2" counts as 2.
        foreach (var token in line.Split((char[])[' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.LastIndexOf(':');
            total += colon < 0 ? 1.0 : ParseBeats(token[(colon + 1)..], token);
        }

        return total;
    }

    /// <summary>MIDI note number of a name such as "A4" (69), "C#5", "Bb3".</summary>
    public static int NoteToMidi(string name, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var where = context ?? name;
        if (name.Length < 2)
        {
            throw new FormatException($"note \"{where}\": expected a letter A-G, an optional # or b, and an octave");
        }

        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"note \"{where}\": \"{name[0]}\" is not a note letter A-G");
        }

        var semitone = LetterSemitones[letter - 'A'];
        var index = 1;
        if (name[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (name[index] == 'b')
        {
            semitone--;
            index++;
        }

        // NumberStyles.None admits digits only, so signs and spaces fail, as does the empty
        // remainder of "C#".
        if (!int.TryParse(name.AsSpan(index), NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9)
        {
            throw new FormatException($"note \"{where}\": \"{name[index..]}\" is not an octave 0-9");
        }

        // A4 gives 5 * 12 + 9 = 69. An accidental may cross the octave: "Cb4" gives 59, the same
        // as "B3".
        return ((octave + 1) * 12) + semitone;
    }

    /// <summary>
    /// A double input allows fractions of a semitone; 12 steps double the frequency, so 81 gives
    /// 880.
    /// </summary>
    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static double ParseBeats(string text, string token)
    {
        var slash = text.IndexOf('/', StringComparison.Ordinal);
        double value;
        // Text that is not a fraction with a positive divisor drops to the plain parse, where a
        // slash makes it fail: "1/0" is reported as not a number.
        if (slash > 0
            && double.TryParse(text.AsSpan(0, slash), NumberStyles.Float, CultureInfo.InvariantCulture, out var numerator)
            && double.TryParse(text.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var denominator)
            && denominator > 0)
        {
            value = numerator / denominator;
        }
        else if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
        {
            throw new FormatException($"token \"{token}\": \"{text}\" is not a number of beats");
        }

        // The negated test also rejects NaN, for which value > 0 is false, along with zero and
        // negatives.
        if (!(value > 0) || double.IsInfinity(value))
        {
            throw new FormatException($"token \"{token}\": the length must be a positive number of beats");
        }

        return value;
    }
}
