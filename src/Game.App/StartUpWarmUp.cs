using System.Net;
using System.Net.Sockets;
using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.App;

/// <summary>Pays first-use costs on pool threads while the window is being created, instead of on the game thread
/// in the first frames: the save store's and the bundle reader's (loading SQLite's native library, compiling their
/// code paths), and the HTTP request's (its client's set-up, about 10 ms at the first send, and its cancellation,
/// about 6 ms at the first abort, which the request component pays when a server does not answer in time). It works
/// on an in-memory database, an in-memory bundle and a loopback listener of its own that never answers: no file,
/// no server and no state of the game is touched, so the start-up's order is unchanged.</summary>
public static class StartUpWarmUp
{
    private static readonly TimeSpan HttpLimit = TimeSpan.FromSeconds(2);

    public static Task Begin() => Task.WhenAll(Task.Run(WarmStoreAndBundles), Task.Run(WarmHttp));

    private static void WarmStoreAndBundles()
    {
        try
        {
            using (var db = new SqlDatabase(":memory:"))
            {
                db.Execute("CREATE TABLE warm (key TEXT PRIMARY KEY, value TEXT, type TEXT)");
                db.Execute("INSERT INTO warm (key, value, type) VALUES (?1, ?2, ?3)", "k", "1", "PI");
                db.QueryRecords("SELECT * FROM warm");
            }
            var writer = new BundleWriter("warm");
            writer.AddText("t", "warm"u8.ToArray());
            using var stream = new MemoryStream();
            writer.Write(stream);
            stream.Position = 0;
            using var archive = BundleArchive.Open(new MemoryStream(stream.ToArray()), "warm-up");
            archive.ReadEntry(archive.Manifest.Texts[0].Entry);
        }
        catch (Exception e) when (e is SqliteException or BundleFormatException or IOException or InvalidOperationException)
        {
            // Only a lost head start: the game does the same work again for real and reports there.
            EngineLog.Debug("Start-up warm-up skipped: " + e.Message);
        }
    }

    // One request to a listener that takes the connection and the request and never answers, aborted once the
    // request has arrived: the path of a request to a hanging server, sending and abort included.
    private static void WarmHttp()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        try
        {
            listener.Start();
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            using var request = new HttpRequest("GET", "http://127.0.0.1:" + port + "/warm-up") { Timeout = HttpLimit };
            request.Send();
            var accepting = listener.AcceptTcpClientAsync();
            if (!accepting.Wait(HttpLimit))
            {
                return;
            }
            using var connection = accepting.Result;
            var buffer = new byte[256];
            _ = connection.GetStream().ReadAsync(buffer).AsTask().Wait(HttpLimit);
            request.Abort();
        }
        catch (Exception e) when (e is SocketException or IOException or AggregateException or InvalidOperationException)
        {
            EngineLog.Debug("Start-up warm-up of the HTTP request skipped: " + e.Message);
        }
    }
}
