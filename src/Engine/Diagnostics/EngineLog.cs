namespace Kurunoki.Engine.Diagnostics;

/// <summary>The engine's log. Debug lines are written only while <see cref="Enabled"/> is on (debug builds);
/// warnings and errors always reach the sink.</summary>
public static class EngineLog
{
    private static ILogSink sink = new ConsoleLogSink();

    /// <summary>The debug switch: when off, <see cref="Debug"/> and <see cref="Info"/> are dropped.</summary>
    public static bool Enabled { get; set; }

    public static ILogSink Sink
    {
        get => sink;
        set => sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Debug(string message)
    {
        if (Enabled)
        {
            sink.Write(LogLevel.Debug, message);
        }
    }

    public static void Info(string message)
    {
        if (Enabled)
        {
            sink.Write(LogLevel.Info, message);
        }
    }

    public static void Warning(string message) => sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => sink.Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        sink.Write(LogLevel.Error, context + ": " + exception);
}
