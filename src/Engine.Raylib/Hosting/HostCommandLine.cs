/*
 * Folds the arguments, left to right, into an immutable options record, starting from the caller's
 * defaults, so a repeated option keeps its last value. Options with a value read it through Value
 * or Positive, which move the shared index past it. Bad input ends in an ArgumentException whose
 * message names the argument.
 */
using System.Globalization;

namespace Kurunoki.Engine.Raylib.Hosting;

/// <summary>The command line: window size, a frame limit and a screenshot (for checks under a virtual display),
/// and a deep link that the game was launched with.</summary>
public static class HostCommandLine
{
    public const string DeepLinkScheme = "ml-kurunoki://";

    public const string Usage = "usage: Kurunoki [--width N] [--height N] [--frames N] [--screenshot file.png] [--hidden] [--silent] [ml-kurunoki://...]";

    public static HostOptions Parse(IReadOnlyList<string> args, HostOptions? defaults = null)
    {
        var options = defaults ?? new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--width":
                    options = options with { Width = Positive(args, ref i) };
                    break;
                case "--height":
                    options = options with { Height = Positive(args, ref i) };
                    break;
                case "--frames":
                    options = options with { MaxFrames = Positive(args, ref i) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Value(args, ref i) };
                    break;
                case "--hidden":
                    options = options with { Hidden = true };
                    break;
                case "--silent":
                    options = options with { Silent = true };
                    break;
                default:
                    // The scheme matches in any letter case, unlike the options above. The inner
                    // break leaves the switch, so only other text reaches the throw.
                    if (arg.StartsWith(DeepLinkScheme, StringComparison.OrdinalIgnoreCase))
                    {
                        options = options with { LaunchUrl = arg };
                        break;
                    }
                    throw new ArgumentException($"Unknown argument \"{arg}\".");
            }
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"{args[i]} needs a value.");
        }
        // Advancing the caller's index keeps the loop from reading the value as an option: for
        // "--width 640 --hidden" it goes from 0 to 1, and the loop continues at 2.
        return args[++i];
    }

    private static int Positive(IReadOnlyList<string> args, ref int i)
    {
        // Taken before Value moves the index, so the error names the option and not its value.
        var name = args[i];
        var text = Value(args, ref i);
        // NumberStyles.None accepts digits only, so "-5", "+5" and " 5" fail, as does 3000000000,
        // which overflows an int; zero is caught by the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value <= 0)
        {
            throw new ArgumentException($"{name} needs a positive whole number, not \"{text}\".");
        }
        return value;
    }
}
