namespace Kurunoki.Content.Tests;

/// <summary>
/// How much the step from a loop's last sample to its first exceeds the steps around it: a seamless loop
/// gives about 1 or less, a click several times more.
/// </summary>
internal static class LoopSeam
{
    public static double JumpRatio(IReadOnlyList<short> s, int window = 48)
    {
        var seam = Math.Abs(s[0] - s[^1]);
        var local = 1.0;
        for (var i = 1; i < window; i++)
        {
            local = Math.Max(local, Math.Abs(s[i] - s[i - 1]));
            local = Math.Max(local, Math.Abs(s[^i] - s[^(i + 1)]));
        }

        return seam / local;
    }
}
