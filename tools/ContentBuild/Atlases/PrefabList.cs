/*
 * Turns the JSON text into a list of names in file order, accepting only an array of distinct,
 * non-blank strings. Broken JSON and unsuitable entries both surface as FormatException, so a
 * caller can report them alike.
 */
using System.Text.Json;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>Optional "prefabs.json" in an atlas folder: ["LoadingForFadeManager", ...], the prefab names the
/// bundle answers. The layouts themselves are registered in the game's code; the bundle only lists them.</summary>
public static class PrefabList
{
    public const string FileName = "prefabs.json";

    public static IReadOnlyList<string> Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("expected an array of prefab names");
            }

            var names = new List<string>();
            foreach (var item in document.RootElement.EnumerateArray())
            {
                // Items of other kinds become null, so numbers, JSON nulls and blank strings share
                // one check.
                var name = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
                if (string.IsNullOrWhiteSpace(name))
                {
                    throw new FormatException("every prefab name must be a non-empty text");
                }

                // The comparison is ordinal, so names that differ only in case count as two
                // prefabs.
                if (names.Contains(name, StringComparer.Ordinal))
                {
                    throw new FormatException($"prefab \"{name}\" is listed twice");
                }

                names.Add(name);
            }

            return names;
        }
        catch (JsonException e)
        {
            // Only JsonException is wrapped; the FormatExceptions thrown above pass through with
            // their own messages.
            throw new FormatException($"not a valid prefab list: {e.Message}", e);
        }
    }
}
