namespace Kurunoki.Game.Util.Logging;

/// <summary>Trace entry points of the older code; they accept any values and write nothing.</summary>
public static class Log
{
    public static void Trace(params object?[] str_array)
    {
    }

    public static void TraceKyousei(params object?[] str_array)
    {
    }

    public static void TraceDebug(params object?[] str_array)
    {
    }
}
