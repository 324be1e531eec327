using System.Net;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;
using Kurunoki.Services;

namespace Kurunoki.Game.App;

/// <summary>The outside hosts of a run: those the host settings configure, and the local app server on 127.0.0.1
/// (a free port) for every one they leave unset. Reading the settings and starting the server (about a tenth of a
/// second) run on a pool thread from <see cref="Begin"/>, while the window is being made; <see cref="Install"/>
/// waits for them before the first frame, so the install notice of the first frame always finds its server. The
/// server answers on pool threads and stops on <see cref="Dispose"/>, when the game has quit.</summary>
public sealed class OutsideServers : IDisposable
{
    /// <summary>A server that has not started by then is given up: the game runs without its unset hosts.</summary>
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private const string Tag = "[OutsideServers]: ";

    private readonly Task<DesktopHosts> reading;
    private readonly Task<AppServerHost?> starting;
    private int disposed;

    private OutsideServers(string dataFolder)
    {
        reading = Task.Run(() => ReadSettings(dataFolder));
        starting = reading.ContinueWith(read => StartLocalServer(read.Result), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();
    }

    /// <summary>The local app server once <see cref="Install"/> has found it running; none when every host is
    /// configured or the server could not start.</summary>
    public AppServerHost? LocalServer { get; private set; }

    /// <summary>The hosts installed by <see cref="Install"/>.</summary>
    public OutsideHosts? Hosts { get; private set; }

    /// <summary>Begins reading the host settings of the user data folder and, where needed, starting the server.</summary>
    public static OutsideServers Begin(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        return new OutsideServers(dataFolder);
    }

    /// <summary>Waits (at most <see cref="StartLimit"/>) for the settings and the server, then installs the hosts as
    /// the game's outside hosts. Called on the game thread before the first frame.</summary>
    public OutsideHosts Install()
    {
        ObjectDisposedException.ThrowIf(disposed != 0, this);
        if (Hosts is { } installed)
        {
            return installed;
        }
        var settings = reading.Wait(StartLimit) ? reading.Result : DesktopHosts.From(new DesktopHostSettings());
        if (settings.NeedsLocalServer)
        {
            if (starting.Wait(StartLimit))
            {
                LocalServer = starting.Result;
            }
            else
            {
                EngineLog.Error(Tag + "the local app server did not start within " + StartLimit.TotalSeconds + " s; " + string.Join(", ", settings.Unset) + " stay unset.");
            }
        }
        Hosts = settings.Resolve(LocalServer?.Address);
        GameServices.Hosts = Hosts;
        return Hosts;
    }

    /// <summary>Stops the local server (also one that finishes starting later).</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }
        if (starting.IsCompleted)
        {
            starting.Result?.Dispose();
            return;
        }
        _ = starting.ContinueWith(static started => started.Result?.Dispose(), TaskScheduler.Default);
    }

    private static DesktopHosts ReadSettings(string dataFolder)
    {
        try
        {
            return DesktopHosts.Read(dataFolder);
        }
        catch (Exception e)
        {
            EngineLog.Error(Tag + "the host settings could not be read (" + e.Message + "); the local app server stands in for every host.");
            return DesktopHosts.From(new DesktopHostSettings());
        }
    }

    private static async Task<AppServerHost?> StartLocalServer(DesktopHosts settings)
    {
        if (!settings.NeedsLocalServer)
        {
            return null;
        }
        try
        {
            return await AppServerHost.StartAsync(new IPEndPoint(IPAddress.Loopback, 0)).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // The game plays on without a server: its requests fail and are retried as on a phone without network.
            EngineLog.Error(Tag + "the local app server could not start: " + e.Message);
            return null;
        }
    }
}
