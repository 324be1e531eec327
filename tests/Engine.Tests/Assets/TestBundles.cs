/*
 * Builds a small bundle with known contents for the asset tests and alters bundles already on
 * disk. WriteSample fills a BundleWriter, writes the file and, when prefab names are given, adds
 * them to the manifest through EditManifest. The editing methods open the file as a zip in update
 * mode and replace or delete whole entries; the changes reach the disk when the zip is disposed,
 * which is before each method returns.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Engine.Tests.Assets;

/// <summary>Writes small bundles through the bundle format's writer, and damages them on request.</summary>
public static class TestBundles
{
    /// <summary>
    /// Serves as the bundle's file name too, and page textures are named after it, as in
    /// test_bundle/page0.
    /// </summary>
    public const string Name = "test_bundle";
    public const string Greeting = "にゃーん\nsecond line";

    /// <summary>Two pages (64 x 32 quadrants, 16 x 16 quadrants), three sprites, two clips, one text, and the given prefab names.</summary>
    public static string WriteSample(string folder, params string[] prefabs)
    {
        var writer = new BundleWriter(Name);
        writer.AddPage(0, TestMedia.QuadrantPng(64, 32));
        writer.AddPage(1, TestMedia.QuadrantPng(16, 16));
        writer.AddSprite(new SpriteRecord
        {
            Name = "left",
            Page = 0,
            X = 0,
            Y = 0,
            W = 32,
            H = 32,
            PivotX = 0.5f,
            PivotY = 0f,
            Ppu = 2f,
            Border = [2, 3, 4, 5],
            Hit = [[-1, 0], [1, 0], [0, 2]],
        });
        writer.AddSprite(new SpriteRecord { Name = "right", Page = 0, X = 32, Y = 0, W = 32, H = 32, Ppu = 2f });
        writer.AddSprite(new SpriteRecord { Name = "small", Page = 1, X = 8, Y = 8, W = 8, H = 8, Ppu = 3f });
        // Half a second at SilentWav's default rate of 1000 gives the 500 frames stated here.
        writer.AddClip("mono", TestMedia.SilentWav(0.5), 1000, 1, 500, loop: false);
        // Four samples over two channels make 2 frames.
        writer.AddClip("stereo", TestMedia.Wav([100, -100, 32767, -32768], 2, 8000), 8000, 2, 2, loop: true);
        writer.AddText("greeting", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Greeting)]);
        var path = Path.Combine(folder, Name);
        writer.Write(path);
        if (prefabs.Length > 0)
        {
            EditManifest(path, m => m["prefabs"] = new JsonArray([.. prefabs.Select(p => JsonValue.Create(p))]));
        }
        return path;
    }

    public static void EditManifest(string path, Action<JsonObject> edit)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Update);
        var entry = zip.GetEntry(BundleArchive.ManifestEntryName)!;
        JsonObject manifest;
        // The stream has to be closed before the delete below, because a zip in update mode
        // refuses to delete an entry that is still open.
        using (var input = entry.Open())
        {
            manifest = JsonNode.Parse(input)!.AsObject();
        }
        edit(manifest);
        entry.Delete();
        // Declared after zip, so it is disposed first and the entry is complete when the archive
        // is written.
        using var output = zip.CreateEntry(BundleArchive.ManifestEntryName).Open();
        output.Write(Encoding.UTF8.GetBytes(manifest.ToJsonString()));
    }

    public static void ReplaceEntry(string path, string entryName, byte[] bytes)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Update);
        // A missing entry is simply added. An existing one must go first, since CreateEntry would
        // otherwise add a second entry of the same name.
        zip.GetEntry(entryName)?.Delete();
        using var output = zip.CreateEntry(entryName).Open();
        output.Write(bytes);
    }

    public static void RemoveEntry(string path, string entryName)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Update);
        // The entry must exist; a wrong name fails here with a null reference.
        zip.GetEntry(entryName)!.Delete();
    }
}
