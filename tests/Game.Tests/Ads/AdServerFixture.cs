using Kurunoki.AppServer;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>One local app server for a test class.</summary>
public sealed class AdServerFixture : IDisposable
{
    public AppServerHost Server { get; } = AppServerHost.Start();

    public void Dispose() => Server.Dispose();
}
