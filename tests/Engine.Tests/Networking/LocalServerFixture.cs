using Kurunoki.AppServer;

namespace Kurunoki.Engine.Tests.Networking;

/// <summary>One local app server for a test class.</summary>
public sealed class LocalServerFixture : IDisposable
{
    public AppServerHost Server { get; } = AppServerHost.Start();

    public void Dispose() => Server.Dispose();
}
