using Kurunoki.AppServer;

namespace Kurunoki.Game.Tests.Online;

/// <summary>One local app server for a test class.</summary>
public sealed class AppServerFixture : IDisposable
{
    public AppServerHost Server { get; } = AppServerHost.Start();

    public void Dispose() => Server.Dispose();
}
