/*
 * Reduces a run's per-frame times to the few figures the benchmark reports, and carries them
 * between processes as one line of text. Of computes them from times in seconds and stores
 * milliseconds; the child process writes ToLine and the parent reads it back with Parse. Frame
 * numbers count from 1, and -1 means there was no such frame.
 */
using System.Globalization;

namespace Kurunoki.Online.Bench;

/// <summary>What one run measured: the slowest frame over the whole run and after the title had started, in wall
/// time and in the game thread's processor time, the mean frame, and the requests the local server received.</summary>
internal sealed record FrameFigures(ServerCase Case, int Frames, double SlowestMs, int SlowestFrame, double SlowestCpuMs,
    double SlowestOnTitleMs, double SlowestCpuOnTitleMs, int SlowestCpuOnTitleFrame, double MeanMs, int Received)
{
    public static FrameFigures Of(ServerCase serverCase, IReadOnlyList<(double Wall, double Cpu)> seconds, int titleFrame, int received)
    {
        if (seconds.Count == 0)
        {
            return new FrameFigures(serverCase, 0, 0, -1, 0, 0, 0, -1, 0, received);
        }
        var slowest = 0;
        for (var i = 1; i < seconds.Count; i++)
        {
            if (seconds[i].Wall > seconds[slowest].Wall)
            {
                slowest = i;
            }
        }
        // titleFrame is a zero-based index into seconds; outside the list, the title figures stay
        // 0 and -1.
        var title = titleFrame >= 0 && titleFrame < seconds.Count ? seconds.Skip(titleFrame).ToList() : [];
        var busiest = 0;
        for (var i = 1; i < title.Count; i++)
        {
            if (title[i].Cpu > title[busiest].Cpu)
            {
                busiest = i;
            }
        }
        // The highest processor time is searched for separately, so it may belong to another frame
        // than SlowestFrame. A titleFrame of 40 with busiest at 2 is reported as frame 43.
        return new FrameFigures(serverCase, seconds.Count, seconds[slowest].Wall * 1000, slowest + 1, seconds.Max(s => s.Cpu) * 1000,
            title.Count > 0 ? title.Max(s => s.Wall) * 1000 : 0, title.Count > 0 ? title[busiest].Cpu * 1000 : 0,
            title.Count > 0 ? titleFrame + busiest + 1 : -1, seconds.Average(s => s.Wall) * 1000, received);
    }

    public string ToLine() => string.Join(' ', Case, Int(Frames), Ms(SlowestMs), Int(SlowestFrame), Ms(SlowestCpuMs),
        Ms(SlowestOnTitleMs), Ms(SlowestCpuOnTitleMs), Int(SlowestCpuOnTitleFrame), Ms(MeanMs), Int(Received));

    /// <summary>
    /// Reads fields by position, so their order must match ToLine. Times come back rounded to two
    /// decimals.
    /// </summary>
    public static FrameFigures Parse(string line)
    {
        var f = line.Split(' ');
        return new FrameFigures(Enum.Parse<ServerCase>(f[0]), Int(f[1]), Double(f[2]), Int(f[3]), Double(f[4]), Double(f[5]),
            Double(f[6]), Int(f[7]), Double(f[8]), Int(f[9]));
    }

    public static string Ms(double ms) => ms.ToString("F2", CultureInfo.InvariantCulture);

    private static string Int(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static double Double(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
