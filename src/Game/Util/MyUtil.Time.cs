namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>Milliseconds of the local clock since 0001-01-01.</summary>
    public static long GetMsec() => DateTime.Now.Ticks / 10000;

    public static DateTime GetDayByMsec(long msec) => new(msec * 10000);

    /// <summary>Milliseconds since the given time stamp; 0 for no stamp or one in the future.</summary>
    public static long getElapsedTime(long prevTime)
    {
        if (prevTime <= 0)
        {
            return 0;
        }
        var elapsed = GetMsec() - prevTime;
        return elapsed > 0 ? elapsed : 0;
    }

    public static string MSecToMMSS(long msec) => (msec / 60000).ToString("00", Culture) + ":" + (msec / 1000 % 60).ToString("00", Culture);

    public static string MSecToMSS(long msec) => (msec / 60000).ToString("0", Culture) + ":" + (msec / 1000 % 60).ToString("00", Culture);
}
