using System.Text;

namespace Kurunoki.AppServer;

/// <summary>One request as it arrived: the method, the path and query exactly as sent (still escaped),
/// the content type and the body.</summary>
/// <param name="Sequence">Arrival number, from 1; keeps the order when old records were dropped.</param>
/// <param name="Endpoint">The endpoint it reached, or none for an unknown address.</param>
/// <param name="ContentType">The Content-Type header, or none.</param>
/// <param name="ContentLength">The Content-Length header, or none.</param>
/// <param name="Headers">Every header by name (any case), values of a repeated header joined by ", ".</param>
/// <param name="Body">The body; empty when there was none. Longer bodies are cut to <see cref="RequestLog.MaxBodyBytes"/>.</param>
public sealed record ReceivedRequest(
    long Sequence,
    DateTimeOffset Time,
    string Method,
    string Path,
    string Query,
    string? ContentType,
    long? ContentLength,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body,
    AppServerEndpoint? Endpoint)
{
    /// <summary>The path with "?" and the query when there is one.</summary>
    public string PathAndQuery => Query.Length == 0 ? Path : Path + "?" + Query;

    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The query's pieces in order, split at "&amp;" and at the first "=", still escaped.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> QueryPairs
    {
        get
        {
            var pairs = new List<KeyValuePair<string, string>>();
            if (Query.Length == 0)
            {
                return pairs;
            }
            foreach (var piece in Query.Split('&'))
            {
                var equals = piece.IndexOf('=', StringComparison.Ordinal);
                pairs.Add(equals < 0 ? new(piece, "") : new(piece[..equals], piece[(equals + 1)..]));
            }
            return pairs;
        }
    }

    /// <summary>The first value of a query key, unescaped; none when the key is absent.</summary>
    public string? QueryValue(string key)
    {
        foreach (var pair in QueryPairs)
        {
            if (pair.Key == key)
            {
                return Uri.UnescapeDataString(pair.Value.Replace('+', ' '));
            }
        }
        return null;
    }

    public override string ToString() => Method + " " + PathAndQuery;
}
