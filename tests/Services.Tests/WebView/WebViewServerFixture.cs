using Kurunoki.AppServer;

namespace Kurunoki.Services.Tests.WebView;

/// <summary>One local app server for a test class.</summary>
public sealed class WebViewServerFixture : IDisposable
{
    public AppServerHost Server { get; } = AppServerHost.Start();

    public void Dispose() => Server.Dispose();
}
