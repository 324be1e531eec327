using System.IO.Compression;
using System.Text.Json;

namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>
/// Read access to one bundle file: a ZIP archive holding "manifest.json", atlas pages, clips and texts.
/// Entry reads are serialised internally, so one archive may be shared by a loader thread and the game thread.
/// </summary>
public sealed partial class BundleArchive : IDisposable
{
    /// <summary>The manifest's entry name.</summary>
    public const string ManifestEntryName = "manifest.json";

    private readonly ZipArchive zip;
    private readonly Lock gate = new();
    private bool disposed;

    private BundleArchive(ZipArchive zip, BundleManifest manifest, string source)
    {
        this.zip = zip;
        Manifest = manifest;
        Source = source;
    }

    public BundleManifest Manifest { get; }

    /// <summary>The file path (or description) the archive was opened from, for messages.</summary>
    public string Source { get; }

    /// <summary>Opens a bundle file; throws <see cref="BundleFormatException"/> naming the file when it is missing or corrupt.</summary>
    public static BundleArchive Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new BundleFormatException($"Bundle file not found: {path}", e) { BundlePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BundleFormatException($"Bundle file cannot be read: {path}: {e.Message}", e) { BundlePath = path };
        }

        return Open(stream, path);
    }

    /// <summary>Opens a bundle from a seekable stream, which the archive then owns.</summary>
    public static BundleArchive Open(Stream stream, string source)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ZipArchive zip;
        try
        {
            zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException)
        {
            stream.Dispose();
            throw Corrupt(source, "not a bundle archive", e);
        }

        try
        {
            var manifest = ReadManifest(zip, source);
            Validate(zip, manifest, source);
            return new BundleArchive(zip, manifest, source);
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    /// <summary>Whether the archive holds an entry of that name.</summary>
    public bool HasEntry(string entryName)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return zip.GetEntry(entryName) is not null;
        }
    }

    /// <summary>The whole content of one entry; throws <see cref="BundleFormatException"/> when it is absent or unreadable.</summary>
    public byte[] ReadEntry(string entryName)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var entry = zip.GetEntry(entryName)
                ?? throw new BundleFormatException($"Bundle {Source} has no entry \"{entryName}\"") { BundlePath = Source };
            try
            {
                using var input = entry.Open();
                using var buffer = new MemoryStream(checked((int)entry.Length));
                input.CopyTo(buffer);
                return buffer.ToArray();
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                throw Corrupt(Source, $"entry \"{entryName}\" is damaged", e);
            }
        }
    }

    /// <summary>The PNG bytes of atlas page <paramref name="page"/>.</summary>
    public byte[] ReadPage(int page) => ReadEntry(BundleManifest.PageEntryName(page));

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            zip.Dispose();
        }
    }

    private static BundleManifest ReadManifest(ZipArchive zip, string source)
    {
        var entry = zip.GetEntry(ManifestEntryName)
            ?? throw Corrupt(source, $"no \"{ManifestEntryName}\" entry", null);
        try
        {
            using var input = entry.Open();
            var manifest = JsonSerializer.Deserialize(input, BundleManifestJson.Default.BundleManifest)
                ?? throw Corrupt(source, "the manifest is empty", null);

            // Lists left out of (or null in) the JSON read as empty, so later code never meets a null list.
            return manifest with
            {
                Name = manifest.Name ?? "",
                Sprites = manifest.Sprites ?? [],
                Clips = manifest.Clips ?? [],
                Texts = manifest.Texts ?? [],
                Prefabs = manifest.Prefabs ?? [],
            };
        }
        catch (JsonException e)
        {
            throw Corrupt(source, $"the manifest is not valid JSON ({e.Message})", e);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            throw Corrupt(source, "the manifest entry is damaged", e);
        }
    }

    private static BundleFormatException Corrupt(string source, string what, Exception? inner)
    {
        var message = $"Bundle file is corrupt: {source}: {what}";
        return inner is null
            ? new BundleFormatException(message) { BundlePath = source }
            : new BundleFormatException(message, inner) { BundlePath = source };
    }
}
