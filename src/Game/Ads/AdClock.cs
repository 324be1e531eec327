using System.Diagnostics;

namespace Kurunoki.Game.Ads;

/// <summary>The clock of the ad layer's elapsed-time rules (the spacing of interstitials, the forced reward):
/// monotonic seconds, so a change of the device's date or time zone neither grants a reward nor blocks an
/// interstitial. Tests set <see cref="Source"/>.</summary>
public static class AdClock
{
    private static readonly Func<double> Monotonic = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public static Func<double> Source { get; set; } = Monotonic;

    public static double Now => Source();

    /// <summary>Back to the monotonic clock (tests).</summary>
    public static void Reset() => Source = Monotonic;
}
