/*
 * Serialises a stage's placed parts to indented JSON held in memory. Write emits the picture's
 * header fields and calls WritePart for each part in the order given; the helpers below it write
 * points, name lists and nullable strings. Pivots arrive in picture units with y down and are
 * converted on the way out, while hit outlines are written as they come.
 */
using System.Text.Json;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>
/// Writes the "placement" table of a stage bundle. Positions are design units from the picture's centre, y up;
/// hit outlines are design units around the part's pivot, y up.
/// </summary>
public static class PlacementWriter
{
    /// <summary>
    /// Written into the table as "version", so a reader can tell which layout it has.
    /// </summary>
    public const int FormatVersion = 1;

    public static byte[] Write(StageSource source, double ppu, IReadOnlyList<PlacedPart> parts)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the stream is read; taking
        // the array inside this block could lose the end of the JSON.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteString("tag", source.Tag);
            json.WriteNumber("width", StageSource.Width);
            json.WriteNumber("height", source.Height);
            json.WriteNumber("pixelsPerUnit", ppu);
            json.WriteStartArray("parts");
            foreach (var placed in parts)
            {
                WritePart(json, source, placed);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static void WritePart(Utf8JsonWriter json, StageSource source, PlacedPart placed)
    {
        var part = placed.Part;
        json.WriteStartObject();
        json.WriteString("id", part.Id);
        json.WriteString("kind", part.Kind);
        json.WriteNumber("no", part.No);
        WriteOptional(json, "class", part.Class);
        json.WriteNumber("set", part.Set);
        WritePoint(json, source, placed.Pivot);
        json.WriteNumber("order", part.Order);
        json.WriteNumber("alpha", Math.Round(part.Alpha, 4));
        WriteNames(json, "sprites", placed.Sprites);
        WriteNames(json, "frames", placed.Frames);
        json.WritePropertyName("hit");
        if (placed.Hit is null)
        {
            json.WriteNullValue();
        }
        else
        {
            json.WriteStartArray();
            // Points are already relative to the pivot with y up, so they bypass WritePoint;
            // converting them again would shift and flip the outline.
            foreach (var point in placed.Hit)
            {
                json.WriteStartArray();
                json.WriteNumberValue(point[0]);
                json.WriteNumberValue(point[1]);
                json.WriteEndArray();
            }

            json.WriteEndArray();
        }

        WriteOptional(json, "for", part.For);
        WriteOptional(json, "ref", part.Ref);
        json.WriteStartObject("values");
        // Sorted by ordinal key so that the same values give the same bytes whatever order the
        // dictionary yields.
        foreach (var (field, value) in part.Values.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            json.WriteNumber(field, value);
        }

        json.WriteEndObject();
        json.WriteStartArray("pieces");
        foreach (var piece in placed.Pieces)
        {
            json.WriteStartObject();
            json.WriteString("name", piece.Name);
            json.WriteString("sprite", piece.Sprite);
            // A piece's position is measured from the picture's centre too, not from its part's
            // pivot.
            WritePoint(json, source, piece.Pivot);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Moves the origin from the top-left corner to the centre and flips y: in a picture 600 units
    /// high, a pivot at y 100 is written as 300 - 100 = 200.
    /// </summary>
    private static void WritePoint(Utf8JsonWriter json, StageSource source, (double X, double Y) pivot)
    {
        json.WriteNumber("x", Math.Round(pivot.X - (StageSource.Width / 2), 3));
        json.WriteNumber("y", Math.Round((source.Height / 2) - pivot.Y, 3));
    }

    private static void WriteNames(Utf8JsonWriter json, string name, IReadOnlyList<string> names)
    {
        json.WriteStartArray(name);
        foreach (var n in names)
        {
            json.WriteStringValue(n);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Null is written out as a JSON null, so the key is present in each part.
    /// </summary>
    private static void WriteOptional(Utf8JsonWriter json, string name, string? value)
    {
        if (value is null)
        {
            json.WriteNull(name);
        }
        else
        {
            json.WriteString(name, value);
        }
    }
}
