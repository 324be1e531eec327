/*
 * Splits a deep link into a host and a parameter map, which stay in two properties for other code
 * to read until the next link or a reset. The text before the first question mark, without the
 * scheme, is the host; the text after it is the query. Which of '&' and '=' the query contains
 * decides whether the map is keyed by name or by position.
 */
namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    private const string SchemePrefix = Scheme + "://";

    public string? deepLinkHost { get; private set; }

    public Dictionary<string, string>? DeepLinkParams { get; private set; }

    public void ResetDeepLink()
    {
        deepLinkHost = null;
        DeepLinkParams = null;
    }

    /// <summary>Parses a deep link; never throws, and a key named twice keeps its last value.</summary>
    public void OnDeepLinkActivated(string link)
    {
        // A null link is handled as empty text, giving an empty host rather than a null one.
        link ??= "";
        var q = link.IndexOf('?', StringComparison.Ordinal);
        if (q < 0)
        {
            deepLinkHost = link.Replace(SchemePrefix, "", StringComparison.Ordinal);
            DeepLinkParams = null;
            return;
        }
        deepLinkHost = link[..q].Replace(SchemePrefix, "", StringComparison.Ordinal);
        var rest = link[(q + 1)..];
        var end = rest.IndexOf('?', StringComparison.Ordinal);
        // A second question mark ends the query: "h?a=1?b=2" leaves only "a=1".
        var query = end < 0 ? rest : rest[..end];
        var hasAmp = query.Contains('&', StringComparison.Ordinal);
        var hasEq = query.Contains('=', StringComparison.Ordinal);
        if (hasAmp && hasEq)
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var piece in query.Split('&'))
            {
                // Pieces without '=' are dropped here, because AddPair needs one: "a=1&b&c=2"
                // gives a=1 and c=2.
                if (piece.Contains('=', StringComparison.Ordinal))
                {
                    AddPair(map, piece);
                }
            }
            DeepLinkParams = map;
        }
        else if (hasAmp)
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            var pieces = query.Split('&');
            for (var i = 0; i < pieces.Length; i++)
            {
                // With no names to use, the position is the key: "x&y" becomes "0" = x and "1" =
                // y.
                map[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = pieces[i];
            }
            DeepLinkParams = map;
        }
        else if (hasEq)
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            AddPair(map, query);
            DeepLinkParams = map;
        }
        else if (query.Length > 0)
        {
            DeepLinkParams = new Dictionary<string, string>(StringComparer.Ordinal) { ["0"] = query };
        }
    }

    /// <summary>
    /// The piece must contain '=', which both callers check first; otherwise parts[1] would be out
    /// of range.
    /// </summary>
    private static void AddPair(Dictionary<string, string> map, string piece)
    {
        var parts = piece.Split('=');
        map[parts[0]] = parts[1];
    }
}
