/*
 * Parses the JSON of a placement table into a StagePlacement, checking it on the way. Read walks
 * the parts in table order and ReadPart converts each one through the small typed helpers below.
 * The helpers demand that a property be present even where null is allowed; only "values" may be
 * left out. StagePictureLoader.Load catches FormatException alone, which is why JSON and type
 * errors are converted to it.
 */
using System.Numerics;
using System.Text.Json;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>Reads a "placement" table; anything malformed is a <see cref="FormatException"/> saying where.</summary>
public static class StagePlacementReader
{
    /// <summary>
    /// Matching is case-sensitive, so "Cat" is refused. A new kind has to be added here too, or
    /// every table that uses it is rejected.
    /// </summary>
    private static readonly HashSet<string> Kinds = new(StringComparer.Ordinal)
    {
        StagePartKinds.Background, StagePartKinds.Prop, StagePartKinds.Cat, StagePartKinds.Item, StagePartKinds.Other,
        StagePartKinds.Deco, StagePartKinds.DecoCat, StagePartKinds.AnimCat, StagePartKinds.Mask, StagePartKinds.Origin,
        StagePartKinds.Ref,
    };

    public static StagePlacement Read(ReadOnlyMemory<byte> utf8)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8);
        }
        catch (JsonException e)
        {
            throw new FormatException("not valid JSON: " + e.Message, e);
        }

        // The elements are views into the document, so everything must be copied into strings,
        // numbers and filled lists before it is disposed; a lazy query kept in a part would fail
        // later.
        using (document)
        {
            try
            {
                var root = document.RootElement;
                var parts = new List<StagePlacementPart>();
                var index = 0;
                // The index counts from 0 and serves only to name a part whose id cannot be read.
                foreach (var part in Property(root, "parts").EnumerateArray())
                {
                    parts.Add(ReadPart(part, index++));
                }

                return new StagePlacement(
                    String(root, "tag") ?? throw new FormatException("\"tag\" is missing"),
                    Property(root, "width").GetSingle(),
                    Property(root, "height").GetSingle(),
                    Property(root, "pixelsPerUnit").GetSingle(),
                    parts);
            }
            catch (InvalidOperationException e)
            {
                // A value of the wrong JSON type.
                throw new FormatException(e.Message, e);
            }
        }
    }

    private static StagePlacementPart ReadPart(JsonElement part, int index)
    {
        var id = String(part, "id") ?? throw new FormatException($"part {index} has no \"id\"");
        // A null or non-text kind becomes an empty string, which the set does not hold, so it is
        // refused as unknown.
        var kind = String(part, "kind") ?? "";
        if (!Kinds.Contains(kind))
        {
            throw new FormatException($"part \"{id}\": unknown kind \"{kind}\"");
        }

        // The property must exist: null means no outline, otherwise it is an array of [x, y]
        // pairs, as in [[0, 0], [10, 0], [10, 5]].
        var hit = Property(part, "hit");
        return new StagePlacementPart
        {
            Id = id,
            Kind = kind,
            No = Property(part, "no").GetInt32(),
            Class = String(part, "class"),
            Set = Property(part, "set").GetInt32(),
            Position = new Vector2(Property(part, "x").GetSingle(), Property(part, "y").GetSingle()),
            Order = Property(part, "order").GetInt32(),
            Alpha = Property(part, "alpha").GetSingle(),
            Sprites = Strings(part, "sprites"),
            Frames = Strings(part, "frames"),
            Hit = hit.ValueKind == JsonValueKind.Null ? null : [.. hit.EnumerateArray().Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle()))],
            For = String(part, "for"),
            Ref = String(part, "ref"),
            Pieces = [.. Property(part, "pieces").EnumerateArray().Select(p => new StagePlacementPiece(
                String(p, "name") ?? throw new FormatException($"part \"{id}\": a piece has no name"),
                String(p, "sprite") ?? throw new FormatException($"part \"{id}\": a piece has no sprite"),
                new Vector2(Property(p, "x").GetSingle(), Property(p, "y").GetSingle())))],
            Values = Values(part),
        };
    }

    // Optional: tables written before classes took values have none.
    private static Dictionary<string, int> Values(JsonElement part)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        // Looked up directly because Property would throw when the table is absent; absent and
        // null both give an empty dictionary.
        if (part.TryGetProperty("values", out var table) && table.ValueKind != JsonValueKind.Null)
        {
            foreach (var value in table.EnumerateObject())
            {
                // Lower-casing makes "AnimType" and "animtype" one key, and the later entry wins.
                // A fraction or a number too large for an int throws FormatException.
                values[value.Name.ToLowerInvariant()] = value.Value.GetInt32();
            }
        }

        return values;
    }

    /// <summary>
    /// A JSON null counts as present and is returned as such. Testing for an object first makes a
    /// lookup on any other value report the name as missing.
    /// </summary>
    private static JsonElement Property(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value)
            ? value
            : throw new FormatException($"\"{name}\" is missing");

    /// <summary>
    /// Gives null both for a JSON null and for a value that is not text, so callers that need the
    /// text add their own error.
    /// </summary>
    private static string? String(JsonElement element, string name) =>
        Property(element, name) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    /// <summary>
    /// An empty array is the way to say "none", as null is refused. A null entry throws here, while
    /// a number makes GetString throw the InvalidOperationException that Read converts.
    /// </summary>
    private static List<string> Strings(JsonElement element, string name) =>
        [.. Property(element, name).EnumerateArray().Select(e => e.GetString() ?? throw new FormatException($"\"{name}\" holds a non-text entry"))];
}
