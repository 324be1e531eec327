/*
 * Turns the remote-asset catalogue from JSON text into checked RemoteBundle records and back.
 * Parse deserializes into a CatalogDocument, whose parts may be missing, and sends each entry
 * through Check before it joins the list. Write goes the other way: it hashes and opens the bundle
 * files of a folder, then saves the text ToJson makes. The entry rules are enforced in Parse; the
 * constructor takes its list as given.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Kurunoki.Engine.Assets;

namespace Kurunoki.Services.RemoteAssets;

/// <summary>The file "catalog.json" of the remote-asset folder: every bundle the server offers. It is the only
/// trusted description of a download, so each bundle carries its length and SHA-256.</summary>
public sealed class RemoteAssetCatalog(IReadOnlyList<RemoteBundle> bundles)
{
    public const string FileName = "catalog.json";

    public IReadOnlyList<RemoteBundle> Bundles { get; } = bundles;

    /// <summary>Reads a catalogue; anything malformed (a missing field, a bad hash, a name twice) is a
    /// <see cref="FormatException"/> naming the fault.</summary>
    public static RemoteAssetCatalog Parse(string json)
    {
        CatalogDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(json, RemoteAssetJson.Default.CatalogDocument);
        }
        catch (JsonException e)
        {
            // Callers meet one exception type for bad text and bad content alike; the JSON error
            // stays as the inner exception.
            throw new FormatException("The remote-asset catalogue is not valid JSON: " + e.Message, e);
        }
        // Catches both the JSON text "null", which gives no document, and an object without the
        // property. An empty list passes and gives an empty catalogue.
        if (document?.Bundles is not { } entries)
        {
            throw new FormatException("The remote-asset catalogue has no \"bundles\".");
        }
        var bundles = new List<RemoteBundle>(entries.Count);
        foreach (var entry in entries)
        {
            var bundle = Check(entry);
            // Names are compared ordinally, so "ui" and "UI" count as two bundles.
            if (bundles.Any(b => b.Name == bundle.Name))
            {
                throw new FormatException("The remote-asset catalogue lists the bundle \"" + bundle.Name + "\" twice.");
            }
            bundles.Add(bundle);
        }
        return new RemoteAssetCatalog(bundles);
    }

    /// <summary>Describes the bundle files of a folder (file name = bundle name) with the labels given per bundle, and
    /// writes the catalogue beside them.</summary>
    public static RemoteAssetCatalog Write(string folder, IReadOnlyDictionary<string, string[]> labelsByBundle)
    {
        ArgumentNullException.ThrowIfNull(labelsByBundle);
        var bundles = new List<RemoteBundle>();
        // Ordinal order keeps the written catalogue independent of the dictionary's own order and
        // of the culture.
        foreach (var (name, labels) in labelsByBundle.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var path = Path.Combine(folder, name);
            var bytes = File.ReadAllBytes(path);
            var opened = AssetBundle.LoadFromFile(path) ?? throw new InvalidDataException("\"" + path + "\" is not a bundle.");
            string[] assets;
            try
            {
                assets = opened.GetAllAssetNames();
            }
            finally
            {
                // In a finally block, so the bundle is released even when listing its names
                // throws.
                opened.Unload(true);
            }
            // Size and hash come from the same byte array, so they describe the same content. The
            // file name doubles as the bundle name.
            bundles.Add(new RemoteBundle(name, name, bytes.LongLength, Convert.ToHexStringLower(SHA256.HashData(bytes)), labels, assets));
        }
        var catalog = new RemoteAssetCatalog(bundles);
        File.WriteAllText(Path.Combine(folder, FileName), catalog.ToJson());
        return catalog;
    }

    public string ToJson() => JsonSerializer.Serialize(
        new CatalogDocument { Bundles = [.. Bundles.Select(static b => new CatalogEntry { Name = b.Name, File = b.File, Size = b.Size, Sha256 = b.Sha256, Labels = [.. b.Labels], Assets = [.. b.Assets] })] },
        RemoteAssetJson.Default.CatalogDocument);

    private static RemoteBundle Check(CatalogEntry entry)
    {
        if (string.IsNullOrEmpty(entry.Name) || string.IsNullOrEmpty(entry.File))
        {
            throw new FormatException("A bundle of the remote-asset catalogue has no name or no file.");
        }
        // Split at "/", "ui/menu" has two plain parts and passes; "/ui" and "ui//menu" hold an
        // empty part and "ui/../menu" a "..", so they are refused.
        if (entry.File.Split('/').Any(static part => part is "" or "." or ".."))
        {
            throw new FormatException("The file \"" + entry.File + "\" of the bundle \"" + entry.Name + "\" is not a plain path under the assets folder.");
        }
        if (entry.Size < 0)
        {
            throw new FormatException("The bundle \"" + entry.Name + "\" has a negative size.");
        }
        // The length pattern also fails on null. Upper-case digits are refused, which matches the
        // lower-case form Write produces: 32 hash bytes as 64 digits.
        if (entry.Sha256 is not { Length: 64 } hash || !hash.All(char.IsAsciiHexDigitLower))
        {
            throw new FormatException("The bundle \"" + entry.Name + "\" has no SHA-256 of 64 lower-case hex digits.");
        }
        // Labels and assets are optional: a missing list becomes an empty one, so readers of the
        // record need no null check.
        return new RemoteBundle(entry.Name, entry.File, entry.Size, hash, entry.Labels ?? [], entry.Assets ?? []);
    }
}
