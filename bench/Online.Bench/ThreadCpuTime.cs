using System.Runtime.InteropServices;

namespace Kurunoki.Online.Bench;

/// <summary>The calling thread's own processor time (Linux): unlike the wall clock it does not grow while other
/// processes of a busy machine have the processor, so a frame's extra work shows even when its wall time is noisy.</summary>
internal static partial class ThreadCpuTime
{
    private const int ThreadCpuClock = 3;

    public static double Seconds => ClockGetTime(ThreadCpuClock, out var time) == 0 ? time.Seconds + (time.Nanoseconds / 1e9) : double.NaN;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
