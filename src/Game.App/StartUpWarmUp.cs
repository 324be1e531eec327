using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.App;

/// <summary>Pays the first-use costs of the save store and the bundle reader (loading SQLite's native library,
/// compiling their code paths) on a pool thread while the window is being created, instead of on the game thread
/// in the first frames. It works on an in-memory database and an in-memory bundle: no file and no state of the
/// game is touched, so the start-up's order is unchanged.</summary>
public static class StartUpWarmUp
{
    public static Task Begin() => Task.Run(Run);

    private static void Run()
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
}
