using System.Globalization;

namespace Kurunoki.Online.Bench;

/// <summary>What one run measured: its slowest frame over the whole run and after the title had started, the mean
/// frame and the requests the local server received.</summary>
internal sealed record FrameFigures(ServerCase Case, int Frames, double SlowestMs, int SlowestFrame, double SlowestOnTitleMs, double MeanMs, int Received)
{
    public static FrameFigures Of(ServerCase serverCase, IReadOnlyList<double> seconds, int titleFrame, int received)
    {
        if (seconds.Count == 0)
        {
            return new FrameFigures(serverCase, 0, 0, -1, 0, 0, received);
        }
        var slowest = 0;
        for (var i = 1; i < seconds.Count; i++)
        {
            if (seconds[i] > seconds[slowest])
            {
                slowest = i;
            }
        }
        var onTitle = titleFrame >= 0 && titleFrame < seconds.Count ? seconds.Skip(titleFrame).Max() : 0;
        return new FrameFigures(serverCase, seconds.Count, seconds[slowest] * 1000, slowest + 1, onTitle * 1000, seconds.Average() * 1000, received);
    }

    public string ToLine() => string.Join(' ', Case, Frames.ToString(CultureInfo.InvariantCulture),
        Ms(SlowestMs), SlowestFrame.ToString(CultureInfo.InvariantCulture), Ms(SlowestOnTitleMs), Ms(MeanMs), Received.ToString(CultureInfo.InvariantCulture));

    public static FrameFigures Parse(string line)
    {
        var f = line.Split(' ');
        return new FrameFigures(Enum.Parse<ServerCase>(f[0]), Int(f[1]), Double(f[2]), Int(f[3]), Double(f[4]), Double(f[5]), Int(f[6]));
    }

    public static string Ms(double ms) => ms.ToString("F2", CultureInfo.InvariantCulture);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static double Double(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
