using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kurunoki.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Engine.Raylib.Diagnostics;

/// <summary>Routes Raylib's native log into ours. With a callback installed Raylib no longer exits the process on a
/// fatal message; the message is kept so the host can fail with it instead of going on into a crash.</summary>
public static class RaylibLog
{
    private static readonly Lock Gate = new();
    private static readonly List<string> Fatal = [];
    private static bool installed;

    /// <summary>Lines seen since <see cref="Install"/> (for the host's own checks: audio and font failures).</summary>
    public static event Action<TraceLogLevel, string>? Message;

    public static unsafe void Install()
    {
        lock (Gate)
        {
            if (installed)
            {
                return;
            }
            installed = true;
        }
        Rl.SetTraceLogCallback(&OnLog);
        Rl.SetTraceLogLevel(TraceLogLevel.Info);
    }

    /// <summary>Takes the fatal messages logged so far, clearing them.</summary>
    public static string[] TakeFatal()
    {
        lock (Gate)
        {
            var all = Fatal.ToArray();
            Fatal.Clear();
            return all;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            Write((TraceLogLevel)level, message);
        }
        catch (Exception e)
        {
            // Nothing may escape into native code.
            Console.Error.WriteLine("raylib log callback failed: " + e.Message);
        }
    }

    internal static void Write(TraceLogLevel level, string message)
    {
        var line = "[raylib] " + message;
        switch (level)
        {
            case TraceLogLevel.Fatal:
                lock (Gate)
                {
                    Fatal.Add(message);
                }
                EngineLog.Error(line);
                break;
            case TraceLogLevel.Error:
                EngineLog.Error(line);
                break;
            case TraceLogLevel.Warning:
                EngineLog.Warning(line);
                break;
            default:
                EngineLog.Debug(line);
                break;
        }
        Message?.Invoke(level, message);
    }
}
