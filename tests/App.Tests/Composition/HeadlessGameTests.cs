using Kurunoki.App.Tests.Text;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.App;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.App.Tests.Composition;

/// <summary>The game composed as <c>--headless</c> runs it, with no window needed: the local app server is up before
/// the first frame, so the first start's install notice reaches it.</summary>
// Swaps the process-wide log sink and runs the game's world, which is process-wide too.
[Collection(LogCollection.Name)]
public sealed class HeadlessGameTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-headless-game-" + Guid.NewGuid().ToString("N"));
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;

    public HeadlessGameTests() => EngineLog.Sink = new MemoryLogSink();

    public void Dispose()
    {
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
        GameServices.Reset();
        OnlineServices.Reset();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheFirstStartsInstallNoticeReachesTheLocalServer()
    {
        var platform = new PlatformInfo { PersistentDataPath = folder };
        using var outside = GameComposition.BeginOutsideServers(platform);
        using var host = GameComposition.CreateHeadlessHost(platform);

        GameComposition.Start(host.World, outside);

        var server = Assert.IsType<AppServerHost>(outside.LocalServer);
        Assert.Equal(server.Address, GameServices.Hosts.AppServerHost);
        Assert.Equal(0, server.Received.Count);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (server.Received.Of(AppServerEndpoint.Install).Count == 0 && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(2);
        }
        var notice = Assert.Single(server.Received.Of(AppServerEndpoint.Install));
        Assert.Equal("ini", notice.QueryValue("mode"));
    }
}
