using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;

namespace Kurunoki.Engine.Tests.Assets;

/// <summary>A headless world whose data, bundle and resources folders are a fresh temporary folder, with the log captured.</summary>
public sealed class TempWorld : IDisposable
{
    private readonly ILogSink previousSink = EngineLog.Sink;

    public TempWorld()
    {
        Root = Path.Combine(Path.GetTempPath(), "kurunoki-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        EngineLog.Sink = LogLines;
        Host = new HeadlessHost(platform: new PlatformInfo
        {
            PersistentDataPath = DataPath,
            StreamingAssetsPath = StreamingPath,
            ResourcesPath = ResourcesPath,
        });
    }

    public string Root { get; }

    public string DataPath => Path.Combine(Root, "data");

    public string StreamingPath => Path.Combine(Root, "StreamingAssets");

    public string ResourcesPath => Path.Combine(Root, "Resources");

    public HeadlessHost Host { get; }

    public MemoryLogSink LogLines { get; } = new();

    public bool Logged(LogLevel level, string fragment) =>
        LogLines.Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.Sink = previousSink;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temp folder is cleaned by the system.
        }
    }
}
