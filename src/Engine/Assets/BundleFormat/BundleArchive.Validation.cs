/*
 * Holds a manifest to its archive before `Open` builds the `BundleArchive`. The checks stop at the
 * first problem and throw through `Corrupt`, after which `Open` disposes the zip and rethrows, so
 * a caller gets either a fully checked archive or an exception. `ReadManifest` must run first,
 * because it turns missing lists into the empty ones that are looped over here.
 */
using System.IO.Compression;

namespace Kurunoki.Engine.Assets.BundleFormat;

public sealed partial class BundleArchive
{
    // Checks made once at open time so that later loads cannot meet a half-described bundle.
    private static void Validate(ZipArchive zip, BundleManifest manifest, string source)
    {
        if (manifest.Format != BundleManifest.CurrentFormat)
        {
            throw Corrupt(source, $"manifest format {manifest.Format} is not supported (expected {BundleManifest.CurrentFormat})", null);
        }

        if (string.IsNullOrEmpty(manifest.Name))
        {
            throw Corrupt(source, "the manifest has no bundle name", null);
        }

        // Shared by the three loops and cleared between them, so names must be unique within a
        // kind, but a sprite and a clip may share one. Ordinal comparison keeps "Hero" and "hero"
        // apart.
        var names = new HashSet<string>(StringComparer.Ordinal);
        // Must come before the loops, which read members of each item without a null check.
        if (manifest.Sprites.Contains(null!) || manifest.Clips.Contains(null!) || manifest.Texts.Contains(null!))
        {
            throw Corrupt(source, "the manifest lists an empty (null) asset", null);
        }

        foreach (var sprite in manifest.Sprites)
        {
            if (string.IsNullOrEmpty(sprite.Name) || !names.Add(sprite.Name))
            {
                throw Corrupt(source, $"sprite name \"{sprite.Name}\" is empty or repeated", null);
            }

            // Page and origin count from zero, so 0 passes there, while a width, height or scale
            // of 0 is rejected.
            if (sprite.Page < 0 || sprite.W <= 0 || sprite.H <= 0 || sprite.X < 0 || sprite.Y < 0 || sprite.Ppu <= 0)
            {
                throw Corrupt(source, $"sprite \"{sprite.Name}\" has an invalid rectangle or scale", null);
            }

            // A null border does not match the pattern and passes as absent.
            if (sprite.Border is { Count: not 4 })
            {
                throw Corrupt(source, $"sprite \"{sprite.Name}\" has a border of {sprite.Border.Count} values (expected 4)", null);
            }

            // Null passes here too; a null point fails `Count: 2` and is rejected.
            if (sprite.Hit is { } hit && (hit.Count < 3 || hit.Any(p => p is not { Count: 2 })))
            {
                throw Corrupt(source, $"sprite \"{sprite.Name}\" has a hit polygon that is not a list of at least three [x, y] points", null);
            }
        }

        for (var page = 0; page < manifest.PageCount; page++)
        {
            RequireEntry(zip, source, BundleManifest.PageEntryName(page));
        }

        names.Clear();
        foreach (var clip in manifest.Clips)
        {
            if (string.IsNullOrEmpty(clip.Name) || !names.Add(clip.Name))
            {
                throw Corrupt(source, $"clip name \"{clip.Name}\" is empty or repeated", null);
            }

            // Zero samples is allowed: an empty clip is valid.
            if (clip.SampleRate <= 0 || clip.Channels <= 0 || clip.Samples < 0)
            {
                throw Corrupt(source, $"clip \"{clip.Name}\" has an invalid format", null);
            }

            RequireEntry(zip, source, clip.Entry);
        }

        names.Clear();
        foreach (var text in manifest.Texts)
        {
            if (string.IsNullOrEmpty(text.Name) || !names.Add(text.Name))
            {
                throw Corrupt(source, $"text name \"{text.Name}\" is empty or repeated", null);
            }

            RequireEntry(zip, source, text.Entry);
        }
    }

    /// <summary>
    /// Only looks the name up, without decompressing anything; damaged content surfaces later, in
    /// `ReadEntry`.
    /// </summary>
    private static void RequireEntry(ZipArchive zip, string source, string entryName)
    {
        if (string.IsNullOrEmpty(entryName) || zip.GetEntry(entryName) is null)
        {
            throw Corrupt(source, $"the manifest names entry \"{entryName}\", which the archive lacks", null);
        }
    }
}
