using System.IO.Compression;
using System.Text.Json;

namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>
/// Collects the entries of one bundle and writes the archive. The file is written beside its
/// destination first and moved into place, so a reader never sees half a bundle.
/// </summary>
public sealed class BundleWriter
{
    private readonly string name;
    private readonly List<SpriteRecord> sprites = [];
    private readonly List<ClipRecord> clips = [];
    private readonly List<TextRecord> texts = [];
    private readonly List<string> prefabs = [];
    private readonly SortedDictionary<string, (byte[] Bytes, bool Compress)> entries = new(StringComparer.Ordinal);

    public BundleWriter(string bundleName)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        name = bundleName;
    }

    /// <summary>Adds atlas page <paramref name="page"/> as PNG bytes (stored, not recompressed).</summary>
    public void AddPage(int page, byte[] png)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(page);
        AddEntry(BundleManifest.PageEntryName(page), png, compress: false);
    }

    public void AddSprite(SpriteRecord sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprites.Add(sprite);
    }

    /// <summary>Adds a clip: its WAV bytes and the format facts the manifest carries.</summary>
    public void AddClip(string name, byte[] wav, int sampleRate, int channels, int samples, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var entry = BundleManifest.ClipEntryName(name);
        AddEntry(entry, wav, compress: true);
        clips.Add(new ClipRecord { Name = name, Entry = entry, SampleRate = sampleRate, Channels = channels, Samples = samples, Loop = loop });
    }

    public void AddText(string name, byte[] utf8)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var entry = BundleManifest.TextEntryName(name);
        AddEntry(entry, utf8, compress: true);
        texts.Add(new TextRecord { Name = name, Entry = entry });
    }

    /// <summary>Lists a prefab by name; its layout is registered in code, the bundle only names it.</summary>
    public void AddPrefab(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (prefabs.Contains(name, StringComparer.Ordinal))
        {
            throw new ArgumentException($"Prefab \"{name}\" is listed twice.", nameof(name));
        }
        prefabs.Add(name);
    }

    public BundleManifest BuildManifest() => new()
    {
        Name = name,
        Sprites = [.. sprites],
        Clips = [.. clips],
        Texts = [.. texts],
        Prefabs = [.. prefabs],
    };

    /// <summary>Writes the archive to <paramref name="path"/>, replacing any file there.</summary>
    public void Write(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var temp = path + ".tmp" + Environment.ProcessId;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream);
            }

            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    /// <summary>Writes the archive to a stream, which stays open.</summary>
    public void Write(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
        var manifestEntry = zip.CreateEntry(BundleArchive.ManifestEntryName, CompressionLevel.Optimal);
        using (var output = manifestEntry.Open())
        {
            JsonSerializer.Serialize(output, BuildManifest(), BundleManifestJson.Default.BundleManifest);
        }

        foreach (var (name, (bytes, compress)) in entries)
        {
            var entry = zip.CreateEntry(name, compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
            using var output = entry.Open();
            output.Write(bytes);
        }
    }

    private void AddEntry(string name, byte[] bytes, bool compress)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!entries.TryAdd(name, (bytes, compress)))
        {
            throw new ArgumentException($"Bundle {this.name} already has an entry \"{name}\"", nameof(name));
        }
    }
}
