/*
 * Turns the text of a reply into a map from key to value, trying JSON first and "=" pairs second.
 * Null means that neither form could be read, and the reply handler then fails the call with
 * InvalidResponse. Keys are case-sensitive in both forms. Pairs give only texts while JSON keeps
 * numbers and booleans, so readers of the map must accept both kinds.
 */
using System.Text.Json;

namespace Kurunoki.Game.Online;

public sealed partial class ServerAccessRequest
{
    /// <summary>A JSON object, or else pairs joined by "=" and separated by "&amp;"; none when neither reads.</summary>
    public static IReadOnlyDictionary<string, object?>? ReadResponse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return ReadJsonObject(text) ?? ParseResponseData(text);
    }

    /// <summary>Pairs: the key before the first "=", the value up to a second "=" or the end. A piece without "=" or a
    /// key given twice makes the reply unreadable (none).</summary>
    public static Dictionary<string, object?>? ParseResponseData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pairs = new Dictionary<string, object?>(StringComparer.Ordinal);
        // An empty text or a trailing "&" yields an empty piece, which has no "=" and so makes the
        // whole reply unreadable.
        foreach (var piece in text.Split('&'))
        {
            var equals = piece.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                return null;
            }
            // "a=b=c" gives key "a" and value "b", and "a=" gives an empty value. Nothing is
            // URL-decoded.
            var rest = piece[(equals + 1)..];
            var second = rest.IndexOf('=', StringComparison.Ordinal);
            if (!pairs.TryAdd(piece[..equals], second < 0 ? rest : rest[..second]))
            {
                return null;
            }
        }
        return pairs;
    }

    private static Dictionary<string, object?>? ReadJsonObject(string text)
    {
        // Text that does not open with a brace goes straight to the pair reader, without the cost
        // of a thrown JsonException.
        var start = text.AsSpan().TrimStart();
        if (start.Length == 0 || start[0] != '{')
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var values = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A name given twice keeps its last value here, whereas the pair reader rejects
                // the reply.
                values[property.Name] = ValueOf(property.Value);
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Copies values out, so the map outlives the disposed document. The cast to object keeps 5 a
    /// long, since the conditional would otherwise widen it to double; 1.5 becomes a double. Nested
    /// objects and arrays stay as raw JSON text.
    /// </summary>
    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.TryGetInt64(out var whole) ? (object)whole : value.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => value.GetRawText(),
    };
}
