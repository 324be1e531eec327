using System.Text.RegularExpressions;

namespace Kurunoki.Game.Online;

/// <summary>Identifiers and tokens in addresses and replies go to the log only by their first characters, and a
/// long reply only by its beginning.</summary>
public static partial class LogMask
{
    public const int KeptCharacters = 8;
    public const int MaxBodyCharacters = 300;

    /// <summary>The first characters of an identifier and "…"; a short one as it is.</summary>
    public static string Shorten(string? id) => id is null ? "(none)" : id.Length <= KeptCharacters ? id : id[..KeptCharacters] + "…";

    /// <summary>The address with the values of its identifier keys shortened.</summary>
    public static string Url(string? url) => url is null ? "(none)" : IdentifierPair().Replace(url, ShortenMatch);

    /// <summary>A reply (pairs, JSON or plain text) cut to its beginning, its identifier values shortened.</summary>
    public static string Body(string? text)
    {
        if (text is null)
        {
            return "(none)";
        }
        var masked = IdentifierPair().Replace(text, ShortenMatch);
        return masked.Length <= MaxBodyCharacters ? masked : masked[..MaxBodyCharacters] + "…(" + text.Length + " characters)";
    }

    private static string ShortenMatch(Match m) => m.Groups["key"].Value + Shorten(m.Groups["value"].Value);

    // A key of an identifier, its "=" or JSON ":" (with quotes), then the value up to the next separator.
    [GeneratedRegex("""(?<key>\b(?:ml_user_id|old_token|token|ad_id|registration_id|idfa|guid)"?\s*[=:]\s*"?)(?<value>[^"&,\s}]+)""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex IdentifierPair();
}
