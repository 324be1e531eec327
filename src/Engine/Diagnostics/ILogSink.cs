/*
 * Receives the lines EngineLog passes on, its Enabled switch already applied.
 */
namespace Kurunoki.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
