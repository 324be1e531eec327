/*
 * Turns the store's values into indented JSON and back. The constructor calls Load, which fills
 * the dictionary through Parse and ReadValue; Save calls Serialize while it holds the lock. A
 * value's kind is recorded only by the section it sits in, so the section names written and read
 * must match. Malformed content empties the store and moves the file aside, while a file that
 * cannot be read stays in place.
 */
using System.Text.Json;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Engine.Assets;

public sealed partial class PreferenceFile
{
    private const int Format = 1;

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before ToArray, since disposal flushes its pending bytes
        // into the buffer.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            WriteSection(writer, "ints", PreferenceKind.Int);
            WriteSection(writer, "floats", PreferenceKind.Float);
            WriteSection(writer, "strings", PreferenceKind.String);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter writer, string section, PreferenceKind kind)
    {
        writer.WriteStartObject(section);
        // Ordinal key order makes equal contents give equal files, whatever order the keys were
        // set in.
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            if (v.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, v.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteNumber(key, v.Float);
                    break;
                default:
                    writer.WriteString(key, v.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Leaves the dirty flag alone, so a Save with no later change writes nothing.
    /// </summary>
    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException)
        {
            // Parse stores entries as it goes, so a bad float after good ints would otherwise
            // leave a half-filled store.
            values.Clear();
            SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences file {FilePath} cannot be read ({e.Message}); starting with no preferences.");
        }
    }

    private void Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file does not hold a JSON object");
        }
        foreach (var section in root.EnumerateObject())
        {
            var kind = section.Name switch
            {
                "ints" => PreferenceKind.Int,
                "floats" => PreferenceKind.Float,
                "strings" => PreferenceKind.String,
                _ => (PreferenceKind?)null,
            };
            // Unknown top-level names, "format" among them, are skipped whatever they hold.
            if (kind is null)
            {
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"\"{section.Name}\" is not an object");
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                // The last entry wins for a repeated key, even across sections: "a" under "ints"
                // and later under "strings" ends up a string.
                values[entry.Name] = ReadValue(kind.Value, entry);
            }
        }
    }

    private static PreferenceValue ReadValue(PreferenceKind kind, JsonProperty entry)
    {
        var v = entry.Value;
        switch (kind)
        {
            // Fractions and numbers beyond 32 bits fail here: 1.5 or 3000000000 under "ints"
            // rejects the whole file.
            case PreferenceKind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                return PreferenceValue.Of(i);
            // A number too large for a float, such as 1e39, can parse as infinity, so finiteness
            // is checked too.
            case PreferenceKind.Float when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                return PreferenceValue.Of(f);
            case PreferenceKind.String when v.ValueKind == JsonValueKind.String:
                return PreferenceValue.Of(v.GetString()!);
            default:
                throw new InvalidDataException($"\"{entry.Name}\" does not hold a {kind.ToString().ToLowerInvariant()} value");
        }
    }

    private void SetAside(string why)
    {
        var bad = FilePath + ".bad";
        try
        {
            // Replaces an earlier ".bad" file, so only the latest corrupt copy is kept.
            File.Move(FilePath, bad, overwrite: true);
            EngineLog.Error($"Preferences file {FilePath} is corrupt ({why}); kept as {bad}, starting with no preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences file {FilePath} is corrupt ({why}) and could not be set aside ({e.Message}); starting with no preferences.");
        }
    }
}
