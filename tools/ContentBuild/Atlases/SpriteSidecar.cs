/*
 * Reads a sprite's settings from JSON into an immutable record. Parse starts from the property
 * defaults and folds each key into a new copy of the record, so keys may come in any order and
 * absent ones keep their default. ReadPivot and ReadHit interpret their own value and leave the
 * number checks to ReadNumbers, which border uses directly. Content that breaks the expected shape
 * is reported as FormatException. SpritePreparer later applies the result to the rendered image.
 */
using System.Text.Json;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>
/// The optional "&lt;sprite&gt;.sprite.json" beside an SVG: pivot (normalised, 0,0 bottom-left), hit shape
/// ("alpha", "box" or a polygon in the SVG's own coordinates, y down) and nine-slice border in design units.
/// </summary>
public sealed record SpriteSidecar
{
    /// <summary>
    /// Centre pivot, no hit shape and no border; one instance can be shared because the properties
    /// are init-only.
    /// </summary>
    public static readonly SpriteSidecar Default = new();

    /// <summary>
    /// A fraction of the whole drawing, not of the trimmed image: 0.25 on a drawing 200 units wide
    /// lies 50 units from its left edge.
    /// </summary>
    public double PivotX { get; init; } = 0.5;

    public double PivotY { get; init; } = 0.5;

    /// <summary>"alpha", "box" or null (no hit shape) when <see cref="HitPolygon"/> is null.</summary>
    public string? HitKind { get; init; }

    /// <summary>
    /// When set, SpritePreparer uses it and does not look at HitKind.
    /// </summary>
    public IReadOnlyList<(double X, double Y)>? HitPolygon { get; init; }

    /// <summary>left, bottom, right, top in design units.</summary>
    public IReadOnlyList<double>? Border { get; init; }

    public static SpriteSidecar Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }

        // Values are copied out as numbers and strings, because the elements cannot be read once
        // the document is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("expected an object with \"pivot\", \"hit\" and/or \"border\"");
            }

            var result = new SpriteSidecar();
            foreach (var property in root.EnumerateObject())
            {
                // Names match case-sensitively and an unknown one is an error, so a misspelt key
                // is reported instead of silently leaving a default.
                result = property.Name switch
                {
                    "pivot" => ReadPivot(result, property.Value),
                    "hit" => ReadHit(result, property.Value),
                    "border" => result with { Border = ReadNumbers(property.Value, 4, "border") },
                    _ => throw new FormatException($"unknown key \"{property.Name}\" (expected pivot, hit or border)"),
                };
            }

            // Only the border has a sign rule; pivot and hit points may be negative or lie outside
            // the drawing.
            if (result.Border is { } border && border.Any(b => b < 0))
            {
                throw new FormatException("border values must not be negative");
            }

            return result;
        }
    }

    private static SpriteSidecar ReadPivot(SpriteSidecar current, JsonElement value)
    {
        var numbers = ReadNumbers(value, 2, "pivot");
        return current with { PivotX = numbers[0], PivotY = numbers[1] };
    }

    private static SpriteSidecar ReadHit(SpriteSidecar current, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            var kind = value.GetString();
            return kind is "alpha" or "box"
                ? current with { HitKind = kind }
                : throw new FormatException($"hit \"{kind}\" is not \"alpha\", \"box\" or a list of points");
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("hit must be \"alpha\", \"box\" or a list of [x, y] points");
        }

        var points = new List<(double, double)>();
        foreach (var point in value.EnumerateArray())
        {
            var xy = ReadNumbers(point, 2, "hit point");
            points.Add((xy[0], xy[1]));
        }

        if (points.Count < 3)
        {
            throw new FormatException("a hit polygon needs at least three points");
        }

        // Clearing HitKind keeps the rule that a kind and a polygon are not both set by this
        // value.
        return current with { HitKind = null, HitPolygon = points };
    }

    /// <summary>
    /// Demands exactly count entries, so callers can index the result without checking its length.
    /// </summary>
    private static double[] ReadNumbers(JsonElement value, int count, string what)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
        {
            throw new FormatException($"{what} must be a list of {count} numbers");
        }

        var numbers = new double[count];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The kind is tested first because GetDouble throws on anything but a number. The
            // finite check refuses a literal such as 1e999, which overflows to infinity.
            if (item.ValueKind != JsonValueKind.Number || !double.IsFinite(item.GetDouble()))
            {
                throw new FormatException($"{what} must be a list of {count} numbers");
            }

            numbers[i++] = item.GetDouble();
        }

        return numbers;
    }
}
