using System.Net;
using Kurunoki.AppServer.Control;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kurunoki.AppServer;

/// <summary>A running app server (and push server) on a loopback address, serving on pool threads.
/// Embedded: <c>using var server = AppServerHost.Start();</c> then point every outside host at
/// <see cref="Address"/>.</summary>
public sealed class AppServerHost : IDisposable, IAsyncDisposable
{
    /// <summary>How long a stop waits for replies under way; hanging replies end at once on a stop.</summary>
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private int stopped;

    private AppServerHost(WebApplication app, IPEndPoint endPoint, RequestLog received, ReplyControl replies, AppServerSettings settings)
    {
        this.app = app;
        EndPoint = endPoint;
        Received = received;
        Replies = replies;
        Settings = settings;
    }

    /// <summary>The bound address as host:port, such as "127.0.0.1:41234".</summary>
    public string Address => EndPoint.ToString();

    public IPEndPoint EndPoint { get; }

    /// <summary>"http://" + <see cref="Address"/>.</summary>
    public string Origin => "http://" + Address;

    /// <summary>Everything received, for tests and the game's own checks.</summary>
    public RequestLog Received { get; }

    /// <summary>Faults to put on endpoints in place of their normal replies.</summary>
    public ReplyControl Replies { get; }

    public AppServerSettings Settings { get; }

    /// <summary>Starts on 127.0.0.1 at the port (0: a free one) and returns once it listens.</summary>
    public static AppServerHost Start(int port = 0, bool controlEndpoint = false) =>
        Start(new IPEndPoint(IPAddress.Loopback, port), controlEndpoint);

    /// <summary>Starts on a loopback end point and returns once it listens. Safe to call from the game
    /// thread: the start runs on a pool thread, away from the game's synchronisation context.</summary>
    public static AppServerHost Start(IPEndPoint endPoint, bool controlEndpoint = false) =>
        StartAsync(endPoint, controlEndpoint).GetAwaiter().GetResult();

    /// <summary>Begins the start on a pool thread and returns at once; the task ends once the server listens.
    /// The start takes about a tenth of a second (mostly the framework's own first use), so a host can
    /// overlap it with other start-up work and wait for it before anything calls the server.</summary>
    public static Task<AppServerHost> StartAsync(IPEndPoint endPoint, bool controlEndpoint = false, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(endPoint);
        if (!IPAddress.IsLoopback(endPoint.Address))
        {
            throw new ArgumentException($"{endPoint} is not a loopback address; the app server listens on loopback only.", nameof(endPoint));
        }
        return Task.Run(() => StartOnPoolAsync(endPoint, controlEndpoint, cancellationToken), cancellationToken);
    }

    private static async Task<AppServerHost> StartOnPoolAsync(IPEndPoint endPoint, bool controlEndpoint, CancellationToken cancellationToken)
    {
        var received = new RequestLog();
        var replies = new ReplyControl();
        var settings = new AppServerSettings();

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = "Kurunoki.AppServer" });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = RequestLog.MaxBodyBytes;
            kestrel.Listen(endPoint);
        });
        builder.Services.AddRoutingCore();
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = ShutdownGrace);
        var app = builder.Build();

        var recorder = new RequestRecorder(received, replies, app.Lifetime.ApplicationStopping);
        app.UseRouting();
        app.Use(recorder.Invoke);
        AppServerRoutes.Map(app, settings);
        if (controlEndpoint)
        {
            ControlEndpoints.Map(app, received, replies, settings);
        }

        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw new IOException($"The app server could not listen on {endPoint}: {e.Message}", e);
        }
        return new AppServerHost(app, BoundEndPoint(app, endPoint), received, replies, settings);
    }

    /// <summary>Forgets what was received and puts every reply back to normal, as after a fresh start.</summary>
    public void Reset()
    {
        Received.Clear();
        Replies.ClearAll();
        Settings.Reset();
    }

    public void Stop() => Task.Run(StopAsync).GetAwaiter().GetResult();

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
        {
            await app.StopAsync().ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }
    }

    public void Dispose() => Stop();

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);

    /// <summary>The port the system gave when 0 was asked for.</summary>
    private static IPEndPoint BoundEndPoint(WebApplication app, IPEndPoint asked)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var first = addresses?.FirstOrDefault();
        return first is not null && Uri.TryCreate(first, UriKind.Absolute, out var uri)
            ? new IPEndPoint(asked.Address, uri.Port)
            : asked;
    }
}
