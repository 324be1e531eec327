namespace Kurunoki.AppServer.Tests;

/// <summary>One embedded server for a test class, and a client that does not follow redirects.</summary>
public class ServerFixture : IDisposable
{
    public ServerFixture()
        : this(controlEndpoint: false)
    {
    }

    protected ServerFixture(bool controlEndpoint)
    {
        Server = AppServerHost.Start(controlEndpoint: controlEndpoint);
        Client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
        {
            BaseAddress = new Uri(Server.Origin),
            Timeout = TimeSpan.FromSeconds(10),
        };
    }

    public AppServerHost Server { get; }

    public HttpClient Client { get; }

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A server with its control endpoint, as when it runs on its own.</summary>
public sealed class ControlledServerFixture() : ServerFixture(controlEndpoint: true);
