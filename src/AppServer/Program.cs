/*
 * Parses the command line, starts the server, then sleeps until Ctrl+C or SIGTERM cancels one
 * shared token. Leaving the await using block disposes the server before the process returns 0.
 * Bad arguments return 2, and an IOException at start returns 1.
 */
using System.Runtime.InteropServices;
using Kurunoki.AppServer;

// On its own: dotnet run --project src/AppServer -- 127.0.0.1:5055 [--assets FOLDER]
// Several game instances can then share one server; each request is printed as it arrives.
const string DefaultAddress = "127.0.0.1:5055";

string? address = null;
string? assets = null;
for (var i = 0; i < args.Length; i++)
{
    // A trailing --assets with no folder fails this test and is taken as the address, later
    // refused for having no port, or as an unexpected argument; both return 2.
    if (args[i] == "--assets" && i + 1 < args.Length)
    {
        assets = args[++i];
    }
    else if (args[i] is "-h" or "--help")
    {
        Console.WriteLine("usage: Kurunoki.AppServer [127.0.0.1:PORT] [--assets FOLDER]   (default " + DefaultAddress + ")");
        return 0;
    }
    else if (address is null)
    {
        address = args[i];
    }
    else
    {
        Console.Error.WriteLine("unexpected argument: " + args[i]);
        return 2;
    }
}

if (!ListenAddress.TryParse(address ?? DefaultAddress, out var endPoint, out var error))
{
    Console.Error.WriteLine("app server: " + error);
    return 2;
}

AppServerHost server;
try
{
    server = await AppServerHost.StartAsync(endPoint, controlEndpoint: true);
}
catch (IOException e)
{
    Console.Error.WriteLine("app server: " + e.Message);
    return 1;
}

await using (server)
{
    server.Settings.AssetsFolder = assets;
    server.Received.Received += r => Console.WriteLine($"{r.Time:HH:mm:ss.fff} {r.Endpoint?.ToString() ?? "(unknown)"} {r.Method} {r.PathAndQuery}");
    Console.WriteLine("app server listening on " + server.Address + "; control: " + server.Origin + EndpointPaths.ControlPrefix + "; Ctrl+C stops");

    using var stop = new CancellationTokenSource();
    Console.CancelKeyPress += (_, e) =>
    {
        // Stops the runtime from ending the process at once, which would skip the server's
        // disposal.
        e.Cancel = true;
        stop.Cancel();
    };
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
    {
        // Suppresses the default termination for the same reason as with Ctrl+C.
        context.Cancel = true;
        stop.Cancel();
    });
    try
    {
        await Task.Delay(Timeout.Infinite, stop.Token);
    }
    catch (OperationCanceledException)
    {
        Console.WriteLine("app server stopping");
    }
}
return 0;
